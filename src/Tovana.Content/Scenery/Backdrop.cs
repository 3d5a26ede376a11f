using Tovana.Content.Scenes;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Core.Cameras;

namespace Tovana.Content.Scenery;

/// <summary>Where a piece of a backdrop stands, and how many degrees it is turned, after so many seconds.</summary>
public delegate (Vector2 Position, float Angle) Motion(float time);

/// <summary>
/// The layers behind an arena, farthest first. They are painted as seen from the floor, where the view runs
/// from about y = -5 to 33. A layer's distance is the share of the camera's climb that it keeps up with.
/// </summary>
public sealed class Backdrop
{
    /// <summary>How far to either side a layer is painted.</summary>
    public const float Reach = 16;

    /// <summary>Below the lowest that is ever seen.</summary>
    public const float Bottom = -14;

    private const float FarthestDepth = 120;
    private const float DepthPerLayer = 3;

    private readonly List<(float Distance, Mesh Mesh, Shading Shading, Motion? Motion)> _layers = [];

    public void Solid(float distance, Action<Mural> paint, Motion? motion = null) =>
        Add(distance, Shading.Unlit, paint, motion);

    /// <summary>A layer of light. Every pixel of it costs, so it stays small.</summary>
    public void Light(float distance, Action<Mural> paint, Motion? motion = null) =>
        Add(distance, Shading.Additive, paint, motion);

    /// <summary>The layers as an object for the scene, switched off.</summary>
    public ParallaxBackground Build(Color tint, bool isMirrored)
    {
        var root = new SceneObject("Backdrop")
        {
            Active = false,
            LocalScale = new Vector3(isMirrored ? -1 : 1, 1, 1),
        };
        foreach (var (i, (distance, mesh, shading, motion)) in _layers.Index())
        {
            var layer = root.AddChild("Layer", new Vector3(0, 0, FarthestDepth - i * DepthPerLayer));
            layer.Add(new ParallaxLayer { parallaxFactor = distance / ParallaxLayer.Follow });
            var art = layer.AddChild("Art");
            art.Add(
                new MeshRenderer
                {
                    Mesh = mesh,
                    Material = new Material { Shading = shading, Tint = tint },
                }
            );
            if (motion is not null)
                art.Add(new Mover(motion));
        }
        return root.Add(new ParallaxBackground { restHeight = CameraScene.RestHeight });
    }

    private void Add(float distance, Shading shading, Action<Mural> paint, Motion? motion)
    {
        var mural = new Mural();
        paint(mural);
        _layers.Add((distance, mural.Build(isSolid: shading == Shading.Unlit), shading, motion));
    }

    private sealed class Mover(Motion motion) : Component
    {
        protected override void OnLateUpdate()
        {
            var (position, angle) = motion((float)Clock.Time);
            (Node.LocalPosition, Node.LocalRotation) = (position.AtDepth(0), Turn.AboutZ(angle));
        }
    }
}
