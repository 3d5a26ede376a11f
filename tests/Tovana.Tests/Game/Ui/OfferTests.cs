/*
 * Follows the screens that come after a fight and the meetings with the robot, checking that
 * offers are granted, worn, saved and shown no more than once. The tests win, lose or meet the
 * robot, press the buttons in the order in which the screens appear, and then compare recorded
 * events, game variables and save writes. Recording has to start before the click that sets things
 * off, because Heard and Writes only catch what comes later. Several tests restart on the same
 * storage to prove that a result was kept and not just held in memory. Buttons are often hammered,
 * so that a repeated click would show up as a doubled step.
 */
using Tovana.Content.Heroes;
using Tovana.Engine.Physics;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Stages;
using Tovana.Game.Elements.Companion;
using Tovana.Game.Enemies;
using Tovana.Game.Player;
using Tovana.Game.Player.Gear;
using Tovana.Game.Ui;
using Tovana.Playtest;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Ui;

public sealed class OfferTests
{
    /// <summary>
    /// Damage of one blow in Strike, and also the tolerance when the lost health is measured.
    /// </summary>
    private const int Blow = 10;

    /// <summary>
    /// The robot stands on the floor in the hero's way. The walker is up on a platform, out of the
    /// path, and as long as it lives the stage is not won during a meeting.
    /// </summary>
    private const string Stall = """
        height: 28
        hero: [-8, 0]
        elements:
          - { bolto: [-1, 0], face: left }
          - platform: [7, 24, 10, 25]
          - { walker: [8.5, 25], patrol: false }
        """;

    /// <summary>
    /// Needs exactly one active robot in the scene and throws otherwise.
    /// </summary>
    private static string Mood => Shown<Bolto>().Node.Get<AnimationController>().currentAnimationState;

    [Theory]
    [InlineData(ShopType.HeroSkins, "skin_alert_3")]
    [InlineData(ShopType.HeroWeapons, "weapon_alert_3")]
    public void AnOfferTakenIsWornAndKept(ShopType type, string placement)
    {
        using var game = Won();
        var item = Assets.HandlerOf(type).GetEquipmentById(3)!;
        // The offer is tied to stage 1, the stage that Won has just finished, so it comes up in
        // the screens after this win.
        Assets.showEquipment.showData = [new(1, item)];
        var requests = Heard(Channels.event_RewardedAdsShow);
        game.Click("WinClose");
        game.Click("UpgradeContinue");

        // Must be in place before the offer is claimed, or the write that first holds the item
        // would be missed.
        var writes = game.Writes();
        game.Watch("OfferClaim");
        game.Expect(() => game.CanClick("Play"), "the next stage");

        // The first write that holds the item has it worn as well.
        var given = writes.First(write =>
            (
                type == ShopType.HeroSkins ? write.gameData!.UnlockSkins : write.gameData!.UnlockWeapons
            ).Contains(3)
        );
        Assert.Equal(3, type == ShopType.HeroSkins ? given.gameData!.SkinId : given.gameData!.WeaponId);

        Assert.Equal([placement], requests);
        Assert.Equal($"{item.buff}", $"{Assets.currentBuff}");
        // A new game on the same storage must come up on stage 2 with item 3 worn and unlocked,
        // which shows that both were saved.
        using var next = game.Restarted();
        Assert.Equal((2, 3), (Vars.game_CurrentStageId.Value, Loadout.WornIdOf(type).Value));
        Assert.True(Assets.HandlerOf(type).IsUnlock(3));
    }

    [Fact]
    public void TheChainAfterAWinRunsInOrderAndEachPopUpOnce()
    {
        using var game = Won(stageId: 17);
        // Ties an offer to stage 17 so that this win leads through every pop-up of the chain.
        Assets.showEquipment.showData = [new(17, Wardrobe.Skins[1])];
        var steps = HeardChain();

        // Each button gets three quick clicks. A click that still reached a closing screen would
        // repeat a step in the list below or skip one.
        foreach (var button in new[] { "WinClose", "RateClose", "UpgradeContinue", "OfferClose" })
            game.Hammer(button);
        game.Expect(() => game.CanClick("Play"), "the next stage");

        Assert.Equal(
            ["RateUs", "upgrades True", "upgrades False", "EquipmentAlert", "next_level", "InGame", "Home"],
            steps
        );
        // The stage has moved on by one only, and the offer that was closed has unlocked nothing.
        Assert.Equal((18, 100), (Vars.game_CurrentStageId.Value, Vars.game_Coins.Value));
        Assert.Equal([1], Vars.game_UnlockSkinIds);
        Assert.True(Vars.var_InGameSoundEnable.Value);
        Assert.Empty(game.World.Journal.Errors);
    }

