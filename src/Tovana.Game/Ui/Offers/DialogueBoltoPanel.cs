using Tovana.Engine.Widgets;
using Tovana.Game.Core.Flow;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Ui.Offers;

/// <summary>The robot introduces itself, once in a run, and then makes its offer.</summary>
public sealed class DialogueBoltoPanel : Panel
{
    private const float DimAlpha = 0.8f;
    private const float DimTime = 0.2f;

    public required Image bg;
    public required string dialogueString;
    public required DialogueBox dialogueContainer;
    public required Button[] nextButtons;

    private bool _isSpeaking;

    public override void Show()
    {
        base.Show();
        _isSpeaking = false;
        dialogueContainer.Raise(then: () => ShowDialogueText(dialogueString));
        bg.Reset(alpha: 0);
        bg.FadeTo(DimAlpha, DimTime);
        AimController.Instance.DisableAim();
        TimeManager.Instance.DisableSlowMotion(strict: true);
    }

    public override void Hide()
    {
        _isSpeaking = false;
        dialogueContainer.Lower(then: () =>
        {
            base.Hide();
            Vars.var_IsShowDialogueBolto.Value = true;
            Channels.event_PanelShow.Raise(PanelName.ShopBolto);
        });
        AimController.Instance.ActiveAim();
    }

    public void Next()
    {
        // A click while the box is on its way was meant for the fight, or is the second half of a double click.
        if (!_isSpeaking)
            return;

        if (dialogueContainer.typewriter.IsWriting)
            dialogueContainer.typewriter.Complete();
        else
            Hide();
    }

    /// <summary>Leaves without an offer, when the level is decided in the middle of the talk.</summary>
    public void Dismiss()
    {
        dialogueContainer.Node.KillTweens();
        base.Hide();
    }

    public void OnBannerResize() => dialogueContainer.OnBannerResize();

    protected override void OnCreate()
    {
        foreach (var button in nextButtons)
            button.Clicked += Next;
    }

    private void ShowDialogueText(string content)
    {
        _isSpeaking = true;
        dialogueContainer.Say(content);
    }
}
