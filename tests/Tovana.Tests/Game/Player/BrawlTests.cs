/*
 * Plays whole random fights in a crowded arena and checks after each turn that the hero is not
 * stuck in a wall or platform. The theory runs one game per seed, and Brawl aims at random living
 * enemies and returns how many turns began an attack. The seed feeds both the arena and the dice,
 * so a failing fight can be repeated.
 */
using Tovana.Game.Enemies;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Player;

public class BrawlTests
{
    // Tight corners, low roofs and enemies of every build.
    private const string Arena = """
        height: 26
        hero: [-8, 0]
        elements:
          - platform: [-10, 6, -3, 7]
          - platform: [2, 4.5, 7, 5.5]
          - platform: [-4, 13, 3, 14.5]
          - platform: [6, 12, 7, 20]
          - platform: [-10, 19, -6, 20]
          - walker: [4, 0]
          - roller: [8.5, 0]
          - gunner: [-9, 7]
          - lancer: [4, 5.5]
          - shield: [0, 14.5]
          - grenadier: [-8, 20]
          - flyer: [8.5, 22]
          - flyer: [3, 23.2]
          - flyer: [-1, 10.2]
          - jetpack: [-2, 22]
        """;

    /// <summary>
    /// Seeds run from 1 to this number, and the least number of attacks demanded grows with it: 4 ×
    /// 5 = 20.
    /// </summary>
    private const int Seeds = 4;

    [Theory]
    [InlineData(0, 60)]
    [InlineData(100, 30)]
    public void HeroComesOutOfEveryAttackInTheOpen(int speed, int framesPerSecond)
    {
        var attacks = 0;
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var game = Driver.InArena(
                Arena,
                seed,
                new()
                {
                    speed = speed,
                    damage = 12,
                    hp = 100_000,
                }
            );
            game.FrameTime = 1f / framesPerSecond;
            attacks += Brawl(game, new Dice(seed));
        }
        // Guards against an empty success: the hero could stay in the open simply by hardly ever
        // attacking.
        Assert.InRange(attacks, Seeds * 5, int.MaxValue);
    }

    private static int Brawl(Driver game, Dice dice)
    {
        var attacks = 0;
        var enemies = game.Stage.Node.FindAllInChildren<Enemy>();
        // The arena starts with 10 enemies, so a brawl ends after 60 turns or once 6 are dead.
        for (var turn = 0; turn < 60 && enemies.Count > 4; turn++)
        {
            game.AimAt(dice.Pick(enemies).GetPosition(), holdSeconds: 0.1f);
            // Read directly after the release, while an attack that it began is still under way.
            attacks += Vars.stat_HeroIsInAttacking.Value ? 1 : 0;
            game.Expect(() => game.CanAim, "the aim to come back", seconds: 3);
            game.Run(dice.Range(0.1f, 0.9f));

            game.AssertHeroIsInTheOpen();
            // The list is a copy kept by hand, so the dead must leave it before the next pick.
            enemies.RemoveAll(enemy => !enemy.IsAlive());
        }
        return attacks;
    }
}
