using Tovana.Game.Ui;

namespace Tovana.Game.Core.Flow;

/// <summary>Lets the last blow play out, and then puts an end panel in the place of the fight's panels.</summary>
internal sealed class EndPanelCue(IDestructible owner)
{
    private const float Delay = 2;

    private readonly TokenSource _delay = new(owner);

    public async Routine Show(EndPanel? panel, Action? afterShow = null)
    {
        if (panel is null)
            return;

        panel.ShowMrec();
        await Wait.Seconds(Delay, _delay.Token);
        Channels.event_PanelHide.Raise(PanelName.InGame);
        Channels.event_PanelHide.Raise(PanelName.BossFightInGame);
        panel.Show();
        afterShow?.Invoke();
    }

    /// <summary>Calls off a panel that has yet to show, and its advert.</summary>
    public void Cancel()
    {
        _delay.Cancel();
        Channels.event_MrecHide.Raise();
    }
}
