namespace Tovana.Game.Player.Gear;

/// <summary>
/// Turns what a hand holds so that it stands clear of the body. The poses aim one blade, the ordinary one in the
/// right hand; any other would lie along the arm or run through its bearer, so it is set from the arm instead.
/// </summary>
public sealed class BladeGrip : TovanaBehavior
{
    // Degrees clockwise from the line of the arm.
    private const float NormalSlant = 20;
    private const float ReverseSlant = 62;

    // More for an arm that hangs down, whose blade would be in the floor.
    private const float FloorSlant = 42;

    public required SceneObject shoulder;
    public required SceneObject normalBlade;
    public required SceneObject reverseBlade;

    /// <summary>The poses say where this hand's ordinary blade points.</summary>
    public bool isPosed;

    protected override void OnLateUpdate()
    {
        var isReversed = reverseBlade.Active && !normalBlade.Active;
        if (isPosed && !isReversed)
        {
            transform.LocalRotation = Quaternion.Identity;
            return;
        }

        var hand = transform.Parent!;
        var arm = -hand.ToLocal(shoulder.Position);
        var droop = MathF.Max(0, (shoulder.Position - hand.Position).Normalized().Y);
        var slant = (isReversed ? ReverseSlant + 180 : NormalSlant) + FloorSlant * droop;
        transform.LocalRotation = Turn.AboutZ(float.RadiansToDegrees(MathF.Atan2(arm.Y, arm.X)) - slant);
    }
}
