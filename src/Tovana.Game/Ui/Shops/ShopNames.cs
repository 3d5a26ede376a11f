using Tovana.Game.Player.Gear;

namespace Tovana.Game.Ui.Shops;

/// <summary>What a shop is called in analytics, and the placements by which it knows the answers to its own adverts.</summary>
internal readonly record struct ShopNames(ShopType Type)
{
    public string Shop => Type == ShopType.HeroSkins ? "skins" : "weapons";
    public string Screen => "screen_" + Shop;
    public string BackPlacement => $"shop_{TypeWord}_back";
    public string UnlockPlacement => $"unlock_{TypeWord}";
    public string RandomPlacement => UnlockPlacement + "_random";

    private string TypeWord => Type.ToString().ToLowerInvariant();
}
