/*
 * Runs a two-text lesson over the start of a stage, or goes straight to play once the saved flag
 * says it has been completed. Show opens the dialogue, each Next click moves it on by one step,
 * and Hide, reached from Next or Skip, starts the stage and saves the flag. Both routes leave the
 * demonstration on screen. The dialogue and the slide finish in callbacks that can arrive after
 * Hide, so _isDialogueActive guards what they may still do.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Flow;

namespace Tovana.Game.Ui;

/// <summary>A lesson in two steps before a stage. Its looping demonstration stays for the stage itself.</summary>
public sealed class TutorialPanel : Panel
{
    private const float DimAlpha = 0.8f;
    private const float DimTime = 0.2f;

    public required Image bg;
    public required string firstTutString;
    public required string secondTutString;
    public required DialogueBox dialogueContainer;

    /// <summary>Saved: this lesson has been completed once.</summary>
    public required VariableAsset<bool> tutorial_ShowTutorial;

    public required Canvas videoCanvas;
    public required SceneObject video;
    public required SceneObject videoAppearPoint;
    public float showVideoDuration = 0.8f;
    public float hideVideoDuration = 0.6f;
    public required Button skipDialogueButton;
    public required string skipButtonName;
    public required Button[] nextButtons;

    // For a fade of the demonstration, and for lessons of more than two texts. Nothing reads them at present.
    public Widget[] videoMaskableGraphics = [];
    public int _currentTextIndex;

    private bool _isDialogueActive;
    private string? _textContent;
    /// <summary>
    /// Set once and not cleared, so the demonstration slides in a single time for this panel.
    /// </summary>
    private bool _showVideo;

    public override void Show()
    {
        if (tutorial_ShowTutorial.Value)
        {
            LeaveVideo();
            base.Hide();
            StartPlay();
            return;
        }

        base.Show();
        _isDialogueActive = true;
        dialogueContainer.Raise(then: () => ShowText(firstTutString));
        bg.Node.Active = true;
        bg.Reset(alpha: 0);
        bg.FadeTo(DimAlpha, DimTime);
    }

    public override void Hide()
    {
        _isDialogueActive = false;
        dialogueContainer.typewriter.Complete();
        // Play starts below without waiting for this callback, so the dialogue lowers and the
        // dimming fades while the stage is already running. The demonstration is moved to layer 0
        // after that fade if the lesson had shown it, or brought in here if the player skipped
        // before it appeared.
        dialogueContainer.Lower(then: () =>
        {
            base.Hide();
            bg.FadeTo(0, hideVideoDuration).Then(SetVideoLayer);
            if (!_showVideo)
                LeaveVideo();
        });
        StartPlay();
        // Set before the save is raised, so that the save can include it.
        tutorial_ShowTutorial.Value = true;
        Channels.event_SaveData.Raise();
        skipDialogueButton.Node.Active = false;
    }

    public void Next()
    {
        if (!_isDialogueActive)
            return;

        if (dialogueContainer.typewriter.IsWriting)
            dialogueContainer.typewriter.Complete();
        else if (_textContent == firstTutString)
            ShowVideo()?.Then(() => ShowText(secondTutString));
        else if (_textContent == secondTutString)
            Hide();
    }

    public void Skip()
    {
        ButtonClicks.Report(skipButtonName, GameScreen.GetScreenNameFormat(ScreenType.Play));
        Hide();
    }

    public void OnBannerResize() => dialogueContainer.OnBannerResize();

    /// <summary>Does nothing: the demonstration stays for the whole stage.</summary>
    public void FadeVideo() { }

    protected override void OnCreate()
    {
        skipDialogueButton.Clicked += Skip;
        foreach (var button in nextButtons)
            button.Clicked += Next;
    }

    private void StartPlay()
    {
        Channels.event_PanelShow.Raise(PanelName.InGame);
        GameManager.Instance.Play();
    }

    private void ShowText(string text)
    {
        _textContent = text;
        // A skip during the raise or the slide leaves this call pending; the check keeps it from
        // writing in a closed dialogue.
        if (_isDialogueActive)
            dialogueContainer.Say(text);
    }

    private Tween? ShowVideo()
    {
        if (_showVideo)
            return null;

        _showVideo = true;
        video.Active = true;
        return videoCanvas.Node.MoveTo(videoAppearPoint.Position, showVideoDuration).Eased(Entrances.SlideIn);
    }

    private void LeaveVideo()
    {
        SetVideoLayer();
        ShowVideo();
    }

    // Behind every other screen canvas.
    private void SetVideoLayer() => videoCanvas.Order = 0;
}
