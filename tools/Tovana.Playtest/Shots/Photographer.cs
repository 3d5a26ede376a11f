using Raylib_cs;
using Tovana.Desktop.Gpu;
using Tovana.Desktop.Rendering;
using Tovana.Desktop.Windowing;

namespace Tovana.Playtest.Shots;

/// <summary>Saves pictures of worlds as PNG files, drawn by the game's own renderer behind a hidden window.</summary>
public sealed class Photographer : IDisposable
{
    private readonly string _folder;
    private readonly GameWindow _window = new();
    private readonly Renderer _renderer = new();
    private readonly RenderTarget _film;

    public Photographer(string folder, int height = Screen.Height / 2)
    {
        _folder = Directory.CreateDirectory(folder).FullName;
        _film = new RenderTarget((int)MathF.Round(height * Screen.Aspect), height);
    }

    public int Saved { get; private set; }

    /// <summary>The whole screen, as <c>name.png</c>.</summary>
    public void Save(World world, string name) => Export(Expose(world), name);

    /// <summary>A sheet of many frames, which is saved as <c>name.png</c> when it is disposed.</summary>
    public ContactSheet Sheet(string name, int columns) => new(this, name, columns);

    public void Dispose()
    {
        _film.Dispose();
        _renderer.Dispose();
        _window.Dispose();
    }

    internal Image Expose(World world)
    {
        _renderer.Draw(world, _film.Viewport);
        return _film.Read();
    }

    internal void Export(Image image, string name)
    {
        var path = Path.Combine(_folder, name + ".png");
        bool isSaved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!isSaved)
            throw new IOException($"Cannot write {path}");
        Saved++;
    }
}