    [Fact]
    public void TheChainAfterALossRunsInOrder()
    {
        using var game = Driver.InArena(Duel, game: new() { StageId = 8 });
        var steps = HeardChain();
        // The loss is called for directly, since only the screens after it matter here. The stage
        // stays the same, so the chain ends in "retry" instead of "next_level".
        GameManager.Instance.Lose_ZentrikGames();

        game.Hammer("NoThanks");
        game.Hammer("UpgradeContinue");
        game.Expect(() => game.CanClick("Play"), "the same stage");
        Assert.Equal(["upgrades True", "upgrades False", "retry", "Home", "InGame"], steps);
    }

    [Fact]
    public void TheRobotTalksOnceAndOffersTheSameWeaponUntilItIsTaken()
    {
        using var game = Driver.InArena(Stall);
        // Taken before the first meeting, so that the second can be held to offering the same
        // weapon after a refusal.
        var weapon = Assets.shopBoltoHandler.weapons[0];
        var panels = Heard(Channels.event_PanelShow);

        Meet(game);
        game.Expect(() => Shown<Typewriter>().IsWriting && Mood == "Speak", "the greeting");
        // The first click on the button only completes the text. It takes another to leave the
        // greeting for the shop.
        game.Click("BoltoNext");
        Assert.False(Shown<Typewriter>().IsWriting);
        game.Hammer("BoltoNext");
        game.Run(2);
        // The refusal is held back for a while after the shop opens, and the hero cannot aim his
        // way out. The click below goes through once the button is there.
        Assert.False(game.CanClick("BoltoRefuse") || game.CanAim);
        game.Click("BoltoRefuse");
        Assert.Equal(("Bad", false), (Mood, Vars.stat_HeroIsInvulnerable.Value));

        // Straight through the robot, which does not ask again.
        game.Run(0.2f);
        game.Aim(new Vector2(1, 0.3f));
        game.Expect(() => game.Hero.transform.Position.X > 2 && Mood == "Idle", "the hero to go on");
        Assert.Equal([PanelName.DialogueBolto, PanelName.ShopBolto], panels);

        // After the retry the robot goes straight to its shop: the greeting is not shown again, as
        // the count of dialogue panels confirms.
        game.Click("Retry");
        Meet(game.Play());
        game.Watch("BoltoGet");
        Assert.Equal(("Good", false, true), (Mood, Vars.stat_HeroIsInvulnerable.Value, game.CanAim));
        Assert.Single(panels, PanelName.DialogueBolto);
        Assert.Equal(weapon.color, game.Hero.Node.GetInChildren<EnergyBlade>().pointLight.Color);
        // With the first weapon taken, the next one in the list becomes the robot's offer.
        Assert.Same(Assets.shopBoltoHandler.weapons[1], Assets.shopBoltoHandler.GetCurrentWeapon());
        Assert.Empty(game.World.Journal.Errors);
        using var next = game.Restarted();
        Assert.Equal(weapon.id, Vars.game_CurrentWeaponId.Value);
    }

