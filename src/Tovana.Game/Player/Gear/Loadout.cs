namespace Tovana.Game.Player.Gear;

/// <summary>The skin and the weapon that the player has chosen.</summary>
public static class Loadout
{
    public static VariableAsset<int> WornIdOf(ShopType shopType) =>
        shopType == ShopType.HeroWeapons ? Vars.game_CurrentWeaponId : Vars.game_CurrentSkinId;

    /// <summary>Unlocks an item and chooses it. The save comes last, so that it holds both.</summary>
    public static void Grant(ShopType shopType, int id)
    {
        Assets.HandlerOf(shopType).Unlock(id);
        WornIdOf(shopType).Value = id;
        Channels.event_SaveData.Raise();
    }
}
