namespace Tovana.Game.Elements;

/// <summary>Turns its object in the play plane.</summary>
public sealed class Rotate : TovanaBehavior
{
    /// <summary>In degrees per second, anticlockwise.</summary>
    public float speed = 10;

    protected override void OnUpdate() =>
        transform.LocalRotation = Quaternion.Normalize(
            transform.LocalRotation * Turn.AboutZ(speed * Clock.Delta)
        );
}
