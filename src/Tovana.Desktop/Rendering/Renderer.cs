using Raylib_cs;
using Tovana.Desktop.Gpu;
using Tovana.Engine.Cameras;

namespace Tovana.Desktop.Rendering;

/// <summary>Draws a world: the passes of the arena, the lens over them, then the widgets.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Batch _batch = new();
    private readonly MeshPass _meshes = new();
    private readonly Lens _lens = new();
    private readonly WidgetPass _widgets = new();
    private readonly Studio _studio;
    private readonly IPass[] _worldPasses;
    private RenderTarget? _scene;
    private long _drawnFrame;

    public Renderer()
    {
        _studio = new Studio(DrawWorld);

        // In world units, under the bloom. They draw pictures too, so they ask what a frame includes.
        _worldPasses = [_meshes, new StrokePass(), _meshes.LinesThroughCover, new ParticlePass()];
    }

    /// <summary>Draws the arena finer than a small window shows it, for cleaner edges at four times the cost.</summary>
    public bool Supersamples { get; init; }

    /// <summary>How many meshes and pictures the graphics card holds.</summary>
    public int ResourceCount => _meshes.MeshCount + _studio.PictureCount;

    public void Draw(World world, Viewport output)
    {
        world.MakeCurrent();

        // The card's copies age by the world's frames, drawn or not.
        var framesGone = Math.Max(1, world.Clock.Frame - _drawnFrame);
        _drawnFrame = world.Clock.Frame;
        _meshes.Age(framesGone);
        _studio.BeginFrame(world, framesGone);

        var screen = new Frame(world, Camera.Main, output, _batch, _studio) { AlphaUse = AlphaUse.Coverage };

        var widgets = _widgets.Paint(screen);
        if (!widgets.IsOpaque)
        {
            var scene = SceneFor(output);
            DrawWorld(screen with { Viewport = scene.Viewport, AlphaUse = AlphaUse.Glow });
            _lens.Develop(scene, screen);
        }

        output.Bind();
        _widgets.Draw(widgets, screen);
    }

    public void Dispose()
    {
        IDisposable?[] parts = [_batch, _lens, _studio, _scene, _widgets, .. _worldPasses];
        foreach (var part in parts)
            part?.Dispose();
    }

    private void DrawWorld(Frame frame)
    {
        frame.Viewport.Clear();
        foreach (var pass in _worldPasses)
        {
            frame.UseWorldUnits();
            pass.Draw(frame);
            _batch.Flush();
            Rlgl.DisableDepthTest();
        }
    }

    private RenderTarget SceneFor(Viewport output)
    {
        var fineness = Supersamples ? 2 : 1;
        var width = Math.Min(output.Width * fineness, Screen.Width);
        var height = Math.Min(output.Height * fineness, Screen.Height);
        if (_scene?.Width == width && _scene.Height == height)
            return _scene;

        _scene?.Dispose();
        return _scene = new RenderTarget(width, height);
    }
}
