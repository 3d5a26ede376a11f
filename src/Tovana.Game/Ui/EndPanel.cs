using Tovana.Engine.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;
using Tovana.Game.Monetization;

namespace Tovana.Game.Ui;

/// <summary>The base of the panels that end a level. The arena is silent behind them.</summary>
public abstract class EndPanel : Panel
{
    /// <summary>The stem of the panel's button names and advert placements.</summary>
    public required string panelName;

    public required MrecPlace mrecPlace;

    public override void Show()
    {
        base.Show();
        Channels.event_InGameSoundEnable.Raise(false);
    }

    public override void Hide()
    {
        Channels.event_MrecHide.Raise();
        Channels.event_InGameSoundEnable.Raise(true);
        base.Hide();
    }

    public void ShowMrec() => Channels.event_MrecShow.Raise(new MrecShow(panelName, mrecPlace.GetPosition()));

    public void LogButtonClick(string btnName) => ButtonClicks.Report(btnName, ScreenType.Play);

    /// <summary>Stamps the title of a lost level onto the screen.</summary>
    protected async Routine PlayFail(Image failImage, AudioClip[] sfx)
    {
        failImage.Node.Active = false;
        await Wait.Seconds(0.3f, WhileActive);
        SoundManager.Instance.PlaySfx(sfx);
        await Wait.Seconds(0.2f, WhileActive);
        failImage.PopIn(fromScale: 3, 0.5f, Ease.OutCubic);
    }
}
