/*
 * Drives the boss arena screens from the list, through the fight, to the win or lose panel and
 * back, and checks what is offered, paid and saved on the way. AtList seeds a save and opens the
 * list, Win fights until the boss is dead, and Offers reads the buttons the list shows. Adverts
 * are made to fail or stall through Outages. Two tests skip the list and open a bout directly, to
 * watch the health and wing bars and the alarm.
 */
using Tovana.Content.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;
using Tovana.Game.Ui;
using Tovana.Game.Ui.BossFights;
using Tovana.Game.Ui.Home;
using Tovana.Playtest;
using Tovana.Playtest.Bosses;
using Tovana.Services;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Ui;

public class BossScreenTests
{
    private static BossFightInGamePanel Hud => (BossFightInGamePanel)UiManager.Instance.bossFightInGamePanel!;

    [Fact]
    public void An_arena_is_opened_by_advert_pays_once_and_stays_open_after_a_restart()
    {
        using var game = AtList(new() { damage = 5000, hp = 5000 });
        // Button names carry the state: "Watch" for an arena that still costs an advert, "Attack"
        // for one already open.
        Assert.Equal(["Watch Normal 6", "Watch Hard 6"], Offers(game));
        Assert.Equal("0/6", Shown<BossFightPanel>().progressText.Text);

        game.Click("Watch Normal 6");
        Win(game);
        // Taken after the win, so that the saves examined below are those made by the claim.
        var writes = game.Writes();
        // Many presses in a row must pay a single prize.
        game.Hammer("ArenaClaim");
        var prize = Assets.bossFightHandler.GetBossFightItemDataByIndex(0);
        Assert.Equal(prize.coinsReward, Vars.game_Coins.Value);
        // Completion, coins and weapon must all be in one write. Spread over several, a game
        // closed in between could keep the prize unmarked, or the mark without the prize.
        var claimed = Assert.Single(writes, write => write.bossFightData!.CompleteStages.Count > 0);
        Assert.Equal(prize.coinsReward, claimed.gameData!.Coins);
        Assert.Contains(prize.equipmentReward!.id, claimed.gameData.UnlockWeapons);
        Assert.Equal("1/6", Shown<BossFightPanel>().progressText.Text);

        using var next = game.Restarted();
        next.Click("BossFight");
        // One win leaves normal 6 open without an advert, hard 6 still locked, and brings up the
        // arenas of group 12.
        Assert.Equal(["Attack Normal 6", "Watch Hard 6", "Watch Normal 12", "Watch Hard 12"], Offers(next));
        Assert.True(Assets.weaponHandler.IsUnlock(prize.equipmentReward!.id));

        next.Click("Attack Normal 6");
        Win(next);
        next.Expect(() => next.CanClick("ArenaClose"), "the way out");
        // A second win of the same arena offers only the way out, with no claim button and no
        // rewards shown.
        Assert.False(next.CanClick("ArenaClaim") || Shown<BossFightWinPanel>().rewards.Node.Active);
        next.Click("ArenaClose");
        next.Click("ArenaBack");
        next.Expect(() => next.CanClick("BossFight"), "the campaign's home screen");
        // The campaign stage is still 3 and the coins are those of the first claim.
        Assert.Equal((3, prize.coinsReward), (next.Stage.id, Vars.game_Coins.Value));
    }

    [Theory]
    [InlineData(Fault.None)]
    [InlineData(Fault.NoFill)]
    [InlineData(Fault.Fail)]
    [InlineData(Fault.Stall)]
    public void A_loss_leads_to_a_retry_and_back_to_the_list_however_the_advert_goes(Fault fault)
    {
        // With hp 1 the hero is sure to lose soon, and the fault hits the interstitial that may
        // follow a loss.
        using var game = AtList(
            new() { hp = 1 },
            stageId: 9,
            _ => Outages.Current[Service.Interstitial] = fault
        );
        game.Click("Watch Hard 6");
        Lose();
        game.Click("ArenaRetry");
        Lose();
        // Two losses but one retry: the count goes up with the retry, not with the defeat.
        Assert.Equal(1, Assets.gameStatus.retryCount);

        game.Click("ArenaGiveUp");
        // The arena paid for by advert stays open after the losses, although no progress is
        // counted.
        game.Expect(() => game.CanClick("Attack Hard 6"), "the list");
        Assert.Equal("0/6", Shown<BossFightPanel>().progressText.Text);

        void Lose() => game.PassGate().Expect(() => game.CanClick("ArenaRetry"), "the lose panel", 60);
    }

    [Fact]
    public void A_late_answer_to_back_leaves_the_arena_chosen_since()
    {
        // The stalled advert delays the answer to the back button, which leaves time to choose an
        // arena first. The later run lets that answer arrive, and it must not pull the player out.
        using var game = AtList(new(), prepare: _ => Outages.Current[Service.Interstitial] = Fault.Stall);
        game.Run(31);
        game.Click("ArenaBack");
        game.Click("Watch Normal 6");
        game.Run(8);
        Assert.IsType<BossPrepStage>(game.Stage);
    }

