namespace Tovana.Game.Core.Events;

/// <summary>A request for the medium-rectangle advert.</summary>
/// <param name="position">X and y are its centre on screen and z its scale. Without one, nothing shows.</param>
public sealed record MrecShow(string placement, Vector3? position)
{
    public override string ToString() =>
        $"placement: {placement}, position: "
        + (position is { } at ? FormattableString.Invariant($"({at.X:F2}, {at.Y:F2}, {at.Z:F2})") : "");
}
