using System.Collections.Frozen;

namespace Tovana.Engine.Animation;

/// <summary>How far one bone is from its rest, in its parent's space.</summary>
public readonly record struct BonePose(Quaternion Rotation, Vector3 Shift, Vector3 Scale)
{
    public static readonly BonePose Rest = new(Quaternion.Identity, Vector3.Zero, Vector3.One);

    public static BonePose Lerp(in BonePose from, in BonePose to, float t) =>
        new(
            Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)),
            Vector3.Lerp(from.Shift, to.Shift, t),
            Vector3.Lerp(from.Scale, to.Scale, t)
        );
}

/// <summary>A whole body at one moment. A bone that it does not name is at rest.</summary>
public sealed class Pose(IReadOnlyDictionary<string, BonePose> bones)
{
    private readonly FrozenDictionary<string, BonePose> _bones = bones.ToFrozenDictionary();

    public IEnumerable<string> Bones => _bones.Keys;

    public BonePose this[string bone] => _bones.TryGetValue(bone, out var pose) ? pose : BonePose.Rest;
}
