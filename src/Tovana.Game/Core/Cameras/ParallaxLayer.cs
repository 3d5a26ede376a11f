namespace Tovana.Game.Core.Cameras;

/// <summary>One depth of a <see cref="ParallaxBackground"/>.</summary>
public sealed class ParallaxLayer : TovanaBehavior
{
    /// <summary>The share of the camera's move that a layer of factor 1 makes.</summary>
    public const float Follow = 0.9f;

    /// <summary>0 stays with the arena; the higher, the farther away the layer seems.</summary>
    public required float parallaxFactor;

    private Vector3 _initPos;

    public void InitPos() => _initPos = transform.LocalPosition;

    public void ResetPos() => transform.LocalPosition = _initPos;

    /// <param name="delta">How far the camera has sunk.</param>
    public void Move(float delta) =>
        transform.LocalPosition -= Vector3.UnitY * (Follow * parallaxFactor * delta);
}
