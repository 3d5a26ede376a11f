namespace Tovana.Engine.Cameras;

/// <summary>
/// Keeps a band along the top or the bottom of the picture for the widgets of its object. While it is active, the
/// main camera frames the view in what the bands leave.
/// </summary>
public sealed class ViewCover : Component
{
    /// <summary>In screen units from the top edge.</summary>
    public float Top { get; init; }

    /// <summary>In screen units from the bottom edge.</summary>
    public float Bottom { get; init; }

    /// <summary>How far the top band fades in from its inner edge, in screen units: what lies there still shows, dimly.</summary>
    public float TopFade { get; init; }

    /// <summary>The widest bands that the active covers keep, which the view settles into.</summary>
    public static (float Top, float Bottom) Kept(Scene scene)
    {
        var (top, bottom) = (0f, 0f);
        foreach (var cover in scene.Active<ViewCover>())
            (top, bottom) = (Math.Max(top, cover.Top), Math.Max(bottom, cover.Bottom));
        return (top, bottom);
    }
}
