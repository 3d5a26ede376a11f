using System.Runtime.CompilerServices;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Effects;

namespace Tovana.Game.Enemies;

public enum EnemyMoveType
{
    /// <summary>Walks on platforms, and can be knocked off them.</summary>
    Ground,

    /// <summary>Keeps the height at which it was placed.</summary>
    Fly,
}

public enum EnemyAttackType
{
    Melee,
    Range,
}

/// <summary>The tuning of one type of enemy. Speeds are in units per second, and cones in full degrees.</summary>
public record EnemyProfile
{
    public string configId { get; init; } = "";
    public EnemyMoveType moveType { get; init; }
    public EnemyAttackType attackType { get; init; }
    public int hp { get; init; }

    /// <summary>Of one blow, bullet or grenade.</summary>
    public int damage { get; init; }

    public bool knockBackAfterHit { get; init; } = true;
    public Sfx attentionSfx { get; init; } = Sfx.EnemyAttention;
    public Sfx painSfx { get; init; } = Sfx.EnemyPain;
    public Sfx dieSfx { get; init; } = Sfx.EnemyDie;
    public Sfx dialogueHitHeroSfx { get; init; } = Sfx.EnemyDialogueHitHero;

    /// <summary>Shown when the body comes apart.</summary>
    public VfxType bloodVfx { get; init; } = VfxType.Blood;

    public float normalSpeed { get; init; }
    public float chaseSpeed { get; init; }
    public float detectRange { get; init; }
    public float fieldOfViewAngle { get; init; } = 120;
    public float chaseRange { get; init; }
    public float chaseAngle { get; init; } = 300;
    public float attackRange { get; init; }

    public float GetAttackRange() => ByAttackType(attackRange, detectRange);

    public float GetChaseRange() => ByAttackType(chaseRange, detectRange);

    public float GetChaseAngle() => ByAttackType(chaseAngle, fieldOfViewAngle);

    private float ByAttackType(float melee, float range, [CallerMemberName] string asker = "") =>
        attackType switch
        {
            EnemyAttackType.Melee => melee,
            EnemyAttackType.Range => range,
            _ => throw new ArgumentOutOfRangeException(asker),
        };
}
