using Raylib_cs;

namespace Tovana.Desktop.Gpu;

/// <summary>A rectangle of a frame buffer in pixels, from its bottom-left corner. Buffer 0 is the window.</summary>
public readonly record struct Viewport(uint Framebuffer, int X, int Y, int Width, int Height)
{
    public void Bind()
    {
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport(X, Y, Width, Height);
    }

    /// <summary>Binds the buffer and wipes all of it to a transparent black.</summary>
    public void Clear()
    {
        Bind();
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
    }
}

/// <summary>A texture to draw into, with a depth buffer. Its first row is the bottom of the picture.</summary>
public sealed class RenderTarget : IDisposable
{
    private RenderTexture2D _target;

    public RenderTarget(int width, int height)
    {
        _target = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
    }

    public uint Texture => _target.Texture.Id;
    public int Width => _target.Texture.Width;
    public int Height => _target.Texture.Height;
    public Viewport Viewport => new(_target.Id, 0, 0, Width, Height);

    /// <summary>The size of a pixel in texture coordinates.</summary>
    public Vector2 Texel => new(1f / Width, 1f / Height);

    /// <summary>Prepares what has been drawn for being shown much smaller.</summary>
    public void MakeMipmaps()
    {
        Raylib.GenTextureMipmaps(ref _target.Texture);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Trilinear);
    }

    /// <summary>An upright, opaque copy in main memory, which the caller unloads.</summary>
    public Image Read()
    {
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        return image;
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_target);
}
