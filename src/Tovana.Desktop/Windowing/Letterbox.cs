namespace Tovana.Desktop.Windowing;

/// <summary>The largest upright picture that fits in the middle of a window, in whole units of that window.</summary>
public readonly record struct Letterbox(Vector2 Corner, Vector2 Size)
{
    public static Letterbox In(Vector2 window)
    {
        var scale = Math.Min(window.X / Screen.Width, window.Y / Screen.Height);
        var size = Vector2.Max(Vector2.Round(Screen.Size * scale), Vector2.One);
        return new Letterbox(Vector2.Truncate((window - size) / 2), size);
    }

    /// <summary>From a point of the window to screen units; the bars lie outside the screen.</summary>
    public Vector2 ToScreen(Vector2 point) => (point - Corner) / Size * Screen.Size;
}
