/*
 * Covers the hero's death in flight, its revival and the announcement of its equipment. Both tests
 * listen on the global channels, act through the game and compare what was heard.
 */
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Stages;
using Tovana.Game.Player.Gear;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Player;

public sealed class HeroTests
{
    private const string Room = "{ height: 30, hero: [0, 0] }";

    [Fact]
    public void AHeroKilledInFlightNeverLandsAndItsSuccessorStartsAfresh()
    {
        using var game = Driver.InArena(Room);
        var (deaths, landings) = (0, 0);
        Channels.event_HeroDie.Subscribe(game.Stage, () => deaths++);
        Channels.event_Landing.Subscribe(game.Stage, () => landings++);
        game.Aim(new(-1, 2));
        // Only 0.3 seconds into the jump, so the blow strikes while the hero is still in the air.
        game.Run(0.3f);

        Channels.event_DealDamage.Raise(
            new DamageableInfo { damage = 9999, damageCollider = Assets.playerStatus.collider }
        );
        // Long enough for a flight that wrongly went on to reach a landing and raise the count
        // above 0.
        game.Run(1);

        Assert.Equal((false, 1, 0), (game.Hero.IsAlive(), deaths, landings));

        StageManager.Instance.Revive();
        game.Step();

        // Read only after the revival and one frame, so that it describes the successor.
        var status = Assets.playerStatus;
        Assert.Equal((PlaceType.Ground, false), (status.currentPlaceType, status.isFlip));
        Assert.Equal(Vars.stat_Hp.Value, Vars.stat_CurrentHp.Value);
        Assert.Empty(game.World.Journal.Errors);
    }

    [Fact]
    public void OnlyEquipmentThatTheCatalogueHasIsAnnounced()
    {
        using var game = Driver.InArena(Room);
        List<string> worn = [];
        Channels.event_UseSkin.Subscribe(game.Stage, id => worn.Add($"skin {id}"));
        Channels.event_UseWeapon.Subscribe(game.Stage, id => worn.Add($"weapon {id}"));

        game.Hero.UseEquipment(ShopType.HeroSkins, 1);
        // No item has this id, so neither channel may report it; the two valid calls around it
        // show that both channels do work.
        game.Hero.UseEquipment(ShopType.HeroSkins, -5);
        game.Hero.UseEquipment(ShopType.HeroWeapons, 1);

        Assert.Equal(["skin 1", "weapon 1"], worn);
    }
}
