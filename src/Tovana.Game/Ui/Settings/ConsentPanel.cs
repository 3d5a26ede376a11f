/*
 * Puts a yes-or-no question to the player: Ask keeps the callback and opens the panel, and either
 * button closes it and hands over the answer.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Settings;

/// <summary>Asks whether the game may keep its record of play.</summary>
public sealed class ConsentPanel : Panel
{
    public required Label stateText;
    public required Button allowButton;
    public required Button refuseButton;

    private Action<bool>? _onChosen;

    public void Ask(bool isGiven, Action<bool> onChosen)
    {
        _onChosen = onChosen;
        stateText.Text = isGiven ? "The record is being kept." : "No record is being kept.";
        Show();
    }

    protected override void OnCreate()
    {
        allowButton.Clicked += () => Choose(true);
        refuseButton.Clicked += () => Choose(false);
    }

    private void Choose(bool isGiven)
    {
        // Hidden first, so that a callback which opens this panel again is not undone.
        Hide();
        _onChosen?.Invoke(isGiven);
    }
}
