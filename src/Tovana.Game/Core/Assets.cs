/*
 * Gives static access to data that belongs to the current world. Each property asks World.Current
 * again when it is read and keeps nothing in a static field, so a change of world changes what it
 * returns. Most assets are found by their type alone; the two equipment catalogues share a type
 * and are told apart by name.
 */
using Tovana.Game.Bosses;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Stats;
using Tovana.Game.Elements.Companion;
using Tovana.Game.Player;
using Tovana.Game.Player.Gear;

namespace Tovana.Game.Core;

/// <summary>The data assets of which the current world has one each. The scene fills those that hold content.</summary>
public static class Assets
{
    public static GameStatus gameStatus => World.Current.GetOrCreate<GameStatus>();
    public static PlayerStatus playerStatus => World.Current.GetOrCreate<PlayerStatus>();
    public static BossStatus bossStatus => World.Current.GetOrCreate<BossStatus>();
    public static EquipmentBuff currentBuff => World.Current.GetOrCreate<EquipmentBuff>();
    public static StatProfilesHandler statProfilesHandler => World.Current.GetOrCreate<StatProfilesHandler>();
    public static ShowEquipment showEquipment => World.Current.GetOrCreate<ShowEquipment>();
    public static ShopBoltoHandler shopBoltoHandler => World.Current.GetOrCreate<ShopBoltoHandler>();
    public static BossFightHandler bossFightHandler => World.Current.GetOrCreate<BossFightHandler>();
    /// <summary>
    /// The property's name is the key, so renaming the property changes the key too, and the two
    /// catalogues must keep different names.
    /// </summary>
    public static EquipmentHandler skinHandler => Catalogue(nameof(skinHandler), Vars.game_UnlockSkinIds);
    public static EquipmentHandler weaponHandler =>
        Catalogue(nameof(weaponHandler), Vars.game_UnlockWeaponIds);

    /// <summary>
    /// A ShopType without a catalogue throws, so a new kind of equipment needs its own case here.
    /// </summary>
    public static EquipmentHandler HandlerOf(ShopType shopType) =>
        shopType switch
        {
            ShopType.HeroSkins => skinHandler,
            ShopType.HeroWeapons => weaponHandler,
            _ => throw new ArgumentOutOfRangeException(nameof(shopType), shopType, null),
        };

    /// <summary>
    /// The ids are passed through as an argument, so the static lambda captures nothing.
    /// </summary>
    private static EquipmentHandler Catalogue(string name, IntListAsset unlockedIds) =>
        World.Current.Named(name, unlockedIds, static ids => new EquipmentHandler(ids));
}
