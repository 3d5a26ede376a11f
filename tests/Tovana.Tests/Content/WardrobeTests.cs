/*
 * Checks the catalogue of skins and weapons: that its items can be obtained, that it uses the
 * whole model, and that what is worn counts in play. The shop tests work on the handlers in
 * Assets, which a new Driver must set up first, and unlock items as they go, so the order of their
 * steps matters. The fight and ledge tests start through Wearing, which puts the hero in a small
 * arena with the chosen items, and then read his stats or the positions of his bones.
 */
using Tovana.Content.Heroes;
using Tovana.Content.Stages;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Saving;
using Tovana.Game.Enemies;
using Tovana.Game.Player.Gear;
using Tovana.Playtest;

namespace Tovana.Tests.Content;

public sealed class WardrobeTests
{
    /// <summary>
    /// Skins and weapons in one sequence. An id is looked up together with its shopType, as the two
    /// kinds have separate handlers.
    /// </summary>
    private static IEnumerable<Equipment> Items => Wardrobe.Skins.Concat<Equipment>(Wardrobe.Weapons);

    [Fact]
    public void EveryItemCanBeWonAndNoBossRewardIsGivenAway()
    {
        using var game = new Driver();
        var stages = Campaign.Shipped().Stages.Count;
        var rewards = Items
            .Where(item => Assets.bossFightHandler.IsClaimInBossFight(item.id, item.shopType))
            .ToList();

        // The shop sells all but the rewards, and only its epic tab points the way to those.
        Assert.Equal(Items.Count(), Items.DistinctBy(item => (item.shopType, item.id)).Count());
        // A required stage beyond the campaign's last could not be met, so the count of stages is
        // the upper limit.
        Assert.All(Items.Except(rewards), item => Assert.InRange(item.stageRequire, 0, stages));
        Assert.All(rewards, item => Assert.Equal(EquipmentType.Epic, item.type));
        Assert.Equal(Assets.bossFightHandler.GetTotalBossStages(), rewards.Count);

        List<Equipment> offered = [.. Assets.shopBoltoHandler.weapons];
        // Goes through twice the campaign's length, because offers from a sequence come only at
        // intervals and need more stages to run out.
        for (var stage = 1; stage <= 2 * stages; stage++)
            if (Assets.showEquipment.GetShowDataByStageId(stage) is { } item)
            {
                offered.Add(item);
                // Stands for taking the offer. Left locked, the same item would come back and
                // those behind it in the sequence would not get their turn.
                Assets.HandlerOf(item.shopType).Unlock(item.id);
            }
        var free = Items.Where(item => item.buff is null);
        // Sets ignore order and repeats, but a boss reward or an item without a buff among the
        // offers would still break the equality.
        Assert.Equal(Items.Except(rewards).Except(free).ToHashSet(), offered.ToHashSet());
    }

    [Fact]
    public void AnOfferOfTheSequenceComesBackUntilItIsTaken()
    {
        using var game = new Driver();
        var (first, skin, weapon) = (Wardrobe.Skins[1], Wardrobe.Skins[2], Wardrobe.Weapons[1]);
        // One fixed offer at stage 5, then a sequence at every third stage after it: 8, 11, 14 and
        // 17.
        var offers = new ShowEquipment { showData = [new(5, first)], sequence = new(3, [skin, weapon]) };

        // The skin comes at 8 and again at 11, since being offered does not unlock it. Stage 6 is
        // between two offers and gives null.
        Assert.Equal([null, first, null, skin, skin], After(4, 5, 6, 8, 11));
        Assets.skinHandler.Unlock(first.id);
        Assets.skinHandler.Unlock(skin.id);
        // With both unlocked, stage 5 has nothing left to offer and stage 14 moves on to the
        // weapon.
        Assert.Equal([null, weapon], After(5, 14));
        Assets.weaponHandler.Unlock(weapon.id);
        // Stage 17 would be the sequence's turn, but its last item has been taken.
        Assert.Equal([null], After(17));

        Equipment?[] After(params int[] stages) => Array.ConvertAll(stages, offers.GetShowDataByStageId);
    }

