using Tovana.Desktop.Gpu;
using Tovana.Engine.Graphics;

namespace Tovana.Desktop.Rendering;

/// <summary>Draws each <see cref="Picture"/> that a widget shows into a texture of its own.</summary>
public sealed class Studio : IDisposable
{
    /// <summary>Pictures are drawn larger than they are shown, which smooths their edges.</summary>
    private const float Oversampling = 2;
    private const float MaxSide = 1400;
    private const int BloomSide = 72;

    private readonly Action<Frame> _drawWorld;
    private readonly GpuCache<Picture, Print> _prints = new(_ => new Print());
    private readonly HashSet<SceneObject> _offstage = [];
    private readonly RenderTarget _glow = new(3 * BloomSide, 3 * BloomSide);
    private readonly Bloom _bloom = new(BloomSide, BloomSide);
    private long _frame;

    internal Studio(Action<Frame> drawWorld) => _drawWorld = drawWorld;

    public int PictureCount => _prints.Count;

    /// <summary>
    /// The picture as a texture with premultiplied colours and its bottom row first. Drawing it
    /// leaves the batch in screen units.
    /// </summary>
    public uint TextureOf(Picture picture, Frame screen)
    {
        var print = _prints[picture];
        var scale = Math.Min(
            Oversampling / screen.ScreenPixel,
            MaxSide / Math.Max(picture.Width, picture.Height)
        );
        var (width, height) = (
            Math.Max(1, (int)(picture.Width * scale)),
            Math.Max(1, (int)(picture.Height * scale))
        );
        if (print.Target is { } kept && kept.Width == width && (!picture.IsLive || print.DrawnAt == _frame))
            return kept.Texture;

        screen.Batch.Flush();
        if (print.Target?.Width != width)
        {
            print.Dispose();
            print.Target = new RenderTarget(width, height);
        }
        print.DrawnAt = _frame;
        var frame = screen with
        {
            Camera = picture.Camera,
            Viewport = print.Target.Viewport,
            Subject = picture.Subject,
            AlphaUse = AlphaUse.Coverage,
        };
        _drawWorld(frame);
        if (picture.Blooms)
            AddBloom(frame, print.Target);
        if (!picture.IsLive)
            print.Target.MakeMipmaps();

        screen.Viewport.Bind();
        screen.UseScreenUnits();
        return print.Target.Texture;
    }

    public void Dispose()
    {
        _prints.Dispose();
        _bloom.Dispose();
        _glow.Dispose();
    }

    internal bool IsOffstage(SceneObject node) => _offstage.Contains(node);

    internal void BeginFrame(World world, long framesGone)
    {
        _frame++;
        _prints.Age(framesGone);
        _offstage.Clear();
        foreach (var marker in world.Scene.Active<Offstage>())
            _offstage.Add(marker.Node);
    }

    // A print's alpha is taken up by its coverage, so what glows is found in a second, small drawing.
    private void AddBloom(Frame frame, RenderTarget print)
    {
        _drawWorld(frame with { Viewport = _glow.Viewport, AlphaUse = AlphaUse.Glow });
        _bloom.Gather(_glow);
        _bloom.ShineOn(print);
    }

    private sealed class Print : IDisposable
    {
        public RenderTarget? Target { get; set; }
        public long DrawnAt { get; set; }

        public void Dispose() => Target?.Dispose();
    }
}
