using Tovana.Game.Core.Places;
using Tovana.Game.Core.Stages;
using Tovana.Playtest.Plays;

namespace Tovana.Playtest.Bots;

/// <summary>Plays a level as a practised person would: it may read the world, but it only ever moves the pointer.</summary>
public sealed class Bot
{
    /// <summary>The real seconds between seeing a thing and acting on it.</summary>
    public const float Reaction = 0.2f;

    /// <summary>The real seconds for which every aim is held, at the least.</summary>
    public const float ShortestAim = 0.25f;

    // What a person adds to those two, at the most. Nobody dawdles in mid-air.
    private const float Dawdling = 0.45f;
    private const float Hurrying = 0.25f;
    private const float LookRound = 0.9f;

    private const float Glance = 0.1f;
    private const float LongestAttack = 2;
    private const float TrembleDegrees = 2;

    /// <summary>A level in which nothing is achieved for this many real seconds cannot be finished.</summary>
    private const float StuckTime = 90;

    private readonly Driver _driver;
    private readonly Dice _dice;
    private readonly Dangers _dangers;
    private readonly Tactics _tactics;

    /// <summary>
    /// Whether it sees what comes at it. One that does not is hit as often as a new player, and takes as long over a
    /// boss.
    /// </summary>
    public bool Heeds { get; init; } = true;

    public Bot(Driver driver)
    {
        // Dice of its own, so that the game rolls the same whatever the bot thinks about.
        (_driver, _dice) = (driver, new Dice(driver.Seed + (int)driver.World.Clock.Frame).Fork());
        _dangers = new Dangers(_dice);
        _tactics = new Tactics(_dangers, _dice);
    }

    private static bool IsDecided => Vars.var_FinishLevel.Value;
    private bool CanAct =>
        _driver.CanAim && StageManager.Instance is { stageLoaded: true, currentStage: not null };

    /// <summary>Plays the running level to its end, through a boss's door if it has one. True for a win.</summary>
    public bool Fight()
    {
        var menus = new Menus(_driver);
        _driver.World.MakeCurrent();
        while (!IsDecided)
        {
            menus.PressOnUntil(() => CanAct || IsDecided, "the aim to come back");
            Play(float.PositiveInfinity);
        }
        return _driver.Hero.IsAlive();
    }

    /// <summary>Plays for about that many real seconds, or until something other than an attack takes the aim away.</summary>
    public void Play(float seconds)
    {
        var end = _driver.World.Clock.RealTime + seconds;
        if (Heeds)
            _driver.FrameEnded += _dangers.Watch;
        while (_driver.World.Clock.RealTime < end && AwaitAim())
            TakeTurn(end);
        _driver.FrameEnded -= _dangers.Watch;
    }

    private bool AwaitAim() => _driver.RunUntil(() => CanAct || IsDecided, LongestAttack) && CanAct;

    private void TakeTurn(double end)
    {
        for (
            Pause(Reaction + _dice.Range(0, Hurrying));
            CanAct && _driver.World.Clock.RealTime < end;
            Pause(Glance)
        )
        {
            if (_tactics.Impatience > StuckTime)
                throw new PlaytestException(
                    $"the bot is stuck at {_driver.Hero.transform.Position:0.0} in stage {_driver.Stage.id} ({_driver.Moment})"
                );
            if (_tactics.Choose(mayWait: true) is not { } aim)
                continue;

            // From a foothold a person takes a look round first.
            _driver.RunUntil(
                () =>
                    Assets.playerStatus.currentPlaceType == PlaceType.Air
                    || _dangers.At(_driver.Hero.center.Position.XY, Dawdling) >= Dangers.Harm,
                _dice.Range(0, LookRound)
            );
            Aim(aim);
            return;
        }
    }

    private void Aim(Vector2 aim)
    {
        _driver.Drag(aim);
        Pause(ShortestAim + _dice.Range(0, Dawdling));

        // Time is slow under the finger, which leaves a person room to follow what moves.
        if (CanAct && _tactics.Choose(mayWait: false) is { } last)
            _driver.Drag(last.AtDepth(0).Rotated(_dice.Range(-TrembleDegrees, TrembleDegrees)).XY);
        _driver.Release();
    }

    private void Pause(float seconds) => _driver.RunUntil(() => IsDecided, seconds);
}
