/*
 * Plays short fights and home screen scenes to check how the HUD reacts: kill icons, the chain
 * banner, the skill button, retry, the hit flash and the covered transition. The tests act through
 * the Driver or raise a channel event, then run the game for a set time and read the widgets'
 * state. Timing is part of what is tested, so the length and order of the runs matter. A RunUntil
 * expected to be false means that the condition must not come up during that whole time.
 */
using Tovana.Content.Ui;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Stages;
using Tovana.Game.Enemies;
using Tovana.Game.Player.Aim;
using Tovana.Game.Ui;
using Tovana.Game.Ui.Hud;
using Tovana.Playtest;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Ui;

public sealed class HudTests
{
    /// <summary>
    /// Two walkers stand in the hero's line of flight with their backs to him, so each aim to the
    /// right can kill one. The third waits high on a platform, which keeps the stage from being won
    /// after two kills.
    /// </summary>
    private const string Row = """
        height: 28
        hero: [-9, 0]
        elements:
          - { walker: [-4, 0], face: right, patrol: false }
          - { walker: [3, 0], face: right, patrol: false }
          - platform: [4, 20, 10, 21.5]
          - { walker: [7, 21.5], face: right, patrol: false }
        """;

    [Fact]
    public void KillsAreStruckOffAndAChainShowsItsBanner()
    {
        using var game = Driver.InArena(Row, stats: new() { damage = 5000 });
        var icons = Shown<EnemyStatus>().Node.FindAllInChildren<EnemyCount>();
        var combo = Shown<Combo>();
        var banner = combo.Node.Get<Image>();

        foreach (var kills in new[] { 1, 2 })
        {
            game.Expect(() => game.CanAim, "the aim");
            game.Aim(Vector2.UnitX);
            game.Expect(() => icons.Count(icon => icon.isDead) == kills, "a kill");
            // One kill must not raise the banner, two must. After the first kill this runs out its
            // full time, so the second still has to count as part of the chain after that delay.
            Assert.Equal(kills == 2, game.RunUntil(() => banner.Alpha > 0.9f, 1));
        }

        Assert.Equal([true, true, false], icons.Select(icon => icon.isDead));
        Assert.Same(combo.comboSprites[0], banner.Sprite);
        game.Expect(() => banner.Alpha == 0, "the banner to fade");
    }

    [Fact]
    public void TheGatesRowCountsItsGuardsUnseenAndIsKeptOffInTheArena()
    {
        using var game = Driver.AtStage(6, stats: new() { damage = 9000, hp = 5000 });
        // The row is hidden at the gate, so the search has to include inactive objects.
        var row = game.World.Scene.Root.FindAllInChildren<EnemyStatus>(includeInactive: true).Single();
        Assert.False(row.Node.IsActiveInScene);
        var icons = row.Node.FindAllInChildren<EnemyCount>();
        // The blow is sent straight to a guard's collider, which spares the test from aiming.
        Channels.event_DealDamage.Raise(
            new() { damage = 9000, damageCollider = game.Stage.Node.GetInChildren<Enemy>().mainCollider }
        );
        game.Expect(() => icons[0].isDead, "a kill");

        ((BossPrepStage)game.Stage).LoadBossStage();
        game.Expect(() => game.Stage is BossStage && game.CanAim, "the fight");

        // The kill made at the gate is still struck off in the arena, and the icons are the same
        // objects as before, not destroyed with the stage.
        Assert.Equal([true, false, false], icons.Select(icon => icon.isDead));
        Assert.All(icons, icon => Assert.False(icon.IsDestroyed));
        Assert.False(row.Node.IsActiveInScene);
    }

    [Fact]
    public void TheKillAfterAPauseDoesNotCountTowardsTheNextChain()
    {
        using var game = AtHome();
        var combo = Shown<Combo>();
        var banner = combo.Node.Get<Image>();
        // One kill, then a pause long enough for its chain to lapse.
        combo.OnEnemyDead();
        game.Run(3.5f);

        List<Sprite?> shown = [];
        for (var kill = 0; kill < 7; kill++)
        {
            combo.OnEnemyDead();
            game.Run(0.5f);
            shown.Add(banner.Alpha > 0 ? banner.Sprite : null);
        }

        // The first kill after the pause only ends the old chain and the second starts a new one,
        // so neither shows a banner. From the third on, each shows the next sprite, with the
        // legendary one last.
        Assert.Equal([null, null, .. combo.comboSprites, combo.legendarySprite], shown);
    }

