using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Stats;
using Tovana.Game.Player.Gear;

namespace Tovana.Game.Core.Saving;

/// <summary>Replaces saved values that the game cannot run on, each with a warning.</summary>
internal static class SaveRepair
{
    // Far beyond any play, yet clear of overflow when coins are won, a stage is passed or a buff is added.
    private const int Ceiling = 1_000_000_000;

    public static void Repair(GameData data)
    {
        var fresh = new GameData();
        AtLeast(0, ref data.Coins, nameof(data.Coins));
        AtLeast(1, ref data.StageId, nameof(data.StageId));
        Mend(
            ref data.UnlockSkins,
            Known(Assets.skinHandler, data.UnlockSkins, fresh.UnlockSkins),
            nameof(data.UnlockSkins)
        );
        Mend(
            ref data.UnlockWeapons,
            Known(Assets.weaponHandler, data.UnlockWeapons, fresh.UnlockWeapons),
            nameof(data.UnlockWeapons)
        );
        Mend(ref data.SkinId, Known(Assets.skinHandler, data.SkinId) ?? fresh.SkinId, nameof(data.SkinId));
        Mend(
            ref data.WeaponId,
            Known(Assets.weaponHandler, data.WeaponId) ?? fresh.WeaponId,
            nameof(data.WeaponId)
        );
    }

    public static void Repair(BossFightData data)
    {
        Mend(ref data.UnlockStages, Once(data.UnlockStages), nameof(data.UnlockStages));
        Mend(ref data.CompleteStages, Once(data.CompleteStages), nameof(data.CompleteStages));
    }

    public static void Repair(StatData data)
    {
        var fresh = new StatData();
        Positive(ref data.damage, fresh.damage, nameof(data.damage));
        Positive(ref data.hp, fresh.hp, nameof(data.hp));
        Positive(ref data.stamina, fresh.stamina, nameof(data.stamina));
        Positive(ref data.clingTime, fresh.clingTime, nameof(data.clingTime));
        AtLeast(0, ref data.speed, nameof(data.speed));
        AtLeast(0, ref data.damageReduce, nameof(data.damageReduce));
        AtLeast(0, ref data.criticalDamage, nameof(data.criticalDamage));
        AtLeast(0, ref data.criticalChange, nameof(data.criticalChange));
    }

    /// <summary>Keeps a loaded level within the stat table.</summary>
    public static void Repair(StatProfile stat)
    {
        var level = stat.CurrentLevel;
        Mend(ref level, Math.Clamp(level, 0, stat.maxLevel), $"level of {stat.statName}");
        stat.CurrentLevel = level;
    }

    private static int? Known(EquipmentHandler catalogue, int id) => catalogue.GetEquipmentById(id)?.id;

    /// <summary>The ids of the catalogue, each once and in their order; the same list when nothing is dropped.</summary>
    private static List<int> Known(EquipmentHandler catalogue, List<int>? ids, List<int> fresh)
    {
        if (ids is null)
            return fresh;

        List<int> known = [.. ids.Distinct().Where(id => Known(catalogue, id) is not null)];
        return known.Count == ids.Count ? ids : known;
    }

    /// <summary>
    /// Each pair once, of an arena that the game has and a difficulty that it offers; the same list when nothing is
    /// dropped. Any other would be counted against the arena list without a card to show for it.
    /// </summary>
    private static List<BossFightStage> Once(List<BossFightStage>? stages)
    {
        if (stages is null)
            return [];

        var arenas = Assets.bossFightHandler;
        List<BossFightStage> once =
        [
            .. stages
                .Distinct()
                .Where(stage =>
                    stage.difficult is BossFightDifficult.Normal or BossFightDifficult.Hard
                    && arenas.GetBossFightItemDataByStageId(stage.stageId) is not null
                ),
        ];
        return once.Count == stages.Count ? stages : once;
    }

    private static void AtLeast(int least, ref int value, string name) =>
        Mend(ref value, Math.Clamp(value, least, Ceiling), name);

    private static void Positive<T>(ref T value, T fallback, string name)
        where T : INumber<T> =>
        Mend(ref value, value > T.Zero ? T.Min(value, T.CreateChecked(Ceiling)) : fallback, name);

    private static void Mend<T>(ref T value, T sound, string name)
    {
        if (EqualityComparer<T>.Default.Equals(value, sound))
            return;

        Log.Warn($"The saved {name} cannot be used and is replaced");
        value = sound;
    }
}
