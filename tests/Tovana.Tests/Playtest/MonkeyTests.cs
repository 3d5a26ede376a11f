/*
 * Checks the tools that play the game unattended: the watchdog must name each kind of fault and
 * excuse only what an outage explains, and a monkey session must repeat exactly from its seed. A
 * Watchdog is built on a driver and never called again; it throws a PlaytestException out of the
 * driver's Run, which is where the tests catch it.
 */
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Places;
using Tovana.Game.Enemies;
using Tovana.Game.Player.Aim;
using Tovana.Game.Ui;
using Tovana.Playtest;
using Tovana.Playtest.Monkeys;
using Tovana.Services;

namespace Tovana.Tests.Playtest;

public class MonkeyTests
{
    /// <summary>
    /// Each key is both the test case and the start of the message that the watchdog must give, so
    /// rewording one means rewording the other. The action breaks a running game in that one way.
    /// </summary>
    private static readonly Dictionary<string, Action<Driver>> Sabotage = new()
    {
        ["an error in the log"] = _ => Log.Error("broken"),
        ["negative coins"] = _ => Vars.game_Coins.Value = -1,
        ["a position that is not a number"] = game =>
            game.Stage.Node.AddChild("Lost", new Vector3(float.NaN)),
        ["the hero outside the arena"] = game => game.Hero.rigid.Teleport(new Vector3(40, 5, 0)),
        ["progress that is not in the save"] = _ => Vars.game_Coins.Value += 5,
        ["a stall"] = _ => AimController.Instance.DisableAim(),
        ["a loading screen held too long"] = _ => LoadingManager.Instance.panel.Active = true,
        ["slow motion with no cause"] = _ => TimeManager.Instance.EnableSlowMotion(),
        ["the hero frozen in mid-air"] = game =>
        {
            // Both are set together: a body that physics no longer moves, and a status that says
            // it is in the air.
            game.Hero.rigid.IsKinematic = true;
            Assets.playerStatus.currentPlaceType = PlaceType.Air;
        },
        ["a living foe outside the arena"] = game =>
            game.Stage.Node.GetInChildren<Enemy>().mainRigidbody.Teleport(new Vector3(40, 5, 0)),
        ["a win with foes still standing"] = _ => GameManager.Instance.Win_ZentrikGames(),
    };

    public static TheoryData<string> Faults => [.. Sabotage.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheWatchdogNamesAFault(string fault)
    {
        // One foe is needed, both for the faults that act on an enemy and to keep the stage from
        // being won.
        using var game = Driver.InArena(
            "{ height: 28, hero: [-8, 0], elements: [{ flyer: [8, 20], patrol: false }] }"
        );
        _ = new Watchdog(game);
        // A second of healthy play first: a watchdog that complained without cause would throw
        // here, outside the assertion.
        game.Run(1);

        Sabotage[fault](game);

        // Eleven seconds must be enough for the faults that only count after they have lasted a
        // while.
        Assert.StartsWith(fault, Assert.Throws<PlaytestException>(() => game.Run(11)).Message);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AFirstRunWhoseAdvertsNeverReportReadyLoadsWithinItsTime(int frameRate)
    {
        using var game = new Driver(prepare: _ => Outages.Current[Service.Mediation] = Fault.Stall);
        game.FrameTime = 1f / frameRate;
        _ = new Watchdog(game);

        // The two checks bracket the wait: loading must give up on the adverts before 12 seconds,
        // but not before 10.
        Assert.True(game.RunUntil(() => !LoadingManager.Instance.panel.Active, 12));
        Assert.True(game.World.Clock.Time > 10, "the loading screen did not wait for the adverts");
    }

    [Fact]
    public void AServiceIsExcusedOnlyWhileItsOutageLasts()
    {
        using var game = Driver.InArena(
            "{ height: 28, hero: [-8, 0], elements: [{ flyer: [8, 20], unaware: true }] }"
        );
        _ = new Watchdog(game);
        // While analytics is failing, its error in the log must pass unremarked, so this first run
        // may not throw.
        Outages.Current[Service.Analytics] = Fault.Fail;
        Log.Error("Could not resolve all Firebase dependencies: failed");
        game.Run(1);

        Outages.Current[Service.Analytics] = Fault.None;
        // A second passes between the end of the outage and the same error, which then counts as a
        // fault.
        game.Run(1);
        Log.Error("Could not resolve all Firebase dependencies: failed");

        Assert.StartsWith(
            "an error in the log: Could not resolve",
            Assert.Throws<PlaytestException>(() => game.Run(1)).Message
        );
    }

    [Fact]
    public void ASessionIsTheSameWhenReplayed()
    {
        var session = Assert.Single(MonkeyVerb.Run(minutes: 0.7f, seed: 1));
        var replay = Session.Play(session.Seed, 0.7f);

        Assert.Null(session.Failure);
        // Two empty sessions would also be equal, so the comparison means something only if events
        // happened.
        Assert.NotEmpty(session.Events);
        Assert.Equal(session.Pressed, replay.Pressed);
        Assert.Equal(session.Events, replay.Events);
        Assert.Equal(session.Minutes, replay.Minutes);
    }
}
