using Tovana.Engine.Widgets;
using Tovana.Game.Player.Aim;
using Tovana.Game.Ui;
using Tovana.Game.Ui.Hud;
using Tovana.Playtest;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Ui;

public sealed class HudTests
{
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
            Assert.Equal(kills == 2, game.RunUntil(() => banner.Alpha > 0.9f, 1));
        }

        Assert.Equal([true, true, false], icons.Select(icon => icon.isDead));
        Assert.Same(combo.comboSprites[0], banner.Sprite);
        game.Expect(() => banner.Alpha == 0, "the banner to fade");
    }

    [Fact]
    public void RetryStartsNoAimAndLoadsOneStage()
    {
        using var game = Driver.InArena(Row);
        var loads = Heard(Channels.event_StageLoaded);
        game.World.Pointer.MoveTo(game.World.Widgets.FindButton("Retry")!.Widget.ScreenCenter);
        game.World.Pointer.Press();
        game.Step(3);
        Assert.False(AimController.Instance.IsAiming());

        game.Hammer("Retry");
        game.Run(3);

        Assert.Single(loads);
        Assert.True(game.CanClick("Play"));
        Assert.False(game.CanClick("Retry"));
    }

    [Fact]
    public void AHitFlashesAndTheFlashFades()
    {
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

        for (var i = 0; i < 2; i++, game.Run(0.2f))
            transfer.Play(0.6f, () => covers.Add(transfer.bgImage.Alpha));
        Assert.False(game.CanClick("Play"));
        game.Run(0.9f);

        Assert.Equal([1], covers);
        Assert.False(transfer.bgImage.Node.Active);
    }
}
