using Tovana.Game.Core.Saving;

namespace Tovana.Playtest.Shots;

/// <summary>The screens on which the hero grows: upgrades, shops and offers.</summary>
public static class ShopShots
{
    public static void Take(Photographer photographer)
    {
        Upgrades(photographer);
    }

    private static void Upgrades(Photographer photographer)
    {
        var stats = new StatData
        {
            damageLevel = 12,
            hpLevel = 4,
            staminaLevel = 10,
            speedLevel = 9,
        };
        using var game = new Driver(storage: Driver.Saved(new GameData { StageId = 8, Coins = 330 }, stats));
        foreach (var button in new[] { "Upgrade", "Buy Health", "Buy Speed" })
        {
            game.Click(button);
            game.Run(1.5f);
        }
        photographer.Save(game.World, "shop-upgrades");
    }
}