    [Fact]
    public void TheSkillButtonShowsItsChargesOrTheWayToMoreAndPulsesUntilStopped()
    {
        using var game = AtHome();
        var face = game.World.Scene.Root.AddCanvas("Test", UiLayer.Hud).AddGroup("Skill").Node;
        var skill = face.Add(
            new HeroSkillButton
            {
                button = face.Add(new Button()),
                countDownImage = Icon(),
                countContainerImage = Icon(),
                countText = Text(),
                adRewardedIcon = Icon(),
                adRewardedText = Text(),
                loadingAdsImage = Icon(),
                adText = Text(),
            }
        );
        // The order matters: the last number of each case below is an index into this array.
        Image[] states = [skill.countContainerImage, skill.adRewardedIcon, skill.loadingAdsImage];

        // Charges left show the count; none left show the advert icon if an advert is ready and
        // the loading image if not. Running the cases on one button also proves that each state
        // switches off the one before.
        foreach (var (count, isAdvertReady, state) in new[] { (3, true, 0), (0, true, 1), (0, false, 2) })
        {
            skill.SetState(count, isAdvertReady);
            Assert.Same(states[state], Assert.Single(states, image => image.Node.Active));
        }

        game.Expect(() => face.LocalScale.X > 1.05f, "a pulse", 4.3f);
        skill.SetAnimationActive(false);
        // Once stopped, the scale must be exactly one and stay there for nearly as long as the
        // pulse was given to appear.
        Assert.False(game.RunUntil(() => face.LocalScale != Vector3.One, 4));

        Image Icon() => face.AddImage(null, 10, 10);
        Label Text() => face.AddText("", TextStyles.Caption);
    }

    [Fact]
    public void RetryStartsNoAimAndLoadsOneStage()
    {
        using var game = Driver.InArena(Row);
        // Listening starts after the arena has loaded, so only the load caused by retry is
        // counted.
        var loads = Heard(Channels.event_StageLoaded);
        game.World.Pointer.MoveTo(game.World.Widgets.FindButton("Retry")!.Widget.ScreenCenter);
        game.World.Pointer.Press();
        // The pointer is still held down on the button here, which anywhere else would be the
        // start of an aim.
        game.Step(3);
        Assert.False(AimController.Instance.IsAiming());

        game.Hammer("Retry");
        game.Run(3);

        // The button was hammered with three clicks, yet only one of them may load a stage.
        Assert.Single(loads);
        Assert.True(game.CanClick("Play"));
        Assert.False(game.CanClick("Retry"));
    }

    [Fact]
    public void AHitFlashesAndTheFlashFades()
    {
        // With 1 hp the first hit also loses the fight, so the flash has to fade even then.
        using var game = Driver.InArena(Duel, stats: new() { hp = 1 });
        var flash = Shown<DamagePanel>().damageImage.Node;
        Assert.False(flash.Active);

        game.Expect(() => flash.Active, "a hit");

        Assert.True(game.RunUntil(() => !flash.Active, 2.1f));
    }

    [Fact]
    public void ATransitionLoadsOnceWhileTheScreenIsCovered()
    {
        using var game = AtHome();
        var transfer = StageTransfer.Instance;
        List<float> covers = [];

        // The second call comes 0.2 after the first, while that transition is still running, and
        // its callback must be dropped.
        for (var i = 0; i < 2; i++, game.Run(0.2f))
            transfer.Play(0.6f, () => covers.Add(transfer.bgImage.Alpha));
        Assert.False(game.CanClick("Play"));
        game.Run(0.9f);

        // One entry proves a single load, and its value of 1 proves that the screen was fully
        // covered at that moment.
        Assert.Equal([1], covers);
        Assert.False(transfer.bgImage.Node.Active);
    }
}
