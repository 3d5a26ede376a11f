/*
 * Builds a card for each boss arena, refreshes the cards whenever the list is shown, and starts
 * the arena that is picked. Attack and AttackByAds both store the stage and difficulty in the
 * shared game status first, and OpenBossLevel reads them from there, so a choice must come before
 * an opening. The advert path waits in between for a success answer. Back only asks for an
 * interstitial; the list closes when the answer to it arrives. Visibility is a matter of
 * activeObjects alone.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;
using Tovana.Game.Ui.Scrolling;

namespace Tovana.Game.Ui.BossFights;

/// <summary>The list of boss arenas. Its own object stays on, to hear how an advert ended.</summary>
public sealed class BossFightPanel : Panel
{
    private const string PlacementStem = "boss_fight";
    private const string BackPlacement = PlacementStem + "_back";

    public required Func<BossFightItemData, BossFightItem> bossFightItemTemplate;
    public required SceneObject contentContainer;
    public required Label progressText;
    public required SceneObject[] activeObjects;
    public required Button backButton;
    public required ScrollArrow scrollArrow;

    private readonly List<BossFightItem> _bossFightItems = [];
    /// <summary>
    /// The arrow's place without any banner, read once at the first update. Later updates start
    /// from it, so the offsets do not add up.
    /// </summary>
    private Vector3? _scrollArrowPos;
    private bool _isShown;

    private static BossFightHandler Arenas => Assets.bossFightHandler;
    private static GameStatus Status => Assets.gameStatus;

    /// <summary>Opens the list in place of the home screen, as an arena's end panels do.</summary>
    public static void Return()
    {
        ClearScreen();
        Channels.event_PanelShow.Raise(PanelName.BossFight);
    }

    public override void Show()
    {
        SetShown(true);
        UpdateItemsStatus();
        ClearScreen();
        Channels.event_InGameSoundEnable.Raise(false);
    }

    public override void Hide()
    {
        SetShown(false);
        // Undoes the ClearScreen of Show. OpenBossLevel ends here too, so both panels are also
        // called back when an arena starts.
        Channels.event_PanelShow.Raise(PanelName.Home);
        Channels.event_PanelShow.Raise(PanelName.InGame);
        Channels.event_InGameSoundEnable.Raise(true);
    }

    public void Attack(int stageId, BossFightDifficult difficult)
    {
        // An unknown stage id stops here, with the earlier choice in the status untouched and
        // nothing opened or logged.
        if (!Choose(stageId, difficult))
            return;

        OpenBossLevel();
        LogButtonClick($"attack_{NameOf(difficult)}");
    }

    public void AttackByAds(int stageId, BossFightDifficult difficult)
    {
        if (!Choose(stageId, difficult))
            return;

        SoundManager.Instance.PlayClickSound();
        // For Hard the placement is "boss_fight_hard". The stem in it is what the success handler
        // looks for.
        Channels.event_RewardedAdsShow.Raise($"{PlacementStem}_{NameOf(difficult)}");
        LogButtonClick($"attack_{NameOf(difficult)}_by_ads");
    }

    public void Back()
    {
        LogButtonClick("back");
        Channels.event_InterstitialAdsShow.Raise(BackPlacement);
    }

    public void OnEventRewardedAdsSuccessResponse(AdResult adResult)
    {
        // The placement only tells that the advert was for an arena. Which one comes from the
        // status that Choose filled before the advert. A null placement is ignored.
        if (adResult.placement?.Contains(PlacementStem, StringComparison.Ordinal) == true)
            OpenBossLevel();
    }

    /// <summary>
    /// An interstitial that was answered and one that could not be had lead to the same step, so
    /// the player gets back either way.
    /// </summary>
    public void OnEventInterstitialAdsResponse(AdResult adResult) =>
        OnEventInterstitialAdsUnavailableResponse(adResult.placement);

    public void OnEventInterstitialAdsUnavailableResponse(string? placement)
    {
        // A slow answer may come after an arena has been chosen, and must not call the player out of it.
        if (placement == BackPlacement && _isShown)
            HideAndCheckOpenNormalStage();
    }

    public void OnBannerResize() => UpdateScrollArrowPos();

    protected override void OnCreate()
    {
        backButton.Clicked += Back;
        // The cards must exist before the update, which walks over the list filled here.
        InitItems();
        UpdateItemsStatus();
    }

    protected override void OnStart() => UpdateScrollArrowPos();

    private static bool Choose(int stageId, BossFightDifficult difficult)
    {
        if (Arenas.GetBossFightItemDataByStageId(stageId) is null)
            return false;

        (Status.currentBossFightStageId, Status.currentBossFightDifficult) = (stageId, difficult);
        return true;
    }

    /// <summary>
    /// Being unlocked is tested first, so the current arena counts as CurrentAndLock only while it
    /// is still locked. With no current arena the comparison is with null, and a locked id gets
    /// plain Lock.
    /// </summary>
    private static BossFightStatus StatusOf(int id)
    {
        if (Arenas.IsUnlockStage(id))
            return Arenas.IsCompleteStage(id)
                ? BossFightStatus.UnlockAndComplete
                : BossFightStatus.UnlockAndNotComplete;
        return Arenas.GetCurrentBossFightItemData()?.prepStageId == id
            ? BossFightStatus.CurrentAndLock
            : BossFightStatus.Lock;
    }

    private static void ClearScreen()
    {
        Channels.event_PanelInactive.Raise(PanelName.Home);
        Channels.event_PanelInactive.Raise(PanelName.InGame);
    }

    /// <summary>
    /// The invariant culture keeps placements and analytics names the same whatever language the
    /// device uses.
    /// </summary>
    private static string NameOf(BossFightDifficult difficult) => difficult.ToString().ToLowerInvariant();

    private static void LogButtonClick(string btnName) => ButtonClicks.Report(btnName, "screen_boss_fight");

    private void InitItems()
    {
        for (var i = 0; i < Arenas.GetTotalBossStages(); i++)
        {
            var data = Arenas.GetBossFightItemDataByIndex(i);
            var card = bossFightItemTemplate(data);
            card.Init(this, data);
            contentContainer.AddChild(card.Node);
            _bossFightItems.Add(card);
        }
    }

    private void UpdateItemsStatus()
    {
        progressText.Text = $"{Arenas.GetCompleteStagesCount()}/{Arenas.GetTotalBossStages()}";
        foreach (var card in _bossFightItems)
            card.UpdateStatus(
                StatusOf(card.StageId),
                Arenas.IsUnlockStage(card.StageId, BossFightDifficult.Normal),
                Arenas.IsUnlockStage(card.StageId, BossFightDifficult.Hard)
            );
    }

    private void OpenBossLevel()
    {
        Channels.event_PanelHide.Raise(PanelName.ShopSkins);
        Channels.event_PanelHide.Raise(PanelName.ShopWeapons);
        // The unlock is made here and not at the button press, so an advert without a success
        // answer unlocks nothing.
        Arenas.UnlockStage(Status.currentBossFightStageId, Status.currentBossFightDifficult);
        GameManager.Instance.OpenBossPrepStage(Status.currentBossFightStageId);
        Hide();
    }

    private void HideAndCheckOpenNormalStage()
    {
        Hide();
        // In boss mode, closing the list is not enough: the current normal stage has to be opened
        // in place of the arena. In other modes Hide does all that is needed.
        if (Status.gameModeType == GameModeType.BossFight)
            GameManager.Instance.OpenNormalStage(Vars.game_CurrentStageId.Value);
    }

    private void UpdateScrollArrowPos()
    {
        _scrollArrowPos ??= scrollArrow.Node.LocalPosition;
        // With a base height of 100 and a banner of 50 the arrow stands at 150; when the banner
        // goes to 0 it returns to 100.
        scrollArrow.Node.LocalPosition = _scrollArrowPos.Value + Vector3.UnitY * Vars.var_BannerHeight.Value;
        scrollArrow.PlayAnim();
    }

    private void SetShown(bool isShown)
    {
        _isShown = isShown;
        foreach (var content in activeObjects)
            content.Active = isShown;
    }
}
