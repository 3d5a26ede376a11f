/*
 * Drives a level from set-up through play to one win-or-lose decision, and on to the next stage.
 * Play sets var_StartLevel and Decide sets var_FinishLevel; both must be cleared before another
 * level can run. StageChange covers the swap of stages, and its IsUnderWay turns away repeated
 * requests. EndPanelCue delays the end panel, and PopUpChain may put pop-ups before the next step.
 * Moving on or retrying may first ask for an interstitial advert, whose answer comes back through
 * the handlers and is matched by placement.
 */
using Tovana.Engine.Audio;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Stages;
using Tovana.Game.Player.Aim;
using Tovana.Game.Ui;

namespace Tovana.Game.Core.Flow;

/// <summary>The level flow in both modes: set up, play, win or lose, pop-ups, and on to the next level or back in.</summary>
public sealed class GameManager : SingletonBehaviour<GameManager>
{
    /// <summary>
    /// An advert's answer brings its placement back, and the handlers below compare it with these
    /// names to know what to resume.
    /// </summary>
    public const string NextLevelPlacement = "next_level";
    public const string RetryPlacement = "retry";
    public const string RevivePlacement = "revive";

    public required AudioClip[] startSfx;

    private readonly StageChange _stageChange = new();
    private readonly EndPanelCue _endPanel;
    private readonly PopUpChain _popUps = new();
    /// <summary>
    /// Whether this attempt was revived: Play clears it, Revive sets it and Decide reports it.
    /// </summary>
    private bool _revive;
    private bool _isGameStarted;

    /// <summary>
    /// The cue needs this object as its owner, and a field initializer cannot refer to it.
    /// </summary>
    public GameManager() => _endPanel = new(this);

    private static StageManager Stages => StageManager.Instance;
    private static GameStatus Status => Assets.gameStatus;
    private static int StageId => Vars.game_CurrentStageId.Value;

    // Setting up

    public async Routine SetUp()
    {
        await SetUpStage(StageId);
        Channels.event_BannerAdsShow.Raise();
        SoundManager.Instance.PlayBgMusic();
    }

    public Routine SetUpStage(int stageId) => SetUpFor(GameModeType.Normal, Stages.SetUpStage, stageId);

    public Routine RetryNormalStage(int templateId) =>
        SetUpFor(GameModeType.Normal, Stages.RetryStage, templateId);

    public Routine SetUpBossPrepStage(int stageId) =>
        SetUpFor(GameModeType.BossFight, Stages.SetUpBossPrepStage, stageId);

    /// <summary>
    /// Leaves the game mode alone, so boss-fight mode must be set already, as SetUpBossPrepStage
    /// does. Clearing the flags matters after a played preparation stage: with var_StartLevel still
    /// true, Play would return at once.
    /// </summary>
    public async Routine SetUpBossStage(int stageId)
    {
        Stages.SetUpBossStage(stageId);
        CameraManager.Instance.ChangeSizeInBossFight();
        await StageView.FrameLoadedStage(Lifetime);
        ClearLevelFlags();
        AimController.Instance.ActiveAim();
        Channels.event_PanelShow.Raise(PanelName.BossFightInGame);
    }

    // Playing

    public void PlayOrShowPopUp()
    {
        if (Vars.var_StartLevel.Value || Stages.currentStage is not { } stage)
            return;

        if (stage.HasPopUp())
            stage.ShowPopUp();
        else
            Play();
    }

    public void Play()
    {
        // A second start would forget a revive and report the level's start twice.
        if (Vars.var_StartLevel.Value)
            return;

        AimController.Instance.ActiveAim();
        Vars.var_StartLevel.Value = true;
        Vars.var_FinishLevel.Value = false;
        Stages.StartCountPlayedTime();
        _revive = false;
        SoundManager.Instance.PlaySfx(startSfx);
        LevelReports.RaiseStartStageEvent(Stages.currentEnemies?.Count ?? 0);
    }

    public void CheckIsWin()
    {
        // Without a stage the comparison is null == true, which is false, so nothing is won.
        if (Stages.currentStage?.IsWin() == true)
            Win_ZentrikGames();
    }

    public void Win_ZentrikGames()
    {
        if (Decide(isWin: true))
            _endPanel.Show(GetWinPanel()).Forget();
    }

