/*
 * Builds the three behaviours that a boss's controller runs: common, stun and hit reaction. For
 * hands the boss to Common, which reads its attack profiles once and pairs a check for each with
 * the act that Perform picks.
 */
using Tovana.Engine.Behaviours;
using Tovana.Game.AI.Bosses;
using Tovana.Game.Bosses;
using Tovana.Game.Bosses.Attacks;
using Tovana.Game.Bosses.Profiles;
using static Tovana.Engine.Behaviours.Trees;

namespace Tovana.Content.Bosses;

/// <summary>What a boss does: raise its shield when it can, attack when it may, and roam until one of those.</summary>
internal static class BossTrees
{
    private const float ShortestHalt = 0.3f;
    private const float LongestHalt = 0.7f;

    public static BossBehaviorTreeController For(Boss boss) =>
        new()
        {
            commonBehavior = Common(boss),
            stunBehavior = new BossStun(),
            hitReactBehavior = new BossHitReact(),
        };

    private static Behaviour Common(Boss boss)
    {
        var attacks = boss.profile.bossAttackProfiles;
        var fight = Selector([
            Sequence(new BossCanActiveShield(), new BossActiveShield()),
            .. attacks.Select(attack => Sequence(new BossCanAttackHero(attack.id), Perform(boss, attack))),
        ]);
        // These are fight's checks without its acts, so a mere test can break off the roaming. A
        // new way to fight belongs in both lists, or a roaming boss would not stop for it.
        var canFight = Selector([
            new BossCanActiveShield(),
            .. attacks.Select(attack => new BossCanAttackHero(attack.id)),
        ]);
        var roam = Sequence(new BossRandomMove(), new BossIdle(), Pause(ShortestHalt, LongestHalt));
        return Selector(Sequence(HeroLives(), fight), Until(Sequence(HeroLives(), canFight), roam));
    }

    /// <summary>
    /// Reads the level's finish flag, not the hero's health.
    /// </summary>
    private static Behaviour HeroLives() => Check(() => !Vars.var_FinishLevel.Value);

    /// <summary>
    /// The profile's type is tried before the boss's, so a ranger with a laser profile still gets
    /// the laser attack.
    /// </summary>
    private static Behaviour Perform(Boss boss, BossAttackProfile attack) =>
        attack switch
        {
            BossLaserProfile => new BossLaserAttack(attack.id),
            BossMech_Q9_SummonProfile => new BossMech_Q9_Summon(attack.id),
            _ when boss is IBossRanger => new BossRangerAttack(attack.id),
            _ => new BossMech_Orbitank_BuckShot(attack.id),
        };
}
