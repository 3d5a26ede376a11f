/*
 * Sets the bot loose in small arenas written as text and checks that it wins, and how. Arena wraps
 * a list of elements in a fixed room with the hero at the lower left; each test then runs Fight
 * once and reads the shared Vars or the journal.
 */
using Tovana.Game.Core.Saving;
using Tovana.Playtest;
using Tovana.Playtest.Bots;
using Tovana.Tests.Game.Enemies;

namespace Tovana.Tests.Playtest;

public class BotTests
{
    [Theory]
    [MemberData(nameof(EnemyKinds.All), MemberType = typeof(EnemyKinds))]
    public void BeatsAStageWithEachKindOfEnemy(string kind)
    {
        // The same kind stands twice, once on the floor and once on top of a platform at height
        // 15.5, so the bot must deal with it on both levels. Doubled braces are literal ones in an
        // interpolated string.
        using var game = Arena(
            $"{{ {kind}: [6, 0], face: left, rank: 2 }}, {{ platform: [-10, 14, 3, 15.5] }}, {{ {kind}: [-6, 15.5], rank: 2 }}"
        );

        Assert.True(new Bot(game).Fight());
        Assert.Empty(game.World.Journal.Errors);
    }

    [Theory]
    [InlineData(
        "{ platform: [-10, 8, 6, 10] }, { platform: [-6, 14, 10, 16] }, { platform: [-10, 20, 6, 30] }"
    )]
    [InlineData("{ platform: [-10, 10, -1, 30] }, { platform: [1.5, 10, 10, 30] }")]
    [InlineData(
        "{ platform: [-10, 28, 10, 30] }, { teleport: [7, 20], angle: -90, to: [7, 36], toAngle: 170 }"
    )]
    [InlineData("{ platform: [-10, 10, 4, 30] }, { jump-pad: [7, 0] }")]
    [InlineData(
        "{ platform: [-10, 28, -4, 30] }, { red-zone: [-10, 12, 5, 18] }, { red-zone: [-2, 0, 10, 2] }"
    )]
    [InlineData("{ platform: [-10, 28, -4, 30] }, { rotating-lasers: [0, 14], length: 7 }")]
    [InlineData("{ platform: [-10, 28, -4, 30] }, { turret: [10, 14], on: right-wall, range: 12 }")]
    [InlineData("{ platform: [-10, 28, -4, 30] }, { laser: [10, 14], on: right-wall }")]
    public void FindsItsWayUnhurt(string obstacles)
    {
        // The walker stands still at height 30, so the bot has to get past the obstacles to reach
        // it. Health equal to its maximum at the end shows that the way cost nothing.
        using var game = Arena(obstacles + ", { walker: [-8, 30], face: left, patrol: false }");

        Assert.True(new Bot(game).Fight());
        Assert.Equal(Vars.stat_Hp.Value, Vars.stat_CurrentHp.Value);
    }

    [Fact]
    public void FetchesHealthAndHoldsEveryAimAsLongAsAPerson()
    {
        using var game = Arena("{ health: [8, 25] }, { walker: [8, 0], patrol: false }");
        Vars.stat_CurrentHp.Value = 30;
        // Starting from the largest double makes the range check at the end fail if no aim was
        // ever finished.
        var (pressed, shortest) = (0.0, double.MaxValue);
        Channels.event_StartAim.Subscribe(game.World.Scene.Root, () => pressed = game.World.Clock.RealTime);
        Channels.event_FinishAim.Subscribe(
            game.World.Scene.Root,
            () => shortest = Math.Min(shortest, game.World.Clock.RealTime - pressed)
        );

        Assert.True(new Bot(game).Fight());
        // Starting from 30, the bot must end 40 up, which it can only do by fetching the health.
        Assert.Equal(70, Vars.stat_CurrentHp.Value);
        Assert.InRange(shortest, Bot.ShortestAim, 1);
    }

    private static Driver Arena(string elements) =>
        Driver.InArena(
            $"{{ height: 44, hero: [-7, 0], elements: [{elements}] }}",
            game: new GameData { DeflectActive = true }
        );
}
