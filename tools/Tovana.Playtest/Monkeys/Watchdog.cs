using Tovana.Game.Core.Stages;
using Tovana.Game.Player.Aim;
using Tovana.Playtest.Plays;

namespace Tovana.Playtest.Monkeys;

/// <summary>Looks at the game after every frame, and throws at the first thing that must never be.</summary>
public sealed class Watchdog
{
    private const float LongestStall = 10;

    /// <summary>No slow motion that ends by itself lasts this many real seconds.</summary>
    private const float LongestSlowMotion = 4;

    private const int FramesPerSweep = 20;

    private readonly Driver _driver;
    private double _lastWayOn;
    private double _lastSoundPace;

    public Watchdog(Driver driver)
    {
        _driver = driver;
        driver.FrameEnded += Inspect;
    }

    /// <summary>Real seconds since the player could last aim, or press something that leads on.</summary>
    public double Stalled => Clock.RealTime - _lastWayOn;

    /// <summary>Real seconds of slow motion without an aim.</summary>
    public double Slowed => Clock.RealTime - _lastSoundPace;

    private Clock Clock => _driver.World.Clock;

    private void Inspect()
    {
        if (
            Clock.Scale == 1
            || Clock.IsHeld
            || (AimController.Instance.IsAiming() && _driver.World.Pointer.IsHeld)
        )
            _lastSoundPace = Clock.RealTime;
        if (CanPlay() || (Clock.Frame % FramesPerSweep == 0 && _driver.Buttons.Exists(Menus.LeadsOn)))
            _lastWayOn = Clock.RealTime;

        if (Finding() is { } finding)
            throw new PlaytestException(
                $"{finding} ({_driver.Moment}, stage {Vars.game_CurrentStageId.Value})"
            );
    }

    private bool CanPlay() => _driver.CanAim && StageManager.Instance.currentHero is { IsActive: true };

    private string? Finding()
    {
        if (_driver.World.Journal.Errors is [var error, ..])
            return $"an error in the log: {error}";
        if (Vars.game_Coins.Value < 0)
            return $"{Vars.game_Coins.Value} coins";
        if (Stalled > LongestStall)
            return $"a stall, with only [{string.Join(", ", _driver.Buttons.Select(button => button.Node.Name))}] to press";
        if (Slowed > LongestSlowMotion)
            return "slow motion with no cause";
        if (IsHeroOutside())
            return $"the hero outside the arena, at {_driver.Hero.center.Position:0.00}";
        if (Clock.Frame % FramesPerSweep == 0 && Lost(_driver.World.Scene.Root) is { } lost)
            return $"no number for the position of \"{lost.Name}\" in \"{lost.Parent?.Name}\"";
        return null;
    }

    // Between two portals the hero has no body, and may be anywhere.
    private static bool IsHeroOutside() =>
        StageManager.Instance is { currentStage: { } stage, currentHero: { IsActive: true } hero }
        && Assets.playerStatus.collider.IsActive
        && !stage.arena.Contains(hero.center.Position with { Z = 0 });

    private static SceneObject? Lost(SceneObject node) =>
        !node.Active ? null
        : !float.IsFinite(node.Position.LengthSquared()) ? node
        : node.Children.Select(Lost).FirstOrDefault(lost => lost is not null);
}
