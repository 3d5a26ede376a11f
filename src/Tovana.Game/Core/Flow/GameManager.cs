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
    public const string NextLevelPlacement = "next_level";
    public const string RetryPlacement = "retry";
    public const string RevivePlacement = "revive";

    private const float EndPanelDelay = 2;
    private const float TransitionIdleTime = 0.6f;
    private const float BossLoadingIdleTime = 0.25f;

    public required AudioClip[] startSfx;

    private readonly TokenSource _endPanelDelay;
    private readonly PopUpChain _popUps = new();
    private bool _revive;
    private bool _isGameStarted;

    public GameManager() => _endPanelDelay = new(this);

    /// <summary>A transition is on its way to another stage, and a second request is ignored.</summary>
    public bool IsChangingStage { get; private set; }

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

    public async Routine SetUpBossStage(int stageId)
    {
        Stages.SetUpBossStage(stageId);
        CameraManager.Instance.ChangeSizeInBossFight();
        await FrameLoadedStage();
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
        if (Stages.currentStage?.IsWin() == true)
            Win_ZentrikGames();
    }

    public void Win_ZentrikGames()
    {
        if (Decide(isWin: true))
            ShowEndPanel(GetWinPanel(), null).Forget();
    }

    public void Lose_ZentrikGames()
    {
        if (!Decide(isWin: false))
            return;

        Log.Info("Lose");
        AimController.Instance.DisableAim();
        EndSlowMotion();
        ShowEndPanel(GetLosePanel(), EndSlowMotion).Forget();

        static void EndSlowMotion() => TimeManager.Instance.DisableSlowMotion(strict: true);
    }

    public EndPanel? GetWinPanel() => EndPanelOf(PanelName.Win, PanelName.BossFightWin);

    public EndPanel? GetLosePanel() => EndPanelOf(PanelName.Lose, PanelName.BossFightLose);

    // After a win. Each pop-up comes back here when it closes.

    public void NextLevelOrShowPopUp()
    {
        if (_popUps.TryShowAfterWin())
            return;

        if (StageId >= Vars.remoteConfig_MinLevelShowAds.Value)
            Channels.event_InterstitialAdsShow.Raise(NextLevelPlacement);
        else
            NextLevel();
    }

    public void NextLevel()
    {
        if (IsChangingStage)
            return;

        ResetForNewLevel();
        Vars.game_CurrentStageId.Value++;
        Channels.event_SaveData.Raise();
        ChangeStage(() =>
        {
            Channels.event_NextLevel.Raise(StageId);
            return SetUpStage(StageId);
        });
    }

    // After a loss

    public void RetryOrShowPopUp()
    {
        if (!_popUps.TryShowAfterLoss())
            Retry();
    }

    public void Retry()
    {
        if (IsChangingStage)
            return;

        if (StageId >= Vars.remoteConfig_MinLevelShowAds.Value)
            Channels.event_InterstitialAdsShow.Raise(RetryPlacement);
        else
            DoRetry();
    }

    public void DoRetry()
    {
        if (IsChangingStage)
            return;

        ChangeStage(() =>
        {
            ClearLevelFlags();
            Status.retryCount++;
            Channels.event_Retry.Raise(StageId);
            return IsBossFight()
                ? SetUpBossPrepStage(Status.currentBossFightStageId)
                : RetryNormalStage(Vars.var_ResourceStageId.Value);
        });
    }

    public void Revive()
    {
        if (IsChangingStage || Stages.currentStage is not { } stage)
            return;

        Transition(() =>
        {
            Stages.Revive();
            Channels.event_PanelActive.Raise(PanelName.InGame);
            Channels.event_PanelActive.Raise(PanelName.BossFightInGame);
            Channels.event_PanelHide.Raise(PanelName.Lose);
            Vars.var_StartLevel.Value = true;
            Vars.var_FinishLevel.Value = false;
            AimController.Instance.ActiveAim();
            Stages.ClearLeftovers();
            FrameHero(stage).Forget();
            _revive = true;
            LevelReports.RaiseReviveStageEvent();

            // The last enemy may have died after the hero did.
            CheckIsWin();
        });
    }

    // Changing mode

    public void OpenNormalStage(int normalStageId) => Open(() => SetUpStage(normalStageId));

    public void OpenBossPrepStage(int id) => Open(() => SetUpBossPrepStage(id));

    public void OpenBossStage(int id)
    {
        if (IsChangingStage)
            return;

        IsChangingStage = true;
        BossFightLoading.Instance.Play(
            Stages.DestroyStage,
            () =>
            {
                IsChangingStage = false;
                SetUpBossStage(id).Forget();
            },
            BossLoadingIdleTime
        );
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

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && _isGameStarted)
            Channels.event_AppOpenAdsShow.Raise();
    }

    protected override void OnDestroy()
    {
        Status.Clear();
        Vars.var_IsShowDialogueBolto.Value = false;
    }

    private Routine SetUpFor(GameModeType mode, Action<int> load, int id)
    {
        Status.gameModeType = mode;
        load(id);
        CameraManager.Instance.ResetSizeInNormalMode();
        return FrameLoadedStage();
    }

    private async Routine FrameLoadedStage()
    {
        await Wait.Until(() => Stages.stageLoaded, Lifetime);
        if (Stages.currentStage is not { } stage)
            return;

        CameraManager.Instance.SetConfiner(stage.confiner);
        await FrameHero(stage);
    }

    // The backdrop comes last, so that its parallax starts from where the camera now stands.
    private static async Routine FrameHero(Stage stage)
    {
        await CameraManager.Instance.SetTarget(Stages.currentHero!.transform);
        BgManager.Instance.SetBackground(stage.id);
    }

    /// <summary>A level is decided once, by the first of win and loss.</summary>
    private bool Decide(bool isWin)
    {
        if (Vars.var_FinishLevel.Value)
            return false;

        Vars.var_FinishLevel.Value = true;
        LevelReports.RaiseFinishStageEvent(isWin, (int)Stages.GetPlayedTime(), _revive);
        return true;
    }

    private async Routine ShowEndPanel(EndPanel? panel, Action? afterShow)
    {
        if (panel is null)
            return;

        panel.ShowMrec();
        await Wait.Seconds(EndPanelDelay, _endPanelDelay.Token);
        Channels.event_PanelHide.Raise(PanelName.InGame);
        Channels.event_PanelHide.Raise(PanelName.BossFightInGame);
        panel.Show();
        afterShow?.Invoke();
    }

    private static EndPanel? EndPanelOf(string normal, string bossFight) =>
        UiManager.Instance.GetPanel(IsBossFight() ? bossFight : normal) as EndPanel;

    private static bool IsBossFight() =>
        Status.gameModeType is GameModeType.Normal or GameModeType.BossFight
            ? Status.gameModeType == GameModeType.BossFight
            : throw new ArgumentOutOfRangeException(null, Status.gameModeType, "No mode is being played.");

    private void Open(Func<Routine> setUp)
    {
        if (IsChangingStage)
            return;

        ResetForNewLevel();
        ChangeStage(setUp);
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

    private void ChangeStage(Func<Routine> setUp)
    {
        // A retry pressed just after the final blow must not bring the end panel up over the next stage.
        _endPanelDelay.Cancel();
        Channels.event_MrecHide.Raise();
        AimController.Instance.DisableAim();
        TimeManager.Instance.DisableSlowMotion(strict: true);
        Stages.DestroyStage();
        Transition(() =>
        {
            setUp().Forget();
            Channels.event_PanelShow.Raise(PanelName.InGame);
            Channels.event_PanelShow.Raise(PanelName.Home);
            if (StageId >= Vars.remoteConfig_MinLevelShowCollapsibleBanner.Value)
                Channels.event_CollapsibleBannerShowAndLoad.Raise();
        });
    }

    private void Transition(Action whileCovered)
    {
        IsChangingStage = true;
        StageTransfer.Instance.Play(
            TransitionIdleTime,
            () =>
            {
                IsChangingStage = false;
                whileCovered();
            }
        );
    }
}
