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
}
