/*
 * Writes the coin balance into a label on enable and on start; a later change shows only after
 * another SetValue call.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Hud;

/// <summary>Shows how many coins the player has.</summary>
public sealed class CoinText : TovanaBehavior
{
    public required Label text;

    public void SetValue()
    {
        Log.Info("on coinChange event");
        text.Text = $"{Vars.game_Coins.Value}";
    }

    protected override void OnEnable() => SetValue();

    protected override void OnStart() => SetValue();
}
