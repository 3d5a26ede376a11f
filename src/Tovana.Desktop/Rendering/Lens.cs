using Raylib_cs;
using Tovana.Desktop.Gpu;
using Tovana.Engine.Cameras;

namespace Tovana.Desktop.Rendering;

/// <summary>Brings the drawn arena to the screen: bloom, shock wave, smoothed edges and the fade to grey.</summary>
internal sealed class Lens : IDisposable
{
    // Bloom is as wide at any resolution, and cheap at all of them.
    private const int BloomWidth = 135;
    private const int BloomHeight = 240;

    private readonly VertexArray<Vector2> _cover = new([2], [new(-1, -1), new(3, -1), new(-1, 3)], []);
    private readonly ShaderProgram _gather = new("cover.vert", "bloom.frag", "GATHER");
    private readonly ShaderProgram _blur = new("cover.vert", "bloom.frag", "BLUR");
    private readonly ShaderProgram _plain = new("cover.vert", "lens.frag", "PLAIN");
    private readonly ShaderProgram _bending = new("cover.vert", "lens.frag");
    private readonly RenderTarget _bloom = new(BloomWidth, BloomHeight);
    private readonly RenderTarget _halfBlurred = new(BloomWidth, BloomHeight);

    public void Develop(RenderTarget scene, Frame screen)
    {
        Blend.Opaque.Apply();
        Rlgl.DisableBackfaceCulling();
        Filter(_gather, scene, _bloom, _bloom.Texel / 4);
        Filter(_blur, _bloom, _halfBlurred, _bloom.Texel * Vector2.UnitX);
        Filter(_blur, _halfBlurred, _bloom, _bloom.Texel * Vector2.UnitY);

        var wave = RunningWave(screen.World);
        var shader = wave is null && scene.Width == screen.Viewport.Width ? _plain : _bending;
        screen.Viewport.Bind();
        shader.Use();
        shader.SetTexture("image", scene.Texture);
        shader.SetTexture("bloom", _bloom.Texture, slot: 1);
        shader.Set("texel", scene.Texel);
        shader.Set("grayscale", screen.Camera.Grayscale);
        shader.Set("extent", screen.Extent);
        shader.Set("wave", wave is null ? Vector4.Zero : RingOf(wave, screen.Camera));
        _cover.Draw(0, 3);
    }

    public void Dispose()
    {
        IDisposable[] parts = [_cover, _gather, _blur, _plain, _bending, _bloom, _halfBlurred];
        foreach (var part in parts)
            part.Dispose();
    }

    private static Vector4 RingOf(ShockWave wave, Camera camera) =>
        new(
            wave.Center.XY - camera.Center,
            wave.Reach * Ease.OutQuad(wave.Progress),
            wave.Strength * (1 - wave.Progress)
        );

    private static ShockWave? RunningWave(World world)
    {
        foreach (var wave in world.Scene.Active<ShockWave>())
            if (wave.Progress < 1)
                return wave;
        return null;
    }

    private void Filter(ShaderProgram shader, RenderTarget source, RenderTarget result, Vector2 stride)
    {
        result.Viewport.Bind();
        shader.Use();
        shader.SetTexture("image", source.Texture);
        shader.Set("stride", stride);
        _cover.Draw(0, 3);
    }
}
