namespace Tovana.Game.Bosses.Profiles;

/// <summary>The tuning of one boss at one difficulty.</summary>
public sealed record BossProfile
{
    public required string configId;
    public required int hp;
    public required BossMoveProfile bossMoveProfile;

    /// <summary>No two share an id.</summary>
    public required BossAttackProfile[] bossAttackProfiles;

    /// <summary>The pause after every attack, in seconds; 0 for none.</summary>
    public float allAttackCountdown;

    public required BossPostureProfile bossPostureProfile;
    public required BossShieldProfile bossShieldProfile;

    public BossAttackProfile? GetAttackProfile(int id)
    {
        foreach (var attack in bossAttackProfiles)
            if (attack.id == id)
                return attack;
        return null;
    }

    public T? GetAttackProfile<T>()
        where T : BossAttackProfile => bossAttackProfiles.OfType<T>().FirstOrDefault();

    public T? GetAttackProfile<T>(int id)
        where T : BossAttackProfile => GetAttackProfile(id) as T;

    public float? GetAttackRange(int id) => GetAttackProfile(id)?.attackRange;
}

/// <summary>How much a boss takes before it is stunned, and what the stun is worth.</summary>
/// <param name="coefficient">The size of the meter, in plain hits of the hero.</param>
/// <param name="stunDuration">In seconds, not counting the collapse.</param>
public sealed record BossPostureProfile(int coefficient, int damageBonusPercent, float stunDuration);

public enum ActiveShieldType
{
    /// <summary>Raised on a timer, once the boss's health has fallen far enough.</summary>
    BossHpPercent,

    /// <summary>Raised and broken by one of the boss's attacks.</summary>
    BossSkill,
}

/// <summary>When a boss's shield rises, and what it does.</summary>
public sealed record BossShieldProfile
{
    public ActiveShieldType activeType;
    public int activeShieldBossHpPercent;
    public int duration;
    public int cooldown;

    /// <summary>The percentage taken off each hit.</summary>
    public int damageReduce;

    /// <summary>A rising shield throws back a hero within this distance.</summary>
    public int shieldRange;
}
