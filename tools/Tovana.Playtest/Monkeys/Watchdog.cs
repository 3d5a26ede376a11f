using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;
using Tovana.Game.Player;
using Tovana.Game.Player.Aim;
using Tovana.Game.Ui;
using Tovana.Playtest.Bots;
using Tovana.Playtest.Plays;
using Tovana.Services;

namespace Tovana.Playtest.Monkeys;

/// <summary>Looks at the game after every frame, and throws at the first thing that must never be.</summary>
public sealed class Watchdog
{
    /// <summary>What is dear to test is tested only in one of this many frames.</summary>
    private const int FramesPerSweep = 20;

    /// <summary>
    /// The longest that the loading screen may stand, in game time, which its bar follows: a first run fills the
    /// bar in 7 s, and then gives an advert service that never reports ready 3 s more. The rest is a few frames.
    /// </summary>
    private const float LongestLoading = 7 + 3 + 0.5f;

    /// <summary>How the game is meant to log the failure of a service.</summary>
    private static readonly Dictionary<Service, string> Complaints = new()
    {
        [Service.Analytics] = "Could not resolve",
        [Service.Review] = "StoreUnavailable",
    };

    /// <summary>The errors, by their place in the log, that a failing service was meant to cause.</summary>
    private readonly HashSet<int> _excused = [];
    private HashSet<string> _wasFailing = [];
    private int _judged;
    private readonly Driver _driver;
    private readonly Rule[] _rules;
    private readonly Collider[] _found = new Collider[1];
    private Vector3 _heroWasAt;
    private float _loadingFor;
    private int? _stageWon;
    private bool _isWonTooSoon;

    public Watchdog(Driver driver)
    {
        _driver = driver;
        // csharpier-ignore
        _rules =
        [
            new("an error in the log",                 0, () => Errors.Any()),
            new("negative coins",                      0, () => Vars.game_Coins.Value < 0),
            new("a position that is not a number",     0, () => IsSweep && IsLost(driver.World.Scene.Root)),
            new("the hero outside the arena",          0, () => Hero is { } hero && IsOutside(hero.center.Position)),
            new("a stall",                            10, () => !IsLoading && IsStalled()),
            new("a loading screen held too long",      0, () => _loadingFor > LongestLoading),
            new("slow motion with no cause",           4, IsSlowWithoutAim),
            new("the hero inside a platform",          2, IsHeroBuried),
            new("the hero frozen in mid-air",          2, IsHeroFrozen),
            new("a living foe outside the arena",      3, () => Util.IsLevelRunning && Goals.Foes().Any(foe => IsOutside(foe.GetRealPosition()))),
            new("a level that is over but undecided",  2, IsUndecided),
            new("the home screen over a running level", 2, () => Util.IsLevelRunning && driver.CanClick("Play")),
            new("progress that is not in the save",    0, () => IsSweep && IsUnsaved()),
            new("a stage passed without a win",        0, () => Vars.game_CurrentStageId.Value > _stageWon + 1),
            new("a win with foes still standing",      0, () => _isWonTooSoon),
        ];

        var root = driver.World.Scene.Root;
        Channels.event_LoadData.Subscribe(root, () => _stageWon = Vars.game_CurrentStageId.Value - 1);
        Channels.event_FinishLevel.Subscribe(
            root,
            level =>
            {
                if (level.isWin && Assets.gameStatus.gameModeType == GameModeType.Normal)
                    _stageWon = Vars.game_CurrentStageId.Value;
                _isWonTooSoon |= level.isWin && Goals.Foes().Any();
            }
        );
        driver.FrameEnded += Inspect;
    }

    /// <summary>Something has been amiss for half the time that it may be.</summary>
    public bool IsSuspicious => Array.Exists(_rules, rule => rule.BrokenFor > rule.Grace / 2);

    /// <summary>The hero while it has a body, which it has not in a portal.</summary>
    private static Hero? Hero =>
        StageManager.Instance is { currentStage: not null, currentHero: { IsActive: true } hero }
        && Assets.playerStatus.collider.IsActive
            ? hero
            : null;

    private Clock Clock => _driver.World.Clock;
    private IEnumerable<string> Errors =>
        _driver.World.Journal.Errors.Where((_, index) => !_excused.Contains(index));
    private bool IsSweep => Clock.Frame % FramesPerSweep == 0;

