/*
 * Plays boss fights through the driver and checks what follows a win, a loss, a retry, a revive
 * and a claimed reward. Some tests open the fight directly, while the arena tests go through
 * FromTheList, which starts from a save, picks an arena and returns once the gate is passed. From
 * there ShowsIntro tells whether the boss makes its entrance or the hero can aim at once. The
 * stats handed to the hero, Frail or Mighty, settle how the fight ends.
 */
using Tovana.Game.AI.Bosses;
using Tovana.Game.Bosses.Kinds.Siege;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;
using Tovana.Game.Ui;
using Tovana.Playtest;
using Tovana.Playtest.Bosses;
using Tovana.Playtest.Bots;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Bosses;

public class BossFlowTests
{
    /// <summary>
    /// Built anew on each read, so a test can't change the stats of another.
    /// </summary>
    private static StatData Frail => new() { hp = 1 };
    private static StatData Mighty => new() { damage = 9000, hp = 5000 };

    [Fact]
    public void A_boss_beaten_in_the_campaign_leads_to_the_next_stage()
    {
        using var game = Driver.AtStage(6, stats: Mighty);

        Assert.True(new Bot(game).Fight());
        Assert.IsType<BossStage>(game.Stage);
        game.Click("WinClose");
        game.Click("UpgradeContinue");

        game.Expect(() => game.CanClick("Play") && game.Stage is { id: 7 }, "stage 7");
        Assert.Empty(game.World.Journal.Errors);
    }

    [Fact]
    public void A_retry_goes_back_to_the_way_in_and_skips_the_intro_and_the_turrets_entrance()
    {
        using var game = BossBout.Open(30, stats: Frail);
        Assert.True(ShowsIntro(game));
        // No turret stands yet while the intro runs, so the four found after the retry came
        // without their entrance.
        Assert.Empty(game.Stage.Node.FindAllInChildren<BossMech_Q9_Turret>());

        game.Expect(() => IsShown(PanelName.Lose), "the loss", 60);
        game.Click("NoThanks");

        Assert.False(ShowsIntro(game.PassGate()));
        Assert.Equal(4, game.Stage.Node.FindAllInChildren<BossMech_Q9_Turret>().Count);
        Assert.Empty(game.World.Journal.Errors);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(18)]
    public void After_a_revive_the_boss_aims_at_the_new_hero_who_can_finish_it(int arena)
    {
        using var game = BossBout.Open(arena, stats: new() { hp = 1, damage = 9000 }).AwaitFight();
        var fallen = game.Hero;

        // It falls far from where the next one will stand.
        game.Aim(new Vector2(1, 0.3f));
        game.Expect(() => IsShown(PanelName.Lose), "the loss", 60);
        // Raised before the click, so that the hero who comes back can take the boss's hits and
        // still win.
        Vars.stat_Hp.Value = 5000;
        game.Click("Revive");
        game.Expect(() => game.Hero != fallen && game.CanAim, "the new hero");
        // Listening starts only once the new hero stands, so the hit that felled the first can't
        // count as the boss finding the second.
        var wounds = Heard(Channels.event_HeroTakeDamage);

        game.Expect(() => wounds.Exists(wound => wound.damageDealer == game.Boss), "the boss to find it");
        Assert.True(new Bot(game).Fight());
        game.Expect(() => IsShown(PanelName.Win), "the win");
        Assert.Empty(game.World.Journal.Errors);
    }

    [Fact]
    public void A_lost_arena_can_be_tried_again_without_its_intro_or_given_up()
    {
        using var game = FromTheList(Frail);
        Assert.True(ShowsIntro(game));
        game.Expect(() => IsShown(PanelName.BossFightLose), "the loss", 60);

        game.Click("ArenaRetry");
        Assert.False(ShowsIntro(game.PassGate()));
        game.Expect(() => IsShown(PanelName.BossFightLose), "the second loss", 60);
        game.Click("ArenaGiveUp");
        game.Click("ArenaBack");

        game.Expect(() => game.CanClick("Play") && game.Stage is { id: 8 }, "the campaign");
        Assert.Equal(GameModeType.Normal, Assets.gameStatus.gameModeType);
        Assert.Empty(game.World.Journal.Errors);
    }

    [Fact]
    public void An_arena_pays_once_and_the_reward_survives_a_restart()
    {
        using var game = FromTheList(Mighty);
        var arena = Assets.bossFightHandler.GetBossFightItemDataByStageId(6)!;
        // Worked out before the first fight with a single reward in it, so a second payment after
        // the restart would break the equality below.
        var paid = Vars.game_Coins.Value + arena.coinsReward;
        Assert.True(new Bot(game).Fight());
        game.Hammer("ArenaClaim");
        game.Expect(() => game.CanClick("ArenaBack"), "the list");

        using var again = game.Restarted();
        again.Click("BossFight");
        again.Click("Attack Normal 6");
        Assert.True(new Bot(again.PassGate()).Fight());
        again.Click("ArenaClose");
        again.Expect(() => again.CanClick("ArenaBack"), "the list");

        Assert.Equal((paid, 8), (Vars.game_Coins.Value, Vars.game_CurrentStageId.Value));
        Assert.Contains(arena.equipmentReward!.id, Vars.game_UnlockWeaponIds);
    }

    private static Driver FromTheList(StatData stats)
    {
        // The campaign stands at 8 and the arena is 6, so a return to the campaign can't be
        // mistaken for the arena's own stage.
        var game = new Driver(storage: Driver.Saved(new GameData { StageId = 8 }, stats));
        game.Click("BossFight");
        game.Click("Watch Normal 6");
        return game.PassGate();
    }

    /// <summary>
    /// Waits for whichever comes first, the intro or the right to aim. If the hero can already aim,
    /// the answer is false, whatever state the boss is in.
    /// </summary>
    private static bool ShowsIntro(Driver game)
    {
        game.Expect(() => game.CanAim || game.BossState == BossStates.Intro, "the boss");
        return !game.CanAim;
    }
}
