using Tovana.Content.Stages;
using Tovana.Game.Bosses;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;

namespace Tovana.Playtest.Bosses;

/// <summary>Stages a boss fight for a test or a picture, skipping the climb to the gate.</summary>
public static class BossBout
{
    public static readonly int[] Arenas = [.. Campaign.Shipped().BossArenas.Select(arena => arena.id)];

    /// <summary>About what a player has at each boss, in the order of the campaign. A new boss needs a row.</summary>
    private static readonly (int Damage, int Hp)[] Strength =
    [
        (45, 130),
        (55, 160),
        (60, 175),
        (70, 205),
        (75, 220),
        (85, 235),
    ];

    public static StatData StatsAt(int arena)
    {
        var (damage, hp) = Strength[Array.IndexOf(Arenas, arena)];
        return new StatData { damage = damage, hp = hp };
    }

    /// <summary>A game that has just loaded the arena: in the campaign, or in boss-fight mode at a difficulty.</summary>
    public static Driver Open(
        int arena,
        BossFightDifficult? difficulty = null,
        StatData? stats = null,
        int seed = 1
    )
    {
        var save = new GameData
        {
            StageId = arena,
            DeflectActive = arena > Arenas[0],
            ShowMoveTutorial = true,
            ShowDefectTutorial = true,
        };
        var game = new Driver(seed, Driver.Saved(save, stats ?? StatsAt(arena)));
        if (difficulty is { } chosen)
        {
            game.Expect(() => game.CanClick("Play"), "the home screen");
            (Assets.gameStatus.currentBossFightStageId, Assets.gameStatus.currentBossFightDifficult) = (
                arena,
                chosen
            );
            GameManager.Instance.OpenBossPrepStage(arena);
        }
        return game.PassGate();
    }

    extension(Driver game)
    {
        public Boss Boss => ((BossStage)game.Stage).boss;

        public string BossState => game.Boss.animationController.currentAnimationState;

        public Driver PassGate()
        {
            game.Expect(() => game.Stage is BossPrepStage, "the way in");
            ((BossPrepStage)game.Play().Stage).LoadBossStage();
            game.Expect(() => game.Stage is BossStage, "the arena");
            return game;
        }

        public Driver AwaitFight()
        {
            game.Expect(() => game.CanAim, "the fight to start");
            return game;
        }

        /// <summary>Goes straight for the boss, heedless of its attacks, until the condition holds or the level is decided.</summary>
        public bool Assault(Func<bool> until, float seconds = 180)
        {
            var end = game.World.Clock.RealTime + seconds;
            while (!until() && !Vars.var_FinishLevel.Value && game.World.Clock.RealTime < end)
            {
                if (game.CanAim)
                    game.AimAt(game.Boss.center.Position, holdSeconds: 0.4f);
                game.RunUntil(until, 0.7f);
            }
            return until();
        }
    }
}
