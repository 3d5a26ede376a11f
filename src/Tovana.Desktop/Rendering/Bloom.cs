using Raylib_cs;
using Tovana.Desktop.Gpu;

namespace Tovana.Desktop.Rendering;

/// <summary>Blurs whatever glows in a drawing, at a small size of its own: as wide at any resolution, and cheap at all.</summary>
internal sealed class Bloom(int width, int height) : IDisposable
{
    private readonly ShaderProgram _gather = new("cover.vert", "bloom.frag", "GATHER");
    private readonly ShaderProgram _blur = new("cover.vert", "bloom.frag", "BLUR");
    private readonly ShaderProgram _shine = new("cover.vert", "bloom.frag", "SHINE");
    private readonly RenderTarget _blurred = new(width, height);
    private readonly RenderTarget _halfBlurred = new(width, height);

    /// <summary>One triangle over the whole of a viewport.</summary>
    public VertexArray<Vector2> Cover { get; } = new([2], [new(-1, -1), new(3, -1), new(-1, 3)], []);

    public uint Texture => _blurred.Texture;

    /// <param name="drawing">Its alpha says how much each pixel glows.</param>
    public void Gather(RenderTarget drawing)
    {
        Blend.Opaque.Apply();
        Rlgl.DisableBackfaceCulling();
        Filter(_gather, drawing, _blurred, _blurred.Texel / 4);
        Filter(_blur, _blurred, _halfBlurred, _blurred.Texel * Vector2.UnitX);
        Filter(_blur, _halfBlurred, _blurred, _blurred.Texel * Vector2.UnitY);
    }

    /// <summary>Adds what was gathered to a picture, which covers no more of its ground for it.</summary>
    public void ShineOn(RenderTarget picture)
    {
        Blend.Additive.Apply();
        Filter(_shine, _blurred, picture, Vector2.Zero);
    }

    public void Dispose()
    {
        IDisposable[] parts = [Cover, _gather, _blur, _shine, _blurred, _halfBlurred];
        foreach (var part in parts)
            part.Dispose();
    }

    private void Filter(ShaderProgram shader, RenderTarget source, RenderTarget result, Vector2 stride)
    {
        result.Viewport.Bind();
        shader.Use();
        shader.SetTexture("image", source.Texture);
        shader.Set("stride", stride);
        Cover.Draw(0, 3);
    }
}