    [Fact]
    public void NothingHurtsTheHeroDuringAMeeting()
    {
        using var game = Driver.InArena(Stall);
        // The meeting begins while a hit reaction is playing, and the long run that follows lets
        // the reaction run on within it. The hero must still be protected afterwards.
        game.Hero.Node.Get<HitReactController>().PlayNonInterruptReact();

        Meet(game);
        game.Run(5);
        var full = Vars.stat_CurrentHp.Value;
        Strike();
        Assert.Equal(full, Vars.stat_CurrentHp.Value);

        // The same blows tell once the robot has been turned down.
        game.Hammer("BoltoNext");
        game.Click("BoltoRefuse");
        Strike();
        // Anything from one to three blows' worth of loss passes: with 100 at the start, 70 to 90.
        // What matters is that the health has dropped, which it did not during the meeting.
        Assert.Equal(full - 2 * Blow, Vars.stat_CurrentHp.Value, tolerance: Blow);

        void Strike()
        {
            // One blow comes from an enemy and one from nobody, so the protection cannot depend on
            // who deals the damage.
            foreach (var dealer in new IDamageDealer?[] { game.Stage.Node.GetInChildren<Enemy>(), null })
                Channels.event_DealDamage.Raise(
                    new DamageableInfo
                    {
                        damage = Blow,
                        damageCollider = Assets.playerStatus.collider,
                        damageDealer = dealer,
                    }
                );
            game.Step();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinDuringAMeetingEndsIt(bool hasTalked)
    {
        using var game = Driver.InArena(Stall);
        // Decides which panel is open when the win comes: the greeting if the robot has not talked
        // yet, its shop if it has.
        Vars.var_IsShowDialogueBolto.Value = hasTalked;
        Meet(game);

        GameManager.Instance.Win_ZentrikGames();
        game.Click("WinClose");
        game.Click("UpgradeContinue");
        game.Play();

        // A meeting cut short must leave neither a panel open nor the hero invulnerable in the
        // next stage.
        Assert.False(
            IsShown(PanelName.DialogueBolto)
                || IsShown(PanelName.ShopBolto)
                || Vars.stat_HeroIsInvulnerable.Value
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ARobotWithNothingToOfferIsNotThere(int lockedAtLoad)
    {
        // The slice sets what is already owned. With 0 the save holds all the robot's wares and it
        // is missing from the start; with 1 the first ware is still to be had, so the robot is
        // there until that one is granted.
        int[] wares = [.. Offers.Shipped.Robot.Select(weapon => weapon.id)];
        using var game = InArenaAtHome(
            Stall,
            new() { StageId = 2, UnlockWeapons = [1, .. wares[lockedAtLoad..]] }
        );
        Assert.Equal(lockedAtLoad > 0, game.Stage.Node.FindInChildren<Bolto>() is not null);

        Loadout.Grant(ShopType.HeroWeapons, wares[0]);
        // The stage behind the home screen was built before the grant. The visit to the weapons
        // screen and back comes before play, and the robot must be gone by then.
        game.Click("Weapons");
        game.Click("ShopBack");
        game.Play();

        Assert.Null(game.Stage.Node.FindInChildren<Bolto>());
    }

    [Fact]
    public void EveryShippedRobotSetsTheHeroDownOnAClearFloor()
    {
        using var game = AtHome();
        var robots = 0;
        for (var id = 1; id <= 36; id++)
        {
            // The old stage has to be gone before the next is set up, or its robot and colliders
            // could be found by the searches below. The short run lets the set-up, which is not
            // awaited, come to its end.
            StageManager.Instance.DestroyStage();
            game.Step();
            GameManager.Instance.SetUpStage(id).Forget();
            game.Run(0.2f);
            if (game.Stage.Node.FindInChildren<Bolto>() is not { } robot)
                continue;

            robots++;
            var feet = robot.interactPoint.Position;
            var places = game
                .Stage.Node.FindAllInChildren<Collider>()
                .FindAll(solid => solid.Layer == LayerMasks.Place);
            Assert.True(places.Exists(place => Touches(place, feet, 0.05f)), $"no floor in stage {id}");
            // The three reaches of 0.5 overlap and cover heights from 0.1 to 2.9 above the feet.
            // That leaves out the floor itself, which must lie within 0.05 of them.
            foreach (var height in new[] { 0.6f, 1.5f, 2.4f })
                Assert.False(
                    places.Exists(place => Touches(place, feet + Vector3.UnitY * height, 0.5f)),
                    $"no room in stage {id}"
                );
        }
        // Guards against a campaign in which no robot was found and nothing was checked.
        Assert.NotEqual(0, robots);

        static bool Touches(Collider place, Vector3 point, float reach) =>
            place.ClosestPoint(point).DistanceTo(point) < reach;
    }

    /// <summary>
    /// Panels, adverts and the upgrade panel write into one shared list, which is what makes their
    /// order across the three channels comparable.
    /// </summary>
    private static List<string> HeardChain()
    {
        var steps = Heard(Channels.event_PanelShow);
        var root = World.Current.Scene.Root;
        Channels.event_InterstitialAdsShow.Subscribe(root, steps.Add);
        Channels.event_UpgradeStatPanelActive.Subscribe(root, isOpen => steps.Add($"upgrades {isOpen}"));
        return steps;
    }

    /// <summary>
    /// Sends the hero almost level at the robot and takes the vanishing chat box as the sign that
    /// they have met. The hero must then stand exactly on the interact point and count as grounded,
    /// wherever his flight touched the robot.
    /// </summary>
    private static void Meet(Driver game)
    {
        var robot = Shown<Bolto>();
        game.Aim(new Vector2(1, 0.15f));
        game.Expect(() => !robot.chatBox.Active, "the meeting");
        game.Step(2);
        Assert.Equal(robot.interactPoint.Position, game.Hero.transform.Position);
        Assert.Equal(PlaceType.Ground, Assets.playerStatus.currentPlaceType);
    }
}
