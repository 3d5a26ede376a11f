namespace Tovana.Engine.Animation;

/// <summary>A pose that a clip passes through.</summary>
/// <param name="Ease">How the clip travels here from the key before.</param>
/// <param name="Spin">Degrees by which the whole body has somersaulted, backwards being positive.</param>
/// <param name="Twist">Degrees by which the whole body has turned about its own spine.</param>
public readonly record struct Keyframe(float Time, Pose Pose, Easing Ease, float Spin = 0, float Twist = 0);

/// <summary>A moment of a clip at which the animator calls the handlers of that name.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>Key poses and events in time. It never changes, so worlds may share it.</summary>
public sealed class AnimationClip(
    string name,
    IReadOnlyList<Keyframe> keys,
    IEnumerable<AnimationEvent>? events = null,
    bool isLooping = false
)
{
    /// <summary>What a frame means where a moment of a clip is given as one.</summary>
    public const float FrameRate = 30;

    public string Name => name;
    public bool IsLooping => isLooping;
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>In seconds: the time of the last key.</summary>
    public float Length { get; } = keys[^1].Time;

    /// <summary>In the order in which they fire.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; } = [.. (events ?? []).OrderBy(each => each.Time)];

    public override string ToString() => Name;

    internal Moment At(double time)
    {
        var local = (float)(IsLooping ? time % Length : Math.Min(time, Length));
        var next = 0;
        while (next < keys.Count - 1 && keys[next].Time < local)
            next++;

        var (from, to) = (keys[Math.Max(0, next - 1)], keys[next]);
        var span = to.Time - from.Time;
        return new Moment(from, to, span > 0 ? to.Ease((local - from.Time) / span) : 1);
    }

    /// <summary>A point on the way between two keys.</summary>
    internal readonly record struct Moment(Keyframe From, Keyframe To, float Share)
    {
        public BonePose Of(string bone) => BonePose.Lerp(From.Pose[bone], To.Pose[bone], Share);

        // As angles, not rotations: a rotation would take the short way and never come round.
        public BonePose OfRoot(string bone)
        {
            var pose = Of(bone);
            var spin = Turn.AboutZ(float.Lerp(From.Spin, To.Spin, Share));
            var twist = Turn.AboutY(float.Lerp(From.Twist, To.Twist, Share));
            return pose with { Rotation = spin * pose.Rotation * twist };
        }
    }
}