    [Fact]
    public void TheCatalogueUsesEveryPartOfTheModel()
    {
        AssertCovered(Wardrobe.Skins.Select(skin => skin.decorType));
        AssertCovered(Wardrobe.Skins.Select(skin => skin.headType));
        AssertCovered(Items.Select(item => item.previewType));
        // One weapon can hold several slots as flags, so each is taken apart into single slots
        // before the comparison.
        AssertCovered(
            Wardrobe
                .Weapons.OfType<Plasmir>()
                .SelectMany(weapon =>
                    Enum.GetValues<PlasmirPosition>().Where(slot => weapon.positions.HasFlag(slot))
                )
        );
        Assert.Contains(Wardrobe.Weapons, weapon => weapon is PlasmirTriple);

        // Two costumes with one kind of decoration would each show the other's.
        Assert.Distinct(Wardrobe.Skins.Select(skin => skin.decorType).Where(type => type != DecorType.None));

        // Counts each declared value, None included, so at least one skin must have no decoration.
        static void AssertCovered<T>(IEnumerable<T> used)
            where T : struct, Enum => Assert.Empty(Enum.GetValues<T>().Except(used));
    }

    [Theory]
    [InlineData("swift", "first_light")]
    [InlineData("ram", "icebreaker")]
    public void WhatIsWornCountsInAFight(string skinName, string weaponName)
    {
        var (skin, weapon) = (Named(skinName), Named(weaponName));
        // Leaves critical hits out, so that the damage can be compared exactly below.
        var stats = new StatData { criticalChange = 0 };
        using var game = Wearing(
            skin,
            weapon,
            "{ height: 30, hero: [-4, 0], elements: [{ walker: [3, 0], rank: 5 }] }",
            stats
        );
        var enemy = game.Stage.Node.GetInChildren<Enemy>().health;
        // An item without a buff adds nothing, so the plain stat is expected then.
        Assert.Equal(stats.hp + (skin.buff?.hp ?? 0), Vars.stat_CurrentHp.Value);

        game.AimAt(enemy.damageCollider.Bounds.Center);
        game.Expect(() => enemy.currentHp < enemy.hp, "the cut to land");
        Assert.Equal(stats.damage + (weapon.buff?.damage ?? 0), enemy.hp - enemy.currentHp);

        // Waits for the attack to finish, so that health is read and the blow dealt outside it.
        game.Expect(() => !Vars.stat_HeroIsInAttacking.Value, "the attack to end");
        var before = Vars.stat_CurrentHp.Value;
        Channels.event_DealDamage.Raise(new() { damage = 50, damageCollider = Assets.playerStatus.collider });
        // Half of damageReduce comes off: with a value of 10, a blow of 50 would cost 50 - 10 / 2
        // = 45.
        Assert.Equal(50 - (skin.buff?.damageReduce ?? 0) / 2, before - Vars.stat_CurrentHp.Value);
    }

    [Theory]
    [InlineData("mantis")]
    [InlineData("resonance")]
    public void OnAThinLedgeHisLegsHangAndHisBladesStandClear(string weapon)
    {
        using var game = Wearing(
            Named("swift"),
            Named(weapon),
            "{ height: 30, hero: [-4, 0], elements: [platform: [0, 4, 4, 5]] }"
        );
        // Up and to the right at 45 degrees, from x -4 towards the ledge's left side at x 0, which
        // is one unit high, from y 4 to 5.
        game.Aim(Vector2.One);
        game.Expect(() => Assets.playerStatus.currentPlaceType == PlaceType.Wall, "him to cling");
        game.Run(0.5f);

        var hero = game.Hero.Node;
        // The hand must hold on at the height of the ledge, with 0.1 to spare above its top, while
        // the foot hangs on the side away from it.
        Assert.InRange(hero.Descendant("HandL").Position.Y, 4, 5.1f);
        Assert.True(hero.Descendant("FootR").Position.X < hero.Position.X);

        var chest = hero.Descendant("Chest").Position.XY;
        Assert.All(
            hero.FindAllInChildren<EnergyBlade>(),
            blade => Assert.True(Vector2.Distance(blade.pointLight.Node.Position.XY, chest) > 0.9f)
        );
    }

    /// <summary>
    /// Throws when no item or more than one has the name, so a configId must be unique across skins
    /// and weapons.
    /// </summary>
    private static Equipment Named(string name) => Items.Single(item => item.configId == name);

    /// <summary>
    /// What is worn is listed as unlocked too, so the saved game agrees with itself.
    /// </summary>
    private static Driver Wearing(Equipment skin, Equipment weapon, string arena, StatData? stats = null) =>
        Driver.InArena(
            arena,
            stats: stats,
            game: new GameData
            {
                SkinId = skin.id,
                WeaponId = weapon.id,
                UnlockSkins = [skin.id],
                UnlockWeapons = [weapon.id],
            }
        );
}