    private static bool IsOutside(Vector3 point) =>
        StageManager.Instance.currentStage?.arena.Contains(point with { Z = 0 }) == false;

    private static bool IsLost(SceneObject node) =>
        node.Active && (!float.IsFinite(node.Position.LengthSquared()) || node.Children.Any(IsLost));

    private static bool IsUndecided() =>
        Util.IsLevelRunning
        && StageManager.Instance is { currentStage: { } stage, currentHero: { } hero }
        && (stage.IsWin() || !hero.IsAlive());

    private static bool IsLoading => LoadingManager.Instance.panel.Active;

    private void Inspect()
    {
        Excuse();

        // A paused world stands still, and its clock keeps the last frame's figures.
        _loadingFor = !IsLoading ? 0 : _loadingFor + (_driver.World.IsPaused ? 0 : Clock.Delta);

        foreach (var rule in _rules)
        {
            rule.BrokenFor = rule.IsBroken() ? rule.BrokenFor + Clock.RealDelta : 0;
            if (rule.BrokenFor > rule.Grace)
                throw new PlaytestException(
                    $"{rule.Fault}{string.Concat(Errors.Take(1).Select(error => ": " + error))} ({_driver.Moment}, {Scene()})"
                );
        }
    }

    /// <summary>
    /// Excuses a service's complaint while its outage lasts. A service answers a frame after it is called, so
    /// an outage that ended in the last frame still counts.
    /// </summary>
    private void Excuse()
    {
        var failing = Complaints
            .Where(entry => Outages.Current[entry.Key] != Fault.None)
            .Select(entry => entry.Value)
            .ToHashSet();
        var errors = _driver.World.Journal.Errors;
        for (; _judged < errors.Count; _judged++)
            if (
                failing
                    .Concat(_wasFailing)
                    .Any(complaint => errors[_judged].StartsWith(complaint, StringComparison.Ordinal))
            )
                _excused.Add(_judged);
        _wasFailing = failing;
    }

    private string Scene() =>
        $"stage {Vars.game_CurrentStageId.Value}, hero at {Hero?.transform.Position.XY:0.00}, "
        + $"buttons [{string.Join(", ", _driver.Buttons.Select(button => button.Node.Name))}]";

    private bool IsUnsaved() =>
        SaveRecords.Parse(_driver.World.Storage.Read(SaveFile.Name)!).Records is not ({ } game, { } stats, _)
        || (game.Coins, game.StageId, stats.damage)
            != (Vars.game_Coins.Value, Vars.game_CurrentStageId.Value, Vars.stat_Damage.Value)
        || (game.SkinId, game.WeaponId) != (Vars.game_CurrentSkinId.Value, Vars.game_CurrentWeaponId.Value)
        || !game.UnlockSkins.SequenceEqual(Vars.game_UnlockSkinIds)
        || !game.UnlockWeapons.SequenceEqual(Vars.game_UnlockWeaponIds);

    private bool IsStalled() =>
        !(_driver.CanAim && Hero is not null) && !(IsSweep && _driver.Buttons.Exists(Menus.LeadsOn));

    private bool IsSlowWithoutAim() =>
        Clock is { Scale: not 1, IsHeld: false }
        && !(AimController.Instance.IsAiming() && _driver.World.Pointer.IsHeld);

    private bool IsHeroBuried() =>
        Hero is { } hero
        && Clock is { Scale: 1, IsHeld: false }
        && _driver.World.Physics.OverlapSphere(hero.center.Position, 0.3f, _found, LayerMasks.Places) > 0;

    private bool IsHeroFrozen()
    {
        var wasAt = _heroWasAt;
        _heroWasAt = Hero?.transform.Position ?? default;
        return Hero is not null
            && _heroWasAt == wasAt
            && _driver.CanAim
            && Clock.Scale == 1
            && Assets.playerStatus.currentPlaceType == PlaceType.Air;
    }

    /// <param name="Grace">The real seconds for which the fault may last.</param>
    private sealed record Rule(string Fault, float Grace, Func<bool> IsBroken)
    {
        public float BrokenFor { get; set; }
    }
}
