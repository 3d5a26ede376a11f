namespace Tovana.Engine.Animation;

/// <summary>
/// Bends a chain of bones, on top of the frame's pose, until a muzzle points at a target.
/// </summary>
public sealed class AimSolver : Component
{
    // Turning a bone also moves the muzzle, so one pass does not quite get there.
    private const int Passes = 4;

    private Quaternion[]? _posed;
    private Quaternion[]? _solved;
    private Tween? _fade;

    /// <summary>From the body outwards, each with the share of the remaining turn that it takes; the last should take 1.</summary>
    public required IReadOnlyList<(SceneObject Bone, float Share)> Chain { get; init; }

    /// <summary>What is aimed: an object that the last bone carries.</summary>
    public required SceneObject Muzzle { get; init; }

    /// <summary>The direction in which the muzzle points, in its own space.</summary>
    public Vector3 Axis { get; init; } = Vector3.UnitX;

    public SceneObject? Target { get; set; }

    /// <summary>0 leaves the pose alone, 1 aims exactly.</summary>
    public float Weight { get; set; }

    /// <summary>Leads <see cref="Weight"/> to a new value, in place of any fade that is under way.</summary>
    public Tween FadeTo(float weight, float duration)
    {
        _fade?.Kill();
        return _fade = Tween.Value(this, Weight, weight, duration, value => Weight = value);
    }

    internal void Solve()
    {
        _posed ??= new Quaternion[Chain.Count];
        _solved ??= new Quaternion[Chain.Count];

        // A bone that no clip has set since the last frame starts from its old pose, not from the old aim.
        for (var i = 0; i < Chain.Count; i++)
            if (Chain[i].Bone.LocalRotation == _solved[i])
                Chain[i].Bone.LocalRotation = _posed[i];
            else
                _posed[i] = Chain[i].Bone.LocalRotation;

        if (Weight <= 0 || !Target.Exists())
            return;

        for (var pass = 0; pass < Passes; pass++)
        for (var i = pass == 0 ? 0 : Chain.Count - 1; i < Chain.Count; i++)
            TurnTowards(Target.Position, Chain[i].Bone, Chain[i].Share);

        for (var i = 0; i < Chain.Count; i++)
            Chain[i].Bone.LocalRotation = _solved[i] = Quaternion.Slerp(
                _posed[i],
                Chain[i].Bone.LocalRotation,
                Weight
            );
    }

    // Measured from the point of the line of fire nearest the joint, so a target closer than the muzzle is no trouble.
    private void TurnTowards(Vector3 target, SceneObject bone, float share)
    {
        var line = Vector3.Transform(Axis, Muzzle.Rotation);
        var origin = Muzzle.Position + line * Vector3.Dot(bone.Position - Muzzle.Position, line);
        var turn = Quaternion.Slerp(Quaternion.Identity, Turn.Between(line, target - origin), share);
        bone.Rotation = Quaternion.Normalize(turn * bone.Rotation);
    }
}