    /// <summary>
    /// Slow motion is ended at once and again when the panel shows, which also stops any that began
    /// during the cue's two-second delay. Without a lose panel the second call does not come.
    /// </summary>
    public void Lose_ZentrikGames()
    {
        if (!Decide(isWin: false))
            return;

        Log.Info("Lose");
        AimController.Instance.DisableAim();
        EndSlowMotion();
        _endPanel.Show(GetLosePanel(), EndSlowMotion).Forget();

        static void EndSlowMotion() => TimeManager.Instance.DisableSlowMotion(strict: true);
    }

    public EndPanel? GetWinPanel() => EndPanelOf(PanelName.Win, PanelName.BossFightWin);

    public EndPanel? GetLosePanel() => EndPanelOf(PanelName.Lose, PanelName.BossFightLose);

    // After a win. Each pop-up comes back here when it closes.

    public void NextLevelOrShowPopUp()
    {
        // Each pop-up shows once for each opened level, so coming back here after each one in the
        // end finds none due and goes on.
        if (_popUps.TryShowAfterWin())
            return;

        // From this level on, NextLevel waits for the advert's answer. With a threshold of 5,
        // level 4 moves on directly and level 5 asks for an advert first.
        if (StageId >= Vars.remoteConfig_MinLevelShowAds.Value)
            Channels.event_InterstitialAdsShow.Raise(NextLevelPlacement);
        else
            NextLevel();
    }

    public void NextLevel()
    {
        // Keeps a second press or a late advert answer from raising the stage id twice.
        if (_stageChange.IsUnderWay)
            return;

        ResetForNewLevel();
        // Raised before the transition, because SetUpNext runs later, under the cover, and reads
        // the new id: after level 7 it sets up 8.
        Vars.game_CurrentStageId.Value++;
        Channels.event_SaveData.Raise();
        ChangeStage(SetUpNext, PanelName.InGame, PanelName.Home);

        Routine SetUpNext()
        {
            Channels.event_NextLevel.Raise(StageId);
            return SetUpStage(StageId);
        }
    }

    // After a loss

    public void RetryOrShowPopUp()
    {
        if (!_popUps.TryShowAfterLoss())
            Retry();
    }

    public void Retry()
    {
        if (_stageChange.IsUnderWay)
            return;

        if (StageId >= Vars.remoteConfig_MinLevelShowAds.Value)
            Channels.event_InterstitialAdsShow.Raise(RetryPlacement);
        else
            DoRetry();
    }

    /// <summary>
    /// Does not call ResetForNewLevel, so retryCount keeps growing and pop-ups already shown stay
    /// used up for this level.
    /// </summary>
    public void DoRetry()
    {
        if (!_stageChange.IsUnderWay)
            ChangeStage(SetUpAgain, PanelName.Home, PanelName.InGame);

        Routine SetUpAgain()
        {
            // Cleared only under the cover, so a decided level cannot be decided again while the
            // cover comes down.
            ClearLevelFlags();
            Status.retryCount++;
            Channels.event_Retry.Raise(StageId);
            // A boss fight starts over from its preparation stage, even when it was lost in the
            // boss stage.
            return Status.IsBossFight()
                ? SetUpBossPrepStage(Status.currentBossFightStageId)
                : RetryNormalStage(Vars.var_ResourceStageId.Value);
        }
    }

    /// <summary>
    /// Uses Cover directly and not ChangeStage, which would destroy the stage that the hero is to
    /// return to.
    /// </summary>
    public void Revive()
    {
        if (_stageChange.IsUnderWay || Stages.currentStage is not { } stage)
            return;

        _stageChange.Cover(() =>
        {
            Stages.Revive();
            Channels.event_PanelActive.Raise(PanelName.InGame);
            Channels.event_PanelActive.Raise(PanelName.BossFightInGame);
            Channels.event_PanelHide.Raise(PanelName.Lose);
            // Reopens the decision that the loss closed. This must come before CheckIsWin, since
            // Decide refuses while var_FinishLevel is true.
            Vars.var_StartLevel.Value = true;
            Vars.var_FinishLevel.Value = false;
            AimController.Instance.ActiveAim();
            Stages.ClearLeftovers();
            StageView.FrameHero(stage).Forget();
            // Set before CheckIsWin, so that a win found at once is reported as revived.
            _revive = true;
            LevelReports.RaiseReviveStageEvent();

            // The last enemy may have died after the hero did.
            CheckIsWin();
        });
    }

