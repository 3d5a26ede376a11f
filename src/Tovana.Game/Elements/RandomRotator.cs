/*
 * Replaces the object's world rotation each frame, so the turns do not add up: with the default
 * ranges and speed, a frame of 1/60 second gives at most 360 * 2 / 60 = 12 degrees per axis.
 */
namespace Tovana.Game.Elements;

/// <summary>Makes its object quiver: every frame gives it a new small random turn.</summary>
public sealed class RandomRotator : Component
{
    public float rotateSpeed = 2;
    public Vector2 xRange = new(0, Constants.Angle360);
    public Vector2 yRange = new(0, Constants.Angle360);
    public Vector2 zRange = new(0, Constants.Angle360);

    private Dice _dice = null!;

    protected override void OnCreate() => _dice = World.Random.Fork();

    protected override void OnUpdate() =>
        Node.Rotation = Turn.Euler(
            new Vector3(Draw(xRange), Draw(yRange), Draw(zRange)) * rotateSpeed * Clock.Delta
        );

    private float Draw(Vector2 range) => _dice.Range(range.X, range.Y);
}
