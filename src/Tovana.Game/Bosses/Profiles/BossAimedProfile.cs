using Tovana.Engine.Animation;

namespace Tovana.Game.Bosses.Profiles;

/// <summary>An attack in four movements: prepare, aim, fire and end.</summary>
public abstract class BossAimedProfile : BossAttackProfile
{
    public float aimDuration;

    /// <summary>The boss stands idle for this long after the end clip.</summary>
    public float endDelay;

    public float minDistance = 1.5f;

    /// <summary>How eagerly the aim follows the hero.</summary>
    public float targetLerpSpeed = 5;

    public AnimationClip prepareClip = null!;
    public AnimationClip aimClip = null!;
    public AnimationClip attackClip = null!;
    public AnimationClip endClip = null!;

    protected abstract float FiringTime { get; }

    public override bool CanAttack(float distance) => distance >= minDistance && base.CanAttack(distance);

    public override float GetDuration() =>
        prepareClip.Length + aimDuration + FiringTime + endClip.Length + endDelay;
}

/// <summary>A gun attack: one play of the attack clip for each shot of the burst.</summary>
public abstract class BossRangerProfile : BossAimedProfile
{
    public int burstCount = 1;
    public float speed;

    protected override float FiringTime => attackClip.Length * burstCount;
}

/// <summary>A gun that fires one projectile at a time. No boss has one yet.</summary>
public sealed class BossRangerSingleShotProfile : BossRangerProfile;

/// <summary>A gun that fires several projectiles in a row. No boss has one yet.</summary>
public sealed class BossRangerMultiShotProfile : BossRangerProfile
{
    public int bulletCount = 2;
}

/// <summary>A gun that fires fans.</summary>
public sealed class BossRangerSpreadShotProfile : BossRangerProfile
{
    public int amount;

    /// <summary>The full opening of the fan, in degrees.</summary>
    public float angle;
}

/// <summary>A beam that bounces off platforms, after a warning line along its path.</summary>
public class BossLaserProfile : BossAimedProfile
{
    public int bounceCount;
    public float warnDuration;
    public float shootDuration;

    protected override float FiringTime => warnDuration + shootDuration;
}

/// <summary>A fan of bouncing beams.</summary>
public sealed class BossLaserSpreadShotProfile : BossLaserProfile
{
    public int amount;
    public float angle;
}
