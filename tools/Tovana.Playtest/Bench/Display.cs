using Tovana.Desktop.Rendering;
using Tovana.Desktop.Windowing;

namespace Tovana.Playtest.Bench;

/// <summary>The game's own window and renderer at 540x960, hidden, and with no wait between frames.</summary>
public sealed class Display : IDisposable
{
    private readonly GameWindow _window = new();
    private readonly Renderer _renderer = new();

    public Display() => Swatches.Draw(_renderer, _window.BeginFrame());

    public string GraphicsCard => _window.GraphicsCard;
    public int ResourceCount => _renderer.ResourceCount;

    public void Show(World world)
    {
        _renderer.Draw(world, _window.BeginFrame());
        _window.EndFrame();
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }
}
