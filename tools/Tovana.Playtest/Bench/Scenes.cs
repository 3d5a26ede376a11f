/*
 * Each scene resumes a driver from a save, brings it to the starting point through the menus, and
 * only then plays under a fresh FrameMeter, so the way there is not measured. The driver is
 * disposed when the scene returns, but the meter keeps its own figures and can still be read.
 * Predictions is shared instead, and grows with every fight.
 */
using System.Diagnostics;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Stages;
using Tovana.Playtest.Bots;
using Tovana.Playtest.Plays;

namespace Tovana.Playtest.Bench;

/// <summary>The stretches of play that are measured, each from the save of a player who has come that far.</summary>
public sealed class Scenes(Display display, int seed)
{
    private const int ShopStage = 20;
    private const int Swipes = 6;
    private const int SwipeFrames = 20;

    /// <summary>Every prediction of the fights so far.</summary>
    public Samples Predictions { get; } = new();

    public FrameMeter Fight(int stageId)
    {
        using var driver = Resume(stageId);
        new Menus(driver).StartLevel();
        if (driver.Stage is BossPrepStage gate)
        {
            gate.LoadBossStage();
            driver.Expect(() => driver.Stage is BossStage && driver.CanAim, "the boss fight to start");
        }
        // Done ahead of the meter, so that these extra calls do not weigh on the fight's frames.
        Predict(driver);
        return Measure(driver, () => new Bot(driver).Fight());
    }

    /// <summary>Leafs through the skins and then the weapons.</summary>
    public FrameMeter Shop()
    {
        using var driver = Resume(ShopStage);
        new Menus(driver).GoHome();
        return Measure(
            driver,
            () =>
            {
                foreach (var shop in new[] { "Skins", "Weapons" })
                {
                    driver.Click(shop);
                    driver.Run(1);
                    for (var i = 0; i < Swipes; i++)
                        Swipe(driver);
                    driver.Click("ShopBack");
                }
            }
        );
    }

    private static void Swipe(Driver driver)
    {
        var (from, to) = (Screen.Size * new Vector2(0.8f, 0.72f), Screen.Size * new Vector2(0.3f, 0.66f));
        driver.World.Pointer.MoveTo(from);
        driver.World.Pointer.Press();
        // The step comes before the move, so the first frame sees the press at its starting point.
        // The pointer then advances a twentieth of the way each time, from 0.8 of the width to
        // 0.775 after the first frame, and reaches 0.3 just before the release.
        for (var frame = 1; frame <= SwipeFrames; frame++)
        {
            driver.Step();
            driver.World.Pointer.MoveTo(Vector2.Lerp(from, to, (float)frame / SwipeFrames));
        }
        driver.Release();
        driver.Step(SwipeFrames);
    }

    private Driver Resume(int stageId)
    {
        var (game, stats, _) = Career.At(stageId);
        return new Driver(seed, Driver.Saved(game, stats));
    }

    private FrameMeter Measure(Driver driver, Action play)
    {
        // The games that came before this one are the bench's litter, not the stage's.
        GC.Collect();
        // Drawn once outside the meter, so that the cost of this world's first picture does not
        // land in a measured frame.
        display.Show(driver.World);
        var meter = new FrameMeter(driver, display);
        meter.Watch(play);
        return meter;
    }

    private void Predict(Driver driver)
    {
        // Both ends are included, so each fight adds 181 samples, fanned from one side through
        // straight up to the other.
        for (var degrees = -90; degrees <= 90; degrees++)
        {
            var velocity = Vector3.UnitY.Rotated(degrees) * Vars.stat_Speed.Value;
            var start = Stopwatch.GetTimestamp();
            ParabolicPhysicsSimulator.Instance.GetCollision(driver.Hero.transform.Position, velocity);
            Predictions.AddSince(start);
        }
    }
}
