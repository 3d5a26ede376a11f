using Tovana.Engine.Animation;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Models;

/// <summary>
/// The build of anything with two arms and two legs; the defaults are the hero's, 3 high. It stands on the
/// origin and faces +x with its limbs hanging straight, its left side at +z. All builds share their poses.
/// </summary>
public sealed record Humanoid
{
    /// <summary>Degrees by which a body shows its chest, so that it is seen in three-quarter view.</summary>
    public const float TurnToViewer = 24;

    public static readonly Humanoid Standard = new();

    /// <summary>The length of the thigh, and of the shin.</summary>
    public float Leg { get; init; } = 0.7f;

    /// <summary>The length of the upper arm, and of the forearm.</summary>
    public float Arm { get; init; } = 0.5f;

    /// <summary>From the hips to the neck.</summary>
    public float Torso { get; init; } = 0.9f;

    /// <summary>From the middle to a shoulder joint.</summary>
    public float Shoulder { get; init; } = 0.38f;

    /// <summary>From the middle to a hip joint.</summary>
    public float Hip { get; init; } = 0.18f;

    /// <summary>The height of the ankle above the sole.</summary>
    public float Ankle => Leg * 0.2f;

    public float HipHeight => 2 * Leg + Ankle;

    /// <summary>Hips, Chest, Head, and ArmL, ForearmL, HandL, ThighL, ShinL, FootL with their twins.</summary>
    public Skeleton Skeleton =>
        Skeleton
            .WithRoot("Hips", new Vector3(0, HipHeight, 0))
            .With("Chest", "Hips", 0, Torso * 0.3f)
            .With("Head", "Chest", 0, Torso * 0.7f)
            .WithPair("ArmL", "Chest", 0, Torso * 0.55f, Shoulder)
            .WithPair("ForearmL", "ArmL", 0, -Arm)
            .WithPair("HandL", "ForearmL", 0, -Arm)
            .WithPair("ThighL", "Hips", 0, 0, Hip)
            .WithPair("ShinL", "ThighL", 0, -Leg)
            .WithPair("FootL", "ShinL", 0, -Leg);

    /// <summary>An animator for a body of this build, to go on the object that was rigged.</summary>
    public Animator Animator(ClipSet clips, string startState) =>
        new()
        {
            Clips = clips,
            StartState = startState,
            Stature = Leg / Standard.Leg,
            TurnToViewer = TurnToViewer,
        };
}