    [Fact]
    public void A_failed_advert_opens_nothing()
    {
        using var game = AtList(new(), prepare: _ => Outages.Current[Service.Rewarded] = Fault.Fail);
        game.Click("Watch Normal 6");
        game.Run(6);
        // Both sides are checked: nothing is unlocked in the data, and the list still asks for the
        // advert.
        Assert.Empty(Assets.bossFightHandler.unlockStages);
        Assert.Equal(["Watch Normal 6", "Watch Hard 6"], Offers(game));
    }

    [Fact]
    public void The_bars_follow_the_boss_and_leave_with_the_stage()
    {
        // Damage 45 is low enough for the boss to outlive the first hit, so the bar can be seen
        // partly empty.
        using var game = BossBout.Open(6, stats: new() { damage = 45, hp = 5000 }).AwaitFight();
        var (health, wing, status) = (Hud.bossHealthUi, Hud.bossPostureUi.bars[0].rectBar, Assets.bossStatus);
        game.Step(2);
        Assert.Equal((1, 0), (health.hpImage.Fill, wing.Size.X));
        Assert.Same(Assets.bossFightHandler.GetSpriteHpUi(6), health.avatarImage.Sprite);

        Assert.True(game.Assault(() => status.currentHp < status.hp));
        // The main bar drops at once, while the effect bar behind it lags and catches up within a
        // second.
        Assert.Equal((float)status.currentHp / status.hp, health.hpImage.Fill);
        Assert.True(health.hpFxImage.Fill > health.hpImage.Fill);
        game.Run(1);
        Assert.Equal(health.hpImage.Fill, health.hpFxImage.Fill, 0.001f);
        Assert.True(wing.Size.X > 0);

        game.Click("Retry");
        game.Expect(() => game.Stage is BossPrepStage && game.CanClick("Play"), "the way in");
        // The bars are hidden before the fight begins; the new bout must then show them full, with
        // the wing bar back at zero instead of where the last one left it.
        Assert.False(health.IsActive || Hud.bossPostureUi.IsActive);

        game.PassGate().AwaitFight().Run(1.2f);
        Assert.True(health.hpImage.IsActive);
        Assert.Equal((1, 1, 0), (health.hpImage.Fill, health.hpFxImage.Fill, wing.Size.X));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_alarm_stops_when_the_warning_ends_or_is_cut_short(bool isCutShort)
    {
        using var game = BossBout.Open(6);
        var alarm = Sounds.Named("BossAlarm");
        game.Expect(IsSounding, "the alarm");
        if (isCutShort)
            GameManager.Instance.DoRetry();

        // Waits out the longest alarm clip, so one already playing may end by itself. A warning
        // left to finish also gets its full showing time, a cut one just 0.2 seconds.
        game.Run(alarm.Max(clip => clip.Length) + (isCutShort ? 0.2f : Hud.showWarningTime));
        Assert.False(Hud.bossWarning.Active);
        // Three more seconds without the sound show that it isn't looping or started again.
        Assert.False(game.RunUntil(IsSounding, 3));

        bool IsSounding() => game.World.Soundscape.Voices.ToArray().Any(voice => alarm.Contains(voice.Clip));
    }

    /// <summary>
    /// Stages are grouped by six and named after the group's last: 1 goes up to 6, 7 to 12, and 12
    /// stays 12.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(7, 12)]
    [InlineData(12, 12)]
    public void The_stage_path_ends_in_the_face_of_the_groups_boss(int stageId, int arena)
    {
        using var game = AtHome(new() { StageId = stageId });
        Assert.Same(
            Assets.bossFightHandler.GetBossFightItemDataByStageId(arena)!.avatarStageProgress,
            Shown<StageProgress>().bossImage.Sprite
        );
    }

    /// <summary>
    /// Both tutorials are marked as seen in the save, so that they don't get in the way of the
    /// clicks.
    /// </summary>
    private static Driver AtList(StatData stats, int stageId = 3, Action<World>? prepare = null)
    {
        var save = new GameData
        {
            StageId = stageId,
            ShowMoveTutorial = true,
            ShowDefectTutorial = true,
        };
        var game = new Driver(storage: Driver.Saved(save, stats), prepare: prepare);
        game.Click("BossFight");
        return game;
    }

    private static void Win(Driver game) =>
        Assert.True(game.PassGate().AwaitFight().Assault(() => !game.Boss.IsAlive()));

    private static IEnumerable<string> Offers(Driver game)
    {
        // The list gets two steps to settle before its buttons are read; hidden ones are left out.
        game.Step(2);
        return Shown<BossFightPanel>()
            .contentContainer.FindAllInChildren<Button>()
            .Where(button => button.IsActive)
            .Select(button => button.Node.Name);
    }
}
