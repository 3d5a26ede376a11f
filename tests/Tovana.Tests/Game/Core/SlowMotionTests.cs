/*
 * Checks how the world clock's scale answers to a held aim and to timed slow motion, in an arena
 * with only the hero. The tests start a hold with Drag or a timed spell with SlowMotion, let time
 * pass with Run or Step, then read the clock, the aim controller and the stamina variables. The
 * two sources of slowness overlap, so several tests check which one still holds the clock once the
 * other has ended.
 */
using Tovana.Game.Core.Flow;
using Tovana.Game.Player.Aim;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Core;

public class SlowMotionTests
{
    private const string Room = "{ height: 30, hero: [0, 0] }";

    [Fact]
    public void HeldAimSlowsTimeUntilStaminaRunsOutAndReleaseRefills()
    {
        using var game = Driver.InArena(Room);
        // Stamina over its drain rate gives the seconds a hold can slow time. The two runs stop
        // 0.2 s before and 0.2 s after that moment.
        var lasts = Vars.stat_Stamina.Value / Vars.stat_StaminaDrainRate.Value;

        game.Drag(Vector2.One);
        game.Run(lasts - 0.2f);
        Assert.Equal(TimeManager.SlowFactor, game.World.Clock.Scale);
        game.Run(0.4f);
        Assert.Equal(1, game.World.Clock.Scale);
        Assert.True(AimController.Instance.IsAiming());

        game.Release();
        Assert.Equal(Vars.stat_Stamina.Value, Vars.stat_CurrentStamina.Value);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("level ends")]
    [InlineData("stage left")]
    [InlineData("focus lost")]
    public void HoldThatEndsWithoutAReleaseEndsItsSlowMotionAndDrain(string cause)
    {
        using var game = Driver.InArena(Room);
        var releases = 0;
        Channels.event_FinishAim.Subscribe(game.World.Scene.Root, () => releases++);
        game.Drag(Vector2.One);
        game.Step(5);

        Action interrupt = cause switch
        {
            "disabled" => AimController.Instance.DisableAim,
            "level ends" => GameManager.Instance.Win_ZentrikGames,
            "stage left" => GameManager.Instance.DoRetry,
            _ => () => game.World.SetPaused(true),
        };
        interrupt();
        game.World.SetPaused(false);
        game.Step(2);

        Assert.Equal(1, game.World.Clock.Scale);
        Assert.False(AimController.Instance.IsAiming() || Vars.stat_StaminaIsDraining.Value);
        // The hold is already over, so this late release must not raise event_FinishAim, and
        // neither may the interruption itself.
        game.Release();
        Assert.Equal(0, releases);
    }

    [Theory]
    [InlineData(1, TimeManager.SlowFactor)]
    [InlineData(5, 1)]
    public void AHeldAimOutlastsATimedSlowMotionOnlyWhileItHasStamina(float length, float scaleAfterwards)
    {
        using var game = Driver.InArena(Room);
        game.Drag(Vector2.One);

        TimeManager.Instance.SlowMotion(length).Forget();
        // Stops 0.2 s after the timed spell: at 1.2 s the hold still has stamina and keeps time
        // slow, at 5.2 s it has none left.
        game.Run(length + 0.2f);

        Assert.Equal(scaleAfterwards, game.World.Clock.Scale);
    }

    [Fact]
    public void TimedSlowMotionLastsItsRealLengthAndYieldsOnlyToAStrictSwitch()
    {
        using var game = Driver.InArena(Room);
        var (time, clock) = (TimeManager.Instance, game.World.Clock);

        time.SlowMotion(1).Forget();
        // Without strict, this call leaves the timed spell running.
        time.DisableSlowMotion();
        game.Run(0.9f);
        Assert.Equal((0.1f, 0.1f * 0.02f), (clock.Scale, clock.FixedStep));
        game.Run(0.2f);
        Assert.Equal((1, 0.02f), (clock.Scale, clock.FixedStep));

        time.SlowMotion(1).Forget();
        time.DisableSlowMotion(strict: true);
        Assert.Equal(1, clock.Scale);
    }
}
