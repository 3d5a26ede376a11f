/*
 * Photographs the upgrade screen, the skin and weapon shops, the offer after a win and the meeting
 * with the robot. Each scenario starts its own game, from saved data with a chosen stage and purse
 * or from a small arena. Most pictures go through the private After, which clicks the given
 * buttons in order, waits 1.2 seconds and saves under "shop-". Catalogue and Robot also gather
 * frames on contact sheets, which are written when they are disposed.
 */
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Game.Player.Gear;
using Tovana.Game.Ui.Shops;

namespace Tovana.Playtest.Shots;

/// <summary>The screens on which the hero grows: upgrades, shops and offers.</summary>
public static class ShopShots
{
    /// <summary>
    /// The walker starts at height 24, level with the platform's top edge, far above the hero and
    /// the robot at 0.
    /// </summary>
    private const string RobotStage =
        "{ height: 28, hero: [-7, 0], elements: [{ bolto: [0, 0], face: left }, { walker: [8, 24] }, { platform: [6, 22, 10, 24] }] }";

    public static void Take(Photographer photographer)
    {
        Upgrades(photographer);
        Shops(photographer);
        Catalogue(photographer, "Skins");
        Catalogue(photographer, "Weapons");
        Offer(photographer);
        Robot(photographer);
    }

    private static void Upgrades(Photographer photographer)
    {
        var stats = new StatData
        {
            damageLevel = 12,
            hpLevel = 4,
            staminaLevel = 99,
            speedLevel = 2,
        };
        using var game = new Driver(storage: Driver.Saved(new GameData { StageId = 8, Coins = 330 }, stats));
        game.Click("Upgrade");
        game.Run(2);
        photographer.After(game, "upgrades", "Buy Health", "Buy Damage");
    }

    private static void Shops(Photographer photographer)
    {
        using var game = new Driver(storage: Driver.Saved(new GameData { StageId = 10, Coins = 950 }));
        // Each call carries on from the screen that the one before it left open, so the order
        // matters: ShopEpic shows skins here first, and weapons only after ShopWeapons.
        photographer.After(game, "skins", "Skins");
        photographer.After(game, "unlocked", "ShopRandomCoins");
        photographer.After(game, "skins-rare", "ShopRare");
        photographer.After(game, "skins-epic", "ShopEpic");
        photographer.After(game, "weapons", "ShopWeapons");
        photographer.After(game, "weapons-epic", "ShopEpic");
    }

    /// <summary>Every item of a shop on its plinth.</summary>
    private static void Catalogue(Photographer photographer, string shop)
    {
        using var game = new Driver(storage: Driver.Saved(new GameData { StageId = 5 }));
        using var sheet = photographer.Sheet("shop-all-" + shop.ToLowerInvariant(), 7);
        game.Click(shop);
        foreach (var rarity in Enum.GetValues<EquipmentType>())
        {
            // The button's name is built from the enum value, so renaming a value without its
            // button breaks this click.
            game.Click($"Shop{rarity}");
            // Single throws unless exactly one swipe menu is active, so a second open menu fails
            // the set instead of filming the wrong one.
            foreach (var card in game.World.Scene.Active<SwipeMenu>().ToList().Single().Items)
            {
                game.Run(0.8f);
                // Checked after the wait above; a card that is already active is photographed
                // without a click.
                if (!card.active)
                    game.Click(card.Node.Name);
                game.Run(0.8f);
                sheet.Add(game.World, scale: 0.5f);
            }
        }
    }

    private static void Offer(Photographer photographer)
    {
        using var game = Driver.InArena(RobotStage);
        // Must come before the win, so that the game is won on the stage of the first entry in the
        // equipment list.
        Vars.game_CurrentStageId.Value = Assets.showEquipment.showData[0].stageId;
        GameManager.Instance.Win_ZentrikGames();
        photographer.After(game, "offer", "WinClose", "UpgradeContinue");
    }

    private static void Robot(Photographer photographer)
    {
        using var game = Driver.InArena(RobotStage);
        using var strip = photographer.Sheet("shop-robot-moods", 6);
        Film("idle", 0.45f);
        photographer.After(game, "robot");
        // The hero stands at -7 and the robot at 0, so the aim points right and slightly up.
        game.Aim(new Vector2(1, 0.15f));
        game.Run(2);
        photographer.After(game, "robot-greeting", "BoltoNext");
        game.Click("BoltoNext");
        game.Run(2);
        photographer.After(game, "robot-offer");
        game.Click("BoltoGet");
        game.Expect(() => game.CanAim, "the reward");
        Film("pleased", 0.2f);

        void Film(string caption, float interval)
        {
            // Six frames fill one row of the strip; the idle row spans 2.7 seconds of play and the
            // pleased row 1.2.
            for (var i = 0; i < 6; i++, game.Run(interval))
                strip.Add(game.World, new Vector3(-1.5f, 2.8f, 0), new Vector2(8, 7), caption);
        }
    }

    private static void After(
        this Photographer photographer,
        Driver game,
        string name,
        params string[] buttons
    )
    {
        foreach (var button in buttons)
            game.Click(button);
        game.Run(1.2f);
        photographer.Save(game.World, "shop-" + name);
    }
}
