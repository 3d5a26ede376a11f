using Tovana.Engine.Graphics;
using Tovana.Engine.Particles;

namespace Tovana.Game.Player.Gear;

/// <summary>An energy weapon in one of the hero's hands.</summary>
public abstract class EnergyBlade : TovanaBehavior
{
    /// <summary>From the hand to the point of a blade of the usual length.</summary>
    public const float Reach = 2.3f;

    private const float ArcOpacity = 0.6f;

    public required PointLight pointLight;
    public required MeshRenderer hilt;
    public required MeshRenderer core;
    public required MeshRenderer edge;
    public required TrailRenderer arc;

    /// <summary>Carries the light, the motes and the arc, all laid out for <see cref="Reach"/>.</summary>
    public required SceneObject aura;

    public void SetActive(bool val) => transform.Active = val;

    public void UseShape(BladeMeshes meshes)
    {
        (hilt.Mesh, core.Mesh, edge.Mesh) = meshes;
        aura.LocalScale = new(meshes.Edge.Bounds.Max.X / Reach);
    }

    public virtual void UseColor(Color c) =>
        (pointLight.Color, edge.Material.Tint, arc.Color) = (c, c, c.WithAlpha(ArcOpacity));
}

/// <summary>A single blade in one slot of a hand.</summary>
public sealed class PlasmirBlade : EnergyBlade
{
    public required PlasmirPosition position;
    public required ParticleSystem mainPS;

    public override void UseColor(Color c)
    {
        base.UseColor(c);
        mainPS.StartColor = c;
    }
}

/// <summary>Three blades on one hilt.</summary>
public sealed class PlasmirTripleBlade : EnergyBlade
{
    public required ParticleSystem[] particleSystems;

    public override void UseColor(Color c)
    {
        base.UseColor(c);
        foreach (var system in particleSystems)
            system.StartColor = c;
    }
}
