namespace Tovana.Game.Core.Characters;

/// <summary>A direction given by two points, such as the barrel of a gun.</summary>
public sealed class Direction : TovanaBehavior
{
    public required SceneObject tail;
    public required SceneObject tip;

    public Vector3 GetValue() => (tip.Position - tail.Position).Normalized();

    public Vector3 GetTipPosition() => tip.Position;
}
