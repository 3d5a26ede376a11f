using Tovana.Game.Core.Stages;
using Tovana.Playtest.Bots;
using Tovana.Playtest.Plays;
using Tovana.Services;

namespace Tovana.Playtest.Monkeys;

/// <summary>Does whatever can be done with a mouse and a window, in no sensible order.</summary>
internal sealed class Monkey
{
    private static readonly Vector2 Picture = Screen.Center * 2;

    private readonly Driver _driver;
    private readonly Dice _dice;
    private readonly Watchdog _watchdog;
    private readonly List<string> _pressed;
    private readonly (float Weight, Action Make)[] _moves;
    private readonly bool _hasOutages;

    /// <summary>The chance of pressing on, rather than any button. Without it a monkey lives in the shops.</summary>
    private readonly float _purpose;

    private (float Least, float Most) _frameTimes = (1 / 60f, 1 / 60f);

    /// <param name="pressed">Receives the name of each button that is clicked.</param>
    public Monkey(Driver driver, Dice dice, Watchdog watchdog, List<string> pressed)
    {
        (_driver, _dice, _watchdog, _pressed) = (driver, dice, watchdog, pressed);
        _moves =
        [
            (20, Aim),
            (20, PressButton),
            (dice.Pick([2, 10, 30]), PlayWell),
            (8, Idle),
            (6, Tap),
            (6, Swipe),
            (2, Scroll),
            (2, LoseFocus),
            (2, ChangeFrameRate),
            (1, ChangeOutage),
        ];
        driver.FrameEnded += () => driver.FrameTime = dice.Range(_frameTimes.Least, _frameTimes.Most);

        _purpose = dice.Pick([0.1f, 0.5f, 0.8f]);
        _hasOutages = dice.Chance(0.6f);
        for (var count = dice.Integer(0, 8); count > 0; count--)
            ChangeOutage();
    }

    private Engine.Input.Pointer Pointer => _driver.World.Pointer;

    public void Move(TextWriter? diary)
    {
        var roll = _dice.Range(0, _moves.Sum(move => move.Weight));
        var make = _moves.FirstOrDefault(move => (roll -= move.Weight) < 0, _moves[0]).Make;
        var (moment, presses) = (_driver.Moment, _pressed.Count);
        try
        {
            make();
        }
        finally
        {
            diary?.WriteLine($"{moment}: {make.Method.Name} {string.Join(' ', _pressed.Skip(presses))}");
        }

        // Another move might cure by chance what the watchdog is about to find.
        while (_watchdog.IsSuspicious)
            _driver.Step();
    }

    /// <summary>Mostly quick, sometimes within one frame, and sometimes until the stamina has run out.</summary>
    private void Aim()
    {
        _driver.Drag(
            Vector3.UnitY.Rotated(_dice.Chance(0.2f) ? 45 * _dice.Integer(0, 8) : _dice.Range(0, 360)).XY
        );
        _driver.Run(_dice.Chance(0.01f) ? 6 : _dice.Pick([0, 0.05f, 0.2f, 0.5f]));
        _driver.Release();
        _driver.Run(_dice.Pick([0, 0.05f, 0.3f, 0.8f]));
    }

    private void PressButton()
    {
        // Retry is nearly always there, and would end every fight before it had begun.
        var buttons = _driver.Buttons.FindAll(each => each.Node.Name != "Retry" || _dice.Chance(0.03f));
        if (buttons.Count == 0)
            return;

        var button =
            buttons.Find(each => Menus.LeadsOn(each) && _dice.Chance(_purpose)) ?? _dice.Pick(buttons);
        var spot = button.Widget.ScreenCenter;
        _pressed.Add(button.Node.Name);
        for (var clicks = _dice.Pick([1, 1, 1, 2, 3]); clicks > 0; clicks--)
        {
            _driver.ClickAt(spot);
            _driver.Step(_dice.Integer(0, 8));
        }
    }

    /// <summary>Chance alone would seldom win a stage, and never reach a boss.</summary>
    private void PlayWell()
    {
        if (_driver.CanAim && StageManager.Instance.currentStage is not null)
            new Bot(_driver).Play(_dice.Range(1, 6));
    }

    private void Idle() => _driver.Run(_dice.Pick([0.1f, 0.1f, 0.5f, 1, 4]));

    private void Tap() => _driver.ClickAt(Anywhere());

    /// <summary>A drag may leave the picture, and may still be held when the next move begins.</summary>
    private void Swipe()
    {
        Pointer.MoveTo(Anywhere());
        Pointer.Press();
        for (var legs = _dice.Integer(1, 5); legs > 0; legs--)
        {
            _driver.Step(_dice.Integer(1, 6));
            Pointer.MoveTo(Anywhere() * 1.4f - Picture * 0.2f);
        }
        if (_dice.Chance(0.8f))
            _driver.Release();
    }

    private void Scroll()
    {
        Pointer.MoveTo(Anywhere());
        Pointer.Scroll(_dice.Range(-8, 8));
        _driver.Step();
    }

    private void LoseFocus()
    {
        _driver.World.SetPaused(true);
        _driver.Step(3);
        _driver.World.SetPaused(false);
        _driver.Step();
    }

    private void ChangeFrameRate() =>
        _frameTimes = _dice.Pick<(float, float)>([
            (1 / 60f, 1 / 60f),
            (1 / 30f, 1 / 30f),
            (0.001f, 0.04f),
            (0.01f, 0.15f),
        ]);

    private void ChangeOutage()
    {
        if (_hasOutages)
            Outages.Current[_dice.Pick(Enum.GetValues<Service>())] = _dice.Pick(Enum.GetValues<Fault>());
    }

    private Vector2 Anywhere() => Picture * new Vector2(_dice.Value(), _dice.Value());
}
