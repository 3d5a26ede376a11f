namespace Tovana.Game.Player.Jump;

/// <summary>The sector of a jump, from straight up (A) through level (C) to straight down (E), on either side.</summary>
public enum JumpType
{
    None,
    A,
    B,
    C,
    D,
    E,
}

/// <summary>Sorts directions into sectors.</summary>
public static class JumpSectors
{
    public const float JumpTypeAngle = 22.5f;

    public static JumpType Of(Vector3 direction) => Of(Vector3.UnitY.AngleTo(direction));

    public static JumpType Of(float degreesFromUp) =>
        degreesFromUp switch
        {
            <= 0.75f * JumpTypeAngle => JumpType.A,
            <= 3 * JumpTypeAngle => JumpType.B,
            <= 5 * JumpTypeAngle => JumpType.C,
            <= 7 * JumpTypeAngle => JumpType.D,
            _ => JumpType.E,
        };
}
