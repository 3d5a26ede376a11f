/*
 * Builds one BossFightItemData for each entry of the list, in file order. An entry names its boss
 * model and stage, and the pictures are derived from those two through BossPictures.
 */
using Tovana.Content.Bosses.Models;
using Tovana.Content.Files;
using Tovana.Content.Heroes;
using Tovana.Game.Core.Flow;

namespace Tovana.Content.Bosses;

/// <summary>Reads the boss-fight list of <c>content/arenas.yaml</c>.</summary>
internal static class ArenaList
{
    /// <summary>
    /// Model names must be unique, as ToDictionary throws on a duplicate.
    /// </summary>
    private static readonly Dictionary<string, BossModel> Models = BossModels.All.ToDictionary(model =>
        model.Name
    );

    public static BossFightItemData[] Load() => [.. Yaml.Load("arenas.yaml").Items.Select(Read)];

    private static BossFightItemData Read(Yaml entry)
    {
        entry.Allowing("stage", "boss", "name", "epithet", "coins", "item");
        var (id, model) = (entry["stage"].Int, entry["boss"].OneOf(Models));
        var item = entry.Optional("item") is { } name ? Wardrobe.Named(name) : null;
        // One sprite serves both the stage progress and the health bar, while avatar is a delegate
        // that makes a new object at each call.
        var face = BossPictures.Face(model);
        return new BossFightItemData
        {
            prepStageId = id,
            bossName = entry["name"].Text,
            epithet = entry["epithet"].Text,
            bg = BossPictures.Backdrop(id),
            avatar = () => BossPictures.Avatar(model),
            avatarStageProgress = face,
            avatarHpUi = face,
            equipmentReward = item,
            equipmentRewardImage = item?.sprite,
            coinsReward = entry["coins"].Int,
        };
    }
}
