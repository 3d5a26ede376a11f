/*
 * Shows one arena of the boss list and passes clicks on its attack buttons to the panel. Init must
 * run before UpdateStatus, since it stores the data and creates the avatar that UpdateStatus works
 * on. UpdateStatus derives the whole look of the card from the status, and picks the free or the
 * advert button for each difficulty.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Flow;

namespace Tovana.Game.Ui.BossFights;

public enum BossFightStatus
{
    UnlockAndComplete,
    UnlockAndNotComplete,

    /// <summary>The first locked arena, which an advert opens.</summary>
    CurrentAndLock,
    /// <summary>
    /// The one status that hides all the attack buttons and shows the lock icon.
    /// </summary>
    Lock,
}

/// <summary>One arena's card in the list.</summary>
public sealed class BossFightItem : TovanaBehavior
{
    public required Image bgImage;
    public required Image borderImage;
    public required SceneObject avatarContainer;
    public required SceneObject lockIcon;
    public required SceneObject completeMark;
    public required SceneObject rewardsContainer;
    public required BossFightRewards bossFightRewards;
    public required Button attackNormalButton;
    public required Button attackNormalButtonByAds;
    public required Button attackHardButton;
    public required Button attackHardButtonByAds;

    private readonly Color _lockColor = new(0.2f, 0.2f, 0.2f);
    private BossFightPanel _bossFightPanel = null!;
    private BossFightItemData _itemData = null!;
    private Image _avatar = null!;

    /// <summary>
    /// Read from the item data, so it needs Init to have run.
    /// </summary>
    public int StageId => _itemData.prepStageId;

    public void Init(BossFightPanel bossFightPanel, BossFightItemData bossFightItemData)
    {
        (_bossFightPanel, _itemData) = (bossFightPanel, bossFightItemData);
        // Adds a child at each call, so Init is for one call per card.
        _avatar = avatarContainer.AddChild(_itemData.avatar()).Get<Image>();
        bgImage.Sprite = _itemData.bg;
    }

    public void UpdateStatus(BossFightStatus status, bool normalUnlock, bool hardUnlock)
    {
        var isComplete = status == BossFightStatus.UnlockAndComplete;
        var isInReach = status != BossFightStatus.Lock;
        // CurrentAndLock is the mixed case: it is grey and dark like a locked card, but in reach,
        // so it has the border and attack buttons and no lock icon.
        var looksLocked = status is BossFightStatus.CurrentAndLock or BossFightStatus.Lock;

        borderImage.Node.Active = isInReach && !isComplete;
        lockIcon.Active = !isInReach;
        completeMark.Active = isComplete;
        _avatar.Grayscale = bgImage.Grayscale = looksLocked ? 1 : 0;
        _avatar.Color = looksLocked ? _lockColor : Color.White;

        // Shown only while there is something left to win: a completed arena hides it, and so does
        // one with no equipment and no coins.
        rewardsContainer.Active =
            !isComplete && (_itemData.equipmentReward is not null || _itemData.coinsReward > 0);
        bossFightRewards.SetData(_itemData);

        // For each difficulty at most one button shows: the free one when it is unlocked, the
        // advert one when it is not, and neither under Lock.
        attackNormalButton.Node.Active = isInReach && normalUnlock;
        attackNormalButtonByAds.Node.Active = isInReach && !normalUnlock;
        attackHardButton.Node.Active = isInReach && hardUnlock;
        attackHardButtonByAds.Node.Active = isInReach && !hardUnlock;
    }

    protected override void OnCreate()
    {
        Bind(attackNormalButton, attackNormalButtonByAds, BossFightDifficult.Normal);
        Bind(attackHardButton, attackHardButtonByAds, BossFightDifficult.Hard);
    }

    private void Bind(Button free, Button byAds, BossFightDifficult difficult)
    {
        // StageId is read at the click and not at binding, so the buttons can be bound before Init
        // has supplied the data.
        free.Clicked += () => _bossFightPanel.Attack(StageId, difficult);
        byAds.Clicked += () => _bossFightPanel.AttackByAds(StageId, difficult);
    }
}
