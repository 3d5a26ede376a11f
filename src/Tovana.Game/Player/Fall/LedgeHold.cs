using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Places;

namespace Tovana.Game.Player.Fall;

/// <summary>
/// Fits one limb of the wall poses to a wall that is shorter than the hero, such as the side of a ledge: it moves
/// to the nearest hold, and hangs free when there is none within reach.
/// </summary>
public sealed class LedgeHold : TovanaBehavior
{
    private const float ProbeLength = 0.8f;
    private const float ProbeStep = 0.15f;
    private const int Probes = 4;
    private const float BlendsPerSecond = 14;

    public required SceneObject upper;
    public required SceneObject lower;
    public required SceneObject end;

    /// <summary>1 for an elbow, which folds backwards, and -1 for a knee.</summary>
    public required float folds;

    /// <summary>Where the limb's end hangs when it is free: ahead of its joint, and above it.</summary>
    public required Vector2 hanging;

    private Vector3 _goal;
    private float _weight;

    private float Facing => MathF.Sign(transform.Right.X);

    protected override void OnLateUpdate()
    {
        var goal = Assets.playerStatus.currentPlaceType == PlaceType.Wall ? FindGoal() : null;
        var blend = BlendsPerSecond * Clock.Delta;
        if (goal is { } point)
        {
            var local = transform.ToLocal(point);
            _goal = _weight > 0 ? Vector3.Lerp(_goal, local, MathF.Min(1, blend)) : local;
        }

        _weight = Math.Clamp(_weight + (goal is null ? -blend : blend), 0, 1);
        if (_weight > 0)
            ReachFor(Vector3.Lerp(end.Position, transform.ToWorld(_goal), _weight));
    }

    /// <summary>None when the pose will do as it is: the limb is on the wall, or is not meant to be.</summary>
    private Vector3? FindGoal()
    {
        var posed = end.Position;
        if ((posed.X - transform.Position.X) * Facing < 0 || HasWallAt(posed.Y))
            return null;

        // The hero holds on with his middle, so what there is of the wall lies that way.
        var inwards = MathF.Sign(Assets.playerStatus.center.Position.Y - posed.Y);
        for (var i = 1; i <= Probes; i++)
            if (posed.Y + inwards * i * ProbeStep is var height && HasWallAt(height))
                return posed with { Y = height };
        return upper.Position + new Vector3(hanging.X * Facing, hanging.Y, 0);
    }

    private bool HasWallAt(float height) =>
        World.Physics.Raycast(
            transform.Position with
            {
                Y = height,
            },
            Vector3.UnitX * Facing,
            ProbeLength,
            LayerMasks.Places,
            Triggers.Ignore
        )
            is not null;

    // Two equal bones make an isosceles triangle with the line from the joint to the goal.
    private void ReachFor(Vector3 goal)
    {
        var line = upper.Parent!.ToLocal(goal) - upper.LocalPosition;
        var span = MathF.Min(1, line.Length() / (2 * lower.LocalPosition.Length()));
        var fold = folds * float.RadiansToDegrees(MathF.Acos(span));
        var heading = float.RadiansToDegrees(MathF.Atan2(line.X, -line.Y));
        upper.LocalRotation = Turn.Between(line with { Z = 0 }, line) * Turn.AboutZ(heading - fold);
        lower.LocalRotation = Turn.AboutZ(2 * fold);
    }
}
