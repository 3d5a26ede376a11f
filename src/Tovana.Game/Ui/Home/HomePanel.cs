/*
 * Runs the panel over a waiting stage: which buttons it offers, how it frames the stage behind it
 * and how it fades out. OnCreate finds the stage progress and binds the buttons, so it must run
 * before Show or Hide. Show undoes a fade and asks HomeFraming for a camera zoom; Hide starts
 * FadeAway, which sets the zoom back to 1 and closes the panel only once the fade is over. The
 * flag _isHiding links the two: while it is set, bound clicks are dropped and the stage is not
 * reframed.
 */
using Tovana.Engine.Cameras;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Flow;

namespace Tovana.Game.Ui.Home;

/// <summary>What lies over a stage before it is played: a click starts it, and buttons lead to every other screen.</summary>
public sealed class HomePanel : Panel
{
    private const float HideTime = 0.2f;
    private const float HideScale = 2;

    public required Button[] playButtons;
    public required Button shopSkinsButton;
    public required Button shopWeaponsButton;
    public required Button settingButton;
    public required Button upgradeButton;
    public required Button bossFightButton;
    public required Button normalModeButton;
    public required Widget tapToStartObject;

    /// <summary>What fades with the panel, besides its buttons and its hint.</summary>
    public required Widget[] uiImages;

    private readonly TokenSource _hiding;
    private StageProgress _stageProgress = null!;
    private bool _isHiding;

    public HomePanel() => _hiding = new(this);

    /// <summary>
    /// The play buttons are not in this list, so SetButtonsInteractable does not reach them; during
    /// a fade only the check in Bind stops their clicks.
    /// </summary>
    private Button[] Buttons =>
        [shopSkinsButton, shopWeaponsButton, bossFightButton, normalModeButton, settingButton, upgradeButton];

    private Widget[] Growing => [.. Buttons.Select(button => button.Widget), tapToStartObject];

    private static GameModeType Mode => Assets.gameStatus.gameModeType;

    public override void Show()
    {
        // The running fade is cancelled first; otherwise its wait would end later and close the
        // panel that has just been opened.
        _hiding.Cancel();
        _isHiding = false;
        UpdateButtonsActive();
        // FadeAway leaves these widgets faded, and those in Growing enlarged as well, so they are
        // put back before the panel appears.
        foreach (var widget in uiImages.Concat(Growing))
            widget.Reset();
        if (Mode == GameModeType.Normal)
            _stageProgress.Show();
        SetButtonsInteractable(true);
        base.Show();
        // Framing comes last because FrameTheStage does nothing while the node is inactive or
        // _isHiding is set.
        FrameTheStage();
    }

    public override void Hide() => FadeAway(_hiding.Renew()).Forget();

    public void UpdateButtonsActive()
    {
        // The stage id must be above the constant, not equal to it. The two mode buttons exclude
        // each other: each one shows only in the mode it leads out of.
        var isOpen = Vars.game_CurrentStageId.Value > Constants.MinStageShowHomeButtons;
        upgradeButton.Node.Active = shopSkinsButton.Node.Active = shopWeaponsButton.Node.Active = isOpen;
        bossFightButton.Node.Active = isOpen && Mode == GameModeType.Normal;
        normalModeButton.Node.Active = isOpen && Mode == GameModeType.BossFight;
    }

    /// <summary>Draws the view back, for as long as the panel stands over the stage, so that it shows whole what it shows.</summary>
    public void FrameTheStage()
    {
        if (Node.Active && !_isHiding)
            CameraManager.Instance.FrameHome(HomeFraming.Zoom(Node.Find<ViewCover>()?.TopFade ?? 0));
    }

    public void SetButtonsInteractable(bool value)
    {
        foreach (var button in Buttons)
            button.Interactable = value;
    }

    public void OnGameStatusUpdate()
    {
        if (Mode == GameModeType.BossFight)
            _stageProgress.Hide();
    }

    protected override void OnCreate()
    {
        _stageProgress = Node.GetInChildren<StageProgress>();
        foreach (var button in playButtons)
            Bind(button, "play", Play);
        Bind(upgradeButton, "upgrade_stats", OpenUpgrades);
        Bind(shopSkinsButton, "skins", () => Channels.event_PanelShow.Raise(PanelName.ShopSkins));
        Bind(shopWeaponsButton, "weapons", () => Channels.event_PanelShow.Raise(PanelName.ShopWeapons));
        Bind(bossFightButton, "boss_fight", () => Channels.event_PanelShow.Raise(PanelName.BossFight));
        Bind(normalModeButton, "normal_mode", OpenNormalMode);
        Bind(settingButton, "setting", OpenSettings);
    }

    protected override void OnStart() => UpdateButtonsActive();

    private void Bind(Button button, string name, Action action) =>
        button.Clicked += () =>
        {
            // The play areas outlast their click by a moment; the second half of a double click is no new order.
            if (_isHiding)
                return;
            ButtonClicks.Report(name, ScreenType.Home);
            action();
        };

    private void Play()
    {
        Hide();
        GameManager.Instance.PlayOrShowPopUp();
    }

    private void OpenUpgrades()
    {
        SoundManager.Instance.PlayClickSound();
        UiManager.Instance.upgradeStatPanel!.Show(PanelName.Home);
    }

    private void OpenNormalMode() => GameManager.Instance.OpenNormalStage(Vars.game_CurrentStageId.Value);

    private void OpenSettings()
    {
        SoundManager.Instance.PlayClickSound();
        Channels.event_PanelShow.Raise(PanelName.Setting);
    }

    private async Routine FadeAway(Token token)
    {
        _isHiding = true;
        foreach (var widget in uiImages.Concat(Growing))
            widget.FadeTo(0, HideTime);
        foreach (var widget in Growing)
            widget.Node.ScaleTo(new Vector3(HideScale), HideTime);
        _stageProgress.Hide();
        SetButtonsInteractable(false);
        // With _isHiding already set, a later FrameTheStage call cannot draw the view back again
        // during the fade.
        CameraManager.Instance.FrameHome(1);

        await Wait.Seconds(HideTime, token);
        base.Hide();
    }
}
