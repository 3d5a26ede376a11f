using Tovana.Engine.Widgets;
using Tovana.Game.Core.Saving;
using Tovana.Game.Player.Gear;

namespace Tovana.Game.Core.Flow;

/// <summary>An arena at one difficulty, as the save file stores it.</summary>
public readonly record struct BossFightStage(int stageId, BossFightDifficult difficult);

/// <summary>One arena of the boss-fight list, and its reward.</summary>
public sealed class BossFightItemData
{
    /// <summary>The id of the arena, which its preparation stage and its boss stage share.</summary>
    public required int prepStageId;

    public required string bossName;

    /// <summary>The line under the name.</summary>
    public required string epithet;

    /// <summary>The arena's backdrop, behind the card.</summary>
    public required Sprite bg;

    /// <summary>Builds the object whose image shows the boss on its card.</summary>
    public required Func<SceneObject> avatar;

    /// <summary>The boss's face at the end of the home screen's path.</summary>
    public Sprite? avatarStageProgress;

    /// <summary>The boss's face beside its health bar.</summary>
    public Sprite? avatarHpUi;

    public Equipment? equipmentReward;
    public Sprite? equipmentRewardImage;
    public int coinsReward;
}

/// <summary>The boss-fight list, and the player's progress through it.</summary>
public sealed class BossFightHandler
{
    public IReadOnlyList<BossFightItemData> bossFightItemData = [];
    public List<BossFightStage> unlockStages = [];
    public List<BossFightStage> completeStages = [];

    public int GetTotalBossStages() => bossFightItemData.Count;

    public int GetCompleteStagesCount() => completeStages.DistinctBy(stage => stage.stageId).Count();

    public BossFightItemData GetBossFightItemDataByIndex(int index) => bossFightItemData[index];

    public BossFightItemData? GetBossFightItemDataByStageId(int id) =>
        bossFightItemData.FirstOrDefault(arena => arena.prepStageId == id);

    /// <summary>The first arena that is still locked.</summary>
    public BossFightItemData? GetCurrentBossFightItemData() =>
        bossFightItemData.FirstOrDefault(arena => !IsUnlockStage(arena.prepStageId));

    /// <summary>The face of the boss that ends the stage's group.</summary>
    public Sprite? GetSpriteStageProgress(int stageId) =>
        bossFightItemData
            .FirstOrDefault(arena => arena.prepStageId - stageId is >= 0 and < Constants.GroupStagesCount)
            ?.avatarStageProgress;

    public Sprite? GetSpriteHpUi(int stageId) => GetBossFightItemDataByStageId(stageId)?.avatarHpUi;

    public bool IsUnlockStage(int stageId, BossFightDifficult difficult) =>
        unlockStages.Contains(new(stageId, difficult));

    public bool IsUnlockStage(int stageId) => unlockStages.Exists(stage => stage.stageId == stageId);

    public bool IsCompleteStage(int stageId, BossFightDifficult difficult) =>
        completeStages.Contains(new(stageId, difficult));

    public bool IsCompleteStage(int stageId) => completeStages.Exists(stage => stage.stageId == stageId);

    public bool IsClaimInBossFight(int id, ShopType shopType) =>
        bossFightItemData.Any(arena =>
            arena.equipmentReward is { } reward && reward.id == id && reward.shopType == shopType
        );

    public void UnlockStage(int stageId, BossFightDifficult difficult) =>
        Record(unlockStages, new(stageId, difficult));

    public void CompleteStage(int stageId, BossFightDifficult difficult) =>
        Record(completeStages, new(stageId, difficult));

    /// <summary>Pays an arena's reward once, at whichever difficulty is won first.</summary>
    public void ClaimRewards(int stageId, BossFightDifficult difficult)
    {
        if (IsCompleteStage(stageId))
            return;

        CompleteStage(stageId, difficult);
        if (GetBossFightItemDataByStageId(stageId) is not { } arena)
            return;

        if (arena.coinsReward > 0)
            Purse.Earn(arena.coinsReward);
        if (arena.equipmentReward is { } reward)
            Assets.HandlerOf(reward.shopType).Unlock(reward.id);
    }

    private static void Record(List<BossFightStage> stages, BossFightStage stage)
    {
        if (stages.Contains(stage))
            return;

        stages.Add(stage);
        Channels.event_SaveData.Raise();
    }
}
