using Tovana.Game.Player.Jump;

namespace Tovana.Game.Player.Attacks;

/// <summary>Up, sideways or down.</summary>
public enum AttackNearType
{
    A,
    C,
    E,
}

/// <summary>From straight up (A) through sideways (C) to straight down (E).</summary>
public enum AttackFarType
{
    A,
    B,
    C,
    D,
    E,
}

public enum AttackLastHitType
{
    /// <summary>Straight up there is no finisher: the far attack does the job.</summary>
    A,

    /// <summary>The hook pull.</summary>
    B,

    /// <summary>The dash.</summary>
    C,

    /// <summary>The energy lift.</summary>
    D,

    /// <summary>The strike down.</summary>
    E,
}

/// <summary>Sorts an attack by its angle from straight up. Left and right are alike.</summary>
public static class AttackSectors
{
    public static AttackNearType Near(Vector3 direction) =>
        Vector3.UnitY.AngleTo(direction) switch
        {
            <= 45 => AttackNearType.A,
            <= 135 => AttackNearType.C,
            _ => AttackNearType.E,
        };

    /// <summary>The sectors of a jump, but for a wider cone about straight up.</summary>
    public static AttackFarType Far(Vector3 direction) =>
        Vector3.UnitY.AngleTo(direction) <= JumpSectors.JumpTypeAngle
            ? AttackFarType.A
            : (AttackFarType)LastHit(direction);

    /// <summary>The sectors of a jump.</summary>
    public static AttackLastHitType LastHit(Vector3 direction) =>
        (AttackLastHitType)(JumpSectors.Of(direction) - JumpType.A);
}
