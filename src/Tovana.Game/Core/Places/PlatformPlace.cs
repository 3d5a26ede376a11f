using Tovana.Engine.Physics;

namespace Tovana.Game.Core.Places;

/// <summary>A box whose top is a ground, whose sides are walls and whose underside is a ceiling.</summary>
public sealed class PlatformPlace : TovanaBehavior
{
    private Bounds _box;

    /// <summary>
    /// Where the feet of a body go when it stands on, hangs under or clings to a side near
    /// <paramref name="checkPos"/>, and whether it had to be moved along that side to fit.
    /// </summary>
    public (bool adjusted, Vector3? position) GetAvailablePosition(
        Vector3 checkPos,
        PositionType positionType,
        float height,
        float width
    )
    {
        var (min, max) = _box;
        var (x, movedX) = Fit(checkPos.X, min.X + width / 2, max.X - width / 2);
        var (y, movedY) = Fit(checkPos.Y, min.Y, max.Y - height);
        return positionType switch
        {
            PositionType.Above => (movedX, new Vector3(x, max.Y, checkPos.Z)),
            PositionType.Bottom => (movedX, new Vector3(x, min.Y - height, checkPos.Z)),
            PositionType.Left => (movedY, new Vector3(min.X - width / 2, y, checkPos.Z)),
            PositionType.Right => (movedY, new Vector3(max.X + width / 2, y, checkPos.Z)),
            _ => (false, null),
        };
    }

    protected override void OnCreate() => _box = Node.Get<BoxCollider>().Bounds;

    // On a side too short for the body the two limits cross, and the lower one is tested first.
    private static (float Value, bool Moved) Fit(float wanted, float least, float most) =>
        wanted <= least ? (least, true)
        : wanted >= most ? (most, true)
        : (wanted, false);
}
