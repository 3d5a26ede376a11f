using Tovana.Engine.Graphics;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;

namespace Tovana.Playtest.Bench;

/// <summary>One game that goes round and round every stage and arena, changing stages as it does in play.</summary>
public sealed class Tour : IDisposable
{
    private const float RevealSeconds = 0.75f;
    private const float BrawlSeconds = 0.6f;

    private readonly Display _display;
    private readonly Driver _driver = new(
        storage: Driver.Saved(
            new GameData { ShowMoveTutorial = true, ShowDefectTutorial = true },
            new StatData { damage = 10_000, hp = 10_000 }
        )
    );

    public Tour(Display display)
    {
        _display = display;
        new FrameMeter(_driver, display).Watch(() =>
            _driver.Expect(() => _driver.CanClick("Play"), "the home screen")
        );
        Stops =
        [
            .. Stages.stages.Select(stage => new Stop(stage.id, IsArena: false)),
            .. Stages.bossStages.Select(stage => new Stop(stage.id, IsArena: true)),
        ];
    }

    public readonly record struct Stop(int Id, bool IsArena);

    public IReadOnlyList<Stop> Stops { get; }

    /// <summary>The triangles of the stage that stands now: a measure of its weight that needs no clock.</summary>
    public int Triangles =>
        _driver
            .Stage.Node.FindAllInChildren<MeshRenderer>(includeInactive: true)
            .Sum(each => each.Mesh.Indices.Length / 3);

    private static StageManager Stages => StageManager.Instance;

    /// <summary>The longest frame, in milliseconds, from asking for a stage until the cover over it has lifted.</summary>
    public double TimeLoad(Stop stop)
    {
        var meter = new FrameMeter(_driver, _display);
        meter.Watch(() => Load(stop));
        return meter.Whole.Longest;
    }

    public void Load(Stop stop)
    {
        _driver.World.MakeCurrent();
        if (stop.IsArena)
            GameManager.Instance.OpenBossStage(stop.Id);
        else
            GameManager.Instance.OpenNormalStage(stop.Id);
        _driver.Expect(() => !Stages.stageLoaded, $"{stop} to be asked for");
        _driver.Expect(() => Stages.stageLoaded, $"{stop} to load");
        _driver.Run(RevealSeconds);
    }

    /// <summary>Leaves the stage as a player would: with shots in the air and something cut or jumped at.</summary>
    public void Brawl()
    {
        GameManager.Instance.Play();
        _driver.Run(BrawlSeconds);
        var hero = _driver.Hero.center.Position;
        var nearest = Stages.currentEnemies!.MinBy(enemy => enemy.transform.Position.DistanceTo(hero));
        _driver.AimAt((nearest?.transform.Position ?? hero) + Vector3.UnitY);
        _driver.Run(BrawlSeconds);
        _display.Show(_driver.World);
    }

    /// <summary>Counts all that could pile up, back at the first stage and once it has come to rest.</summary>
    public Census TakeCensus()
    {
        Load(Stops[0]);
        new FrameMeter(_driver, _display).Watch(() => _driver.Step(Census.SettlingFrames));
        return _driver.World.Journal.Errors is [var error, ..]
            ? throw new PlaytestException($"the game logged an error (by {_driver.Moment})\n{error}")
            : Census.Of(_driver.World, _display);
    }

    public void Dispose() => _driver.Dispose();
}
