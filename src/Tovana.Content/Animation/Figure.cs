using Tovana.Content.Files;
using Tovana.Content.Models;
using Tovana.Engine.Animation;

namespace Tovana.Content.Animation;

/// <summary>
/// A humanoid pose as a designer gives it, by where the hips, hands and feet are, and the turns of the bones
/// that follow from that. It is solved on the standard build; other builds borrow the angles.
/// </summary>
internal sealed class Figure
{
    private static readonly Humanoid Build = Humanoid.Standard;
    private static readonly Engine.Modeling.Skeleton Skeleton = Build.Skeleton;

    private readonly Dictionary<string, Reach> _reaches = [];
    private Vector2 _hips = new(0, Build.HipHeight);
    private float _lean;
    private float _bend;
    private float _twist;
    private float _look;
    private float _roll;
    private bool _isPosed;

    public void Set(string key, Yaml value)
    {
        _isPosed = true;
        switch (key)
        {
            case "hips":
                _hips = value.Vector2;
                break;
            case "lean":
                _lean = value.Float;
                break;
            case "bend":
                _bend = value.Float;
                break;
            case "twist":
                _twist = value.Float;
                break;
            case "look":
                _look = value.Float;
                break;
            case "roll":
                _roll = value.Float;
                break;
            case "armL" or "armR" or "handL" or "handR":
                _reaches["Hand" + key[^1]] = Reach.Read(value, isPlanted: key[0] == 'h');
                break;
            case "legL" or "legR" or "footL" or "footR":
                _reaches["Foot" + key[^1]] = Reach.Read(value, isPlanted: key[0] == 'f');
                break;
            default:
                throw value.Error(
                    $"\"{key}\" is neither a part of a figure nor a bone, whose name has a capital"
                );
        }
    }

    public Dictionary<string, BonePose> Solve()
    {
        Dictionary<string, BonePose> bones = [];
        if (!_isPosed)
            return bones;

        var hips = Turn.AboutZ(-_lean);
        var chest = hips * Turn.AboutZ(-_bend) * Turn.AboutY(_twist);
        var waist = _hips.AtDepth(0) + Vector3.Transform(Offset("Chest"), hips);
        bones["Hips"] = new(Turn.AboutZ(_roll) * hips, _hips.AtDepth(0) - Offset("Hips"), Vector3.One);
        bones["Chest"] = Turned(hips, chest);
        bones["Head"] = Turned(chest, Turn.AboutZ(_look));
        foreach (var side in "LR")
        {
            SolveLimb($"Arm{side}", $"Forearm{side}", $"Hand{side}", waist, chest, folds: 1);
            SolveLimb($"Thigh{side}", $"Shin{side}", $"Foot{side}", _hips.AtDepth(0), hips, folds: -1);
        }
        return bones;

        // Two equal bones make an isosceles triangle with the line from the joint to the goal.
        void SolveLimb(string upper, string lower, string end, Vector3 origin, Quaternion parent, float folds)
        {
            if (!_reaches.TryGetValue(end, out var reach))
                return;

            if (reach.IsPlanted)
                reach = BeforeRoll(reach);

            var joint = origin + Vector3.Transform(Offset(upper), parent);
            var line = (reach.IsPlanted ? reach.Goal - joint.XY : reach.Goal).AtDepth(
                reach.Depth - joint.Z ?? 0
            );
            var span = MathF.Min(1, line.Length() / (2 * Offset(lower).Length()));
            var fold = folds * float.RadiansToDegrees(MathF.Acos(span));
            var heading = float.RadiansToDegrees(MathF.Atan2(line.X, -line.Y));
            var upperTurn = Turn.Between(line with { Z = 0 }, line) * Turn.AboutZ(heading - fold);
            var lowerTurn = upperTurn * Turn.AboutZ(2 * fold);

            // Left to itself a hand holds its weapon square, a planted foot lies flat and a free one points.
            var endTurn =
                reach.Angle is { } angle ? Turn.AboutZ(angle)
                : folds > 0 ? lowerTurn
                : reach.IsPlanted ? Quaternion.Identity
                : lowerTurn * Turn.AboutZ(-45);
            bones[upper] = Turned(parent, upperTurn);
            bones[lower] = Turned(upperTurn, lowerTurn);
            bones[end] = Turned(lowerTurn, endTurn);
        }
    }

    // The figure is solved upright, but what is planted must end up where it was asked to be.
    private Reach BeforeRoll(Reach reach) =>
        reach with
        {
            Goal = _hips + (reach.Goal - _hips).AtDepth(0).Rotated(-_roll).XY,
            Angle = reach.Angle - _roll,
        };

    private static BonePose Turned(Quaternion parent, Quaternion turn) =>
        BonePose.Rest with
        {
            Rotation = Quaternion.Conjugate(parent) * turn,
        };

    private static Vector3 Offset(string name)
    {
        var bone = Skeleton.Bones[Skeleton.IndexOf(name)];
        return bone.Parent < 0 ? bone.Joint : bone.Joint - Skeleton.Bones[bone.Parent].Joint;
    }

    /// <summary>Where a wrist or an ankle goes: planted at a point of the model, or else measured from its own limb's joint.</summary>
    private readonly record struct Reach(Vector2 Goal, float? Angle, float? Depth, bool IsPlanted)
    {
        public static Reach Read(Yaml source, bool isPlanted) =>
            source.Items is [var x, var y, ..] and { Count: <= 4 } items
                ? new(
                    new(x.Float, y.Float),
                    items.ElementAtOrDefault(2)?.Float,
                    items.ElementAtOrDefault(3)?.Float,
                    isPlanted
                )
                : throw source.Error("expected [x, y], [x, y, angle] or [x, y, angle, z]");
    }
}
