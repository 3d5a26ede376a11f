namespace Tovana.Game.Player.Jump;

/// <summary>One way to jump: a row of <see cref="JumpTable"/>.</summary>
public sealed record JumpVariant(
    string Name,
    Takeoff Takeoff,
    Orbit Orbit,
    StartToEndMoveOption Option,
    Rope Hook,
    Dust Dust,
    LandingRule Landing,
    string[] EndStates
)
{
    /// <summary>The state that leads into the landing. The list runs from the lightest impact to the heaviest.</summary>
    public string EndState(LandingType impact) => EndStates[Math.Min((int)impact, EndStates.Length - 1)];

    /// <summary>Every animation state that this variant can play before it lands.</summary>
    public IEnumerable<string> States =>
        new[] { Takeoff.Prepare, Takeoff.Start, Takeoff.Loop, Takeoff.Top }
            .OfType<string>()
            .Concat(EndStates);
}

/// <summary>The states that all jumps from one kind of place into one sector begin with.</summary>
/// <param name="Prepare">The wind-up, played on the spot before the launch.</param>
/// <param name="Transition">The cross-fade into the wind-up.</param>
public sealed record Takeoff(string Prepare, float Transition, string? Start, string? Loop, string? Top);

/// <summary>How a flight's states are laid over its time. <see cref="OrbitTiming"/> has a routine for each.</summary>
public enum Orbit
{
    /// <summary>Start, loop and end, with no regard to an apex.</summary>
    Half,

    /// <summary>Start and loop on the way up, the end state on the way down.</summary>
    Full,

    /// <summary>As <see cref="Full"/>, with the top state centred on the apex.</summary>
    FullTop,

    /// <summary>A climb that only just reaches a ceiling: the top state comes right before the end.</summary>
    Far,

    /// <summary>A hop too short for a parabola, moved along a line.</summary>
    Straight,
}

/// <summary>When the end state plays.</summary>
/// <param name="playEndMoveStateAtOrbitEnd">Held back so as to finish at the contact, or played as soon as it can be.</param>
/// <param name="topOrbitToEndMoveTransitionBufferTime">Seconds cut from the top state after the apex.</param>
public readonly record struct StartToEndMoveOption(
    bool playEndMoveStateAtOrbitEnd,
    float topOrbitToEndMoveTransitionBufferTime = 0
);

/// <summary>Where the left hand throws its grappling hook during the wind-up.</summary>
public enum Rope
{
    None,
    Ahead,
    Overhead,
}

/// <summary>The dust that a launch kicks up.</summary>
public enum Dust
{
    None,
    Ring,

    /// <summary>A ring, unless the jump will arrive lightly.</summary>
    Hard,

    /// <summary>A spray behind the hero.</summary>
    Spray,
}

/// <summary>How hard the hero meets the surface.</summary>
public enum LandingType
{
    Light,
    Medium,
    Heavy,
}

/// <summary>Chooses between the light and the heavy landing.</summary>
public enum LandingRule
{
    Light,
    Heavy,

    /// <summary>Light only when the hero has all but stopped.</summary>
    BySpeed,

    /// <summary>For dives, which all arrive fast: heavy from a medium impact on.</summary>
    FromMedium,

    /// <summary>For dives: heavy only for a heavy impact.</summary>
    FromHeavy,
}