    // Changing mode

    public void OpenNormalStage(int normalStageId) => Open(() => SetUpStage(normalStageId));

    public void OpenBossPrepStage(int id) => Open(() => SetUpBossPrepStage(id));

    /// <summary>
    /// Skips ResetForNewLevel, so retryCount and the used-up pop-ups carry over from the
    /// preparation stage.
    /// </summary>
    public void OpenBossStage(int id)
    {
        if (!_stageChange.IsUnderWay)
            _stageChange.FadeTo(() => SetUpBossStage(id));
    }

    // Advert answers. A level moves on whether its advert was shown or not.

    public void OnEventInterstitialAdsResponse(AdResult adResult) =>
        OnEventInterstitialAdsUnavailableResponse(adResult.placement);

    public void OnEventInterstitialAdsUnavailableResponse(string? placement)
    {
        if (placement == NextLevelPlacement)
            NextLevel();
        else if (placement == RetryPlacement)
            DoRetry();
    }

    public void OnEventRewardedAdsSuccessResponse(AdResult adResult)
    {
        if (adResult.placement == RevivePlacement)
            Revive();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Vars.var_IsShowDialogueBolto.Value = false;
    }

    protected override void OnStart() => _isGameStarted = true;

    /// <summary>
    /// Asks for an advert on coming back from a pause. A resume that arrives before OnStart is
    /// ignored.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && _isGameStarted)
            Channels.event_AppOpenAdsShow.Raise();
    }

    /// <summary>
    /// The status is reached through the static Assets, so without this the mode and the chosen
    /// fight could carry over to the next GameManager.
    /// </summary>
    protected override void OnDestroy()
    {
        Status.Clear();
        Vars.var_IsShowDialogueBolto.Value = false;
    }

    /// <summary>
    /// The mode is set before loading, so code that runs during the load sees the new one. The
    /// returned routine covers just the framing, as the load has finished by then.
    /// </summary>
    private Routine SetUpFor(GameModeType mode, Action<int> load, int id)
    {
        Status.gameModeType = mode;
        load(id);
        CameraManager.Instance.ResetSizeInNormalMode();
        return StageView.FrameLoadedStage(Lifetime);
    }

    /// <summary>A level is decided once, by the first of win and loss.</summary>
    private bool Decide(bool isWin)
    {
        if (Vars.var_FinishLevel.Value)
            return false;

        // Set before the report goes out, so a listener that leads back here finds the level
        // decided.
        Vars.var_FinishLevel.Value = true;
        // The cast cuts off any fraction: 59.9 seconds would be reported as 59.
        LevelReports.RaiseFinishStageEvent(isWin, (int)Stages.GetPlayedTime(), _revive);
        return true;
    }

    /// <summary>
    /// A panel of another type becomes null, for which EndPanelCue shows nothing. IsBossFight
    /// throws when the mode is None.
    /// </summary>
    private static EndPanel? EndPanelOf(string normal, string bossFight) =>
        UiManager.Instance.GetPanel(Status.IsBossFight() ? bossFight : normal) as EndPanel;

    /// <summary>
    /// Unlike NextLevel, this leaves game_CurrentStageId as it is.
    /// </summary>
    private void Open(Func<Routine> setUp)
    {
        if (_stageChange.IsUnderWay)
            return;

        ResetForNewLevel();
        ChangeStage(setUp, PanelName.InGame, PanelName.Home);
    }

    private void ResetForNewLevel()
    {
        _popUps.Reset();
        ClearLevelFlags();
        Status.retryCount = 0;
    }

    private static void ClearLevelFlags()
    {
        Vars.var_FinishLevel.Value = false;
        Vars.var_StartLevel.Value = false;
    }

    private void ChangeStage(Func<Routine> setUp, params string[] panels)
    {
        // A retry pressed just after the final blow must not bring the end panel up over the next stage.
        _endPanel.Cancel();
        _stageChange.Replace(setUp, panels);
    }
}
