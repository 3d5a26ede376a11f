/*
 * Records twelve moves of a seeded run played alone, then repeats them with a second world moving
 * in between, and expects the same text each time.
 */
using Tovana.Game.Core.Stages;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Core;

public class DeterminismTests
{
    [Fact]
    public void TwoWorldsSteppedInTurnGiveTheSameRunAsOneAlone()
    {
        using var alone = Driver.AtStage(3, seed: 9);
        var expected = Enumerable.Range(0, 12).Select(move => Move(alone, move)).ToList();

        using var twin = Driver.AtStage(3, seed: 9);
        using var stranger = Driver.AtStage(2, seed: 4);
        for (var move = 0; move < expected.Count; move++)
        {
            Move(stranger, move + 5);
            Assert.Equal(expected[move], Move(twin, move));
        }
        // Equal runs would prove little if nothing moved.
        Assert.True(expected.Distinct().Count() > 3);
    }

    private static string Move(Driver game, int number)
    {
        // Turns the aim between -80 and 79 from straight up: move 0 gives -80, move 1 gives -33.
        game.Aim(Vector3.UnitY.Rotated(number * 47 % 160 - 80).XY);
        game.Run(0.7f);
        var enemies = StageManager.Instance.currentEnemies!.Select(enemy => enemy.transform.Position);
        return $"{game.Hero.transform.Position} {Vars.stat_CurrentHp.Value} {string.Join(' ', enemies)}";
    }
}
