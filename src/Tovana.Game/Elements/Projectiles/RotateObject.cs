namespace Tovana.Game.Elements.Projectiles;

/// <summary>Spins its object about its own axes.</summary>
public sealed class RotateObject : Component
{
    /// <summary>In degrees per second.</summary>
    public Vector3 rotationSpeed = new(0, 90, 0);

    protected override void OnUpdate() =>
        Node.LocalRotation = Quaternion.Normalize(
            Node.LocalRotation * Turn.Euler(rotationSpeed * Clock.Delta)
        );
}
