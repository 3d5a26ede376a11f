using Tovana.Engine.Animation;

namespace Tovana.Game.Bosses.Profiles;

/// <summary>What every attack of a boss has. Times are seconds; distances run from its centre to the hero's.</summary>
public abstract class BossAttackProfile
{
    public int id = 1;
    public string configId = "";
    public int damage;
    public float attackRange;

    /// <summary>Counted from the attack's expected end.</summary>
    public float attackCoolDown;

    public virtual bool CanAttack(float distance) => distance <= attackRange;

    public abstract float GetDuration();
}

/// <summary>A blow at close quarters. No boss has one yet.</summary>
public sealed class BossMeleeProfile : BossAttackProfile
{
    public override float GetDuration() => 0;
}

/// <summary>The mortars that the siege robot calls up, which fire one after another.</summary>
public sealed class BossMech_Q9_SummonProfile : BossAttackProfile
{
    public float turretsAttackDelay = 0.5f;
    public float turretsSummonDelay = 0.25f;
    public float turretWarnDuration = 0.5f;
    public float bulletSpeed = 4;

    /// <summary>How long the boss goes on conducting once the turrets have begun.</summary>
    public float summonDuration;

    public required AnimationClip prepareClip;
    public required AnimationClip summonClip;
    public required AnimationClip endClip;

    public override float GetDuration() => prepareClip.Length + summonDuration + endClip.Length;
}
