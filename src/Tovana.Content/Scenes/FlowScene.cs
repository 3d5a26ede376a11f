/*
 * Hands the campaign's stage lists and the hero's builder to the StageManager, then adds the
 * GameManager and connects it to the channels that load, win, lose and answer adverts.
 */
using Tovana.Content.Audio;
using Tovana.Content.Heroes;
using Tovana.Content.Stages;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Stages;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Scenes;

/// <summary>The level flow and the stages that it loads.</summary>
internal static class FlowScene
{
    public static void Build(SceneObject scene, Campaign campaign)
    {
        // The two boss lists pair up by index: Campaign adds to both for each line with an arena.
        // Index 0 is stage 6 and its arena, and index 1 is stage 12. The preparation stage is also
        // in Stages, as the same template.
        scene.AddManager(
            new StageManager
            {
                stages = campaign.Stages,
                ignoreRandomStages = campaign.NeverDrawn,
                bossPrepStages = campaign.BossPreparations,
                bossStages = campaign.BossArenas,
                heroTemplate = HeroTemplate.Build,
            }
        );
        var game = scene.AddManager(new GameManager { startSfx = Sounds.Named("Start") });

        // SetUp is started and not awaited, so the other listeners of event_LoadData must not
        // count on it having finished. A shown and a failed interstitial share one handler; an
        // unavailable one has its own.
        scene
            .On(event_LoadData, () => game.SetUp().Forget())
            .On(event_EnemyDie, game.CheckIsWin)
            .On(event_HeroDie, game.Lose_ZentrikGames)
            .On(e_Interstitial_ShowSuccess, game.OnEventInterstitialAdsResponse)
            .On(e_Interstitial_ShowFailed, game.OnEventInterstitialAdsResponse)
            .On(e_Interstitial_Unavailable, game.OnEventInterstitialAdsUnavailableResponse)
            .On(e_RewardedAd_ShowSuccess, game.OnEventRewardedAdsSuccessResponse);
    }
}
