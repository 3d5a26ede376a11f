/*
 * Draws a finished scene into the screen's viewport with one triangle and one shader, after Bloom
 * has blurred the scene's glow into a texture of its own. Develop chooses the shader by whether a
 * shock wave runs and whether the widths match.
 */
using Tovana.Desktop.Gpu;
using Tovana.Engine.Cameras;

namespace Tovana.Desktop.Rendering;

/// <summary>Brings the drawn arena to the screen: bloom, shock wave, smoothed edges and the fade to grey.</summary>
internal sealed class Lens : IDisposable
{
    private readonly Bloom _bloom = new(135, 240);
    private readonly ShaderProgram _plain = new("cover.vert", "lens.frag", "PLAIN");
    private readonly ShaderProgram _bending = new("cover.vert", "lens.frag");

    public void Develop(RenderTarget scene, Frame screen)
    {
        // Goes first because it binds viewports and shaders of its own. It also leaves blending
        // opaque and culling off, which the draw below relies on.
        _bloom.Gather(scene);

        var wave = RunningWave(screen.World);
        // The plain shader needs equal widths as well as no wave: a scene 1080 wide on a viewport
        // of 720 takes the other.
        var shader = wave is null && scene.Width == screen.Viewport.Width ? _plain : _bending;
        screen.Viewport.Bind();
        shader.Use();
        shader.SetTexture("image", scene.Texture);
        shader.SetTexture("bloom", _bloom.Texture, slot: 1);
        shader.Set("texel", scene.Texel);
        shader.Set("grayscale", screen.Camera.Grayscale);
        shader.Set("extent", screen.Extent);
        shader.Set("wave", wave is null ? Vector4.Zero : RingOf(wave, screen.Camera));
        _bloom.Cover.Draw(0, 3);
        SoftwareDriver.StartOnThePixels();
    }

    public void Dispose()
    {
        IDisposable[] parts = [_bloom, _plain, _bending];
        foreach (var part in parts)
            part.Dispose();
    }

    /// <summary>
    /// Strength falls in a straight line, half left at progress 0.5 and none at 1, where
    /// RunningWave drops the wave.
    /// </summary>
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
}
