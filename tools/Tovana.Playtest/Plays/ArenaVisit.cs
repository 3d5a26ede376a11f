using Tovana.Game.Bosses;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;

namespace Tovana.Playtest.Plays;

/// <summary>The bot's tries at one arena at one difficulty, and what the boss did in them.</summary>
internal sealed class ArenaVisit(BossFightStage arena, int seed, FramePace pace)
{
    private Outcome? _outcome;
    private bool _wasStunned;
    private bool _wasAttacking;

    public string Boss { get; private set; } = $"arena {arena.stageId}";
    public BossFightDifficult Level => arena.difficult;
    public int Arena => arena.stageId;
    public string? Failure { get; private set; }
    public int Stuns { get; private set; }

    /// <summary>The furthest that the boss strayed beyond the box that it wanders in.</summary>
    public float Straying { get; private set; }

    /// <summary>The health that the hero lost in all tries.</summary>
    public int HealthLost => _outcome?.HealthLost ?? 0;

    /// <summary>How often the boss began each attack of its profile.</summary>
    public SortedDictionary<string, int> Attacks { get; } = [];

    /// <summary>Plays with the stats of a player who has come as far as this boss in the campaign.</summary>
    public void Play()
    {
        // Only an advert would unlock the arena, and the bot watches none.
        var (game, stats, _) = Career.At(arena.stageId);
        using var driver = new Driver(
            seed,
            Driver.Saved(game, stats, new BossFightData { UnlockStages = [arena] })
        );
        pace.Drive(driver);
        driver.FrameEnded += WatchBoss;
        try
        {
            var menus = new Menus(driver);
            menus.OpenArena(arena);
            _outcome = Outcome.Play(driver);
            if (!_outcome.IsWon)
                throw new PlaytestException($"lost {_outcome.Tries} times ({driver.Moment})");

            menus.PressOnUntil(() => driver.CanClick(Menus.LeaveBossList), "the boss list");
            if (!Assets.bossFightHandler.IsCompleteStage(arena.stageId))
                throw new PlaytestException($"the win was not recorded ({driver.Moment})");
        }
        catch (PlaytestException failure)
        {
            Failure = $"{Boss}, {arena.difficult}: {failure.Message}";
        }
    }

    public override string ToString() =>
        $"{arena.stageId, 5} {Boss, -8} {arena.difficult, -6} {_outcome} {Stuns, 5}  "
        + string.Join(", ", Attacks.Select(attack => $"{attack.Key} {attack.Value}"));

    /// <summary>How far the boss stands outside the box that its wandering keeps to.</summary>
    private static float Beyond(Boss boss)
    {
        if (boss.profile.bossMoveProfile is not BossRandomMoveProfile box)
            return 0;
        var off =
            Vector2.Abs(boss.transform.Position.XY - boss.initPosition.XY)
            - new Vector2(box.width, box.height) / 2;
        return Math.Max(0, Math.Max(off.X, off.Y));
    }

    private void WatchBoss()
    {
        if (StageManager.Instance.currentStage is not BossStage { boss: { IsActive: true } boss })
            return;

        var status = boss.bossStatus;
        Boss = boss.Node.Name;
        foreach (var attack in boss.profile.bossAttackProfiles)
        {
            var hasBegun = status.isAttacking && !_wasAttacking && status.currentAttackId == attack.id;
            Attacks[attack.configId] = Attacks.GetValueOrDefault(attack.configId) + (hasBegun ? 1 : 0);
        }
        Stuns += status.isPostureBreak && !_wasStunned ? 1 : 0;
        Straying = Math.Max(Straying, Beyond(boss));
        (_wasAttacking, _wasStunned) = (status.isAttacking, status.isPostureBreak);
    }
}
