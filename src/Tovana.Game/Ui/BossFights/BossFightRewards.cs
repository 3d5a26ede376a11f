/*
 * Fills the reward view from an arena's data, deciding on the skin and the coins separately, so
 * that both, one or neither may show.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Flow;

namespace Tovana.Game.Ui.BossFights;

/// <summary>Shows what an arena pays.</summary>
public sealed class BossFightRewards : TovanaBehavior
{
    public required Image skinRewardImage;

    /// <summary>The image with its frame.</summary>
    public required SceneObject skinRewardObject;

    public required SceneObject coinRewardObject;
    public required Label coinsRewardText;

    public void SetData(BossFightItemData itemData)
    {
        skinRewardObject.Active = itemData.equipmentReward is not null;
        // Without an image in the data, the sprite already set is kept.
        skinRewardImage.Sprite = itemData.equipmentRewardImage ?? skinRewardImage.Sprite;
        coinRewardObject.Active = itemData.coinsReward > 0;
        coinsRewardText.Text = $"{itemData.coinsReward}";
    }
}
