/*
 * Builds the scene objects of the blades held by the hero, and a bare one for pictures. Single and
 * Triple both start from Parts.Build, which makes an inactive node with the hilt, the two layers
 * of light and an aura of light and trail; they then add their own blade component and give it
 * references to those parts. The shimmer is added by the callers, since a triple blade has three
 * of them. Whoever takes such a blade has to activate it.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Particles;
using Tovana.Game.Elements.Cutting;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Blades;

/// <summary>The blades in the hero's hands, which take the shape and colour of his weapon: held at the origin and pointing along +x.</summary>
internal static class HeroBlades
{
    public const float Guard = 0.24f;

    private const float Reach = EnergyBlade.Reach;

    // The middle prong, and the two that splay from it on a triple blade.
    private static readonly (float Turn, float Scale)[] Prongs = [(0, 1), (24, 0.62f), (-24, 0.62f)];

    /// <summary>
    /// One emitter definition is shared by all shimmers. With the area centred on its offset, motes
    /// appear from x = 2 * Guard = 0.48 up to Reach, which keeps them clear of the hand.
    /// </summary>
    private static readonly Emitter Motes = new()
    {
        Shape = ParticleShape.Glow,
        InWorldSpace = true,
        PerSecond = 14,
        Life = new(0.25f, 0.5f),
        Offset = new(Reach / 2 + Guard, 0),
        Area = new(Reach - 2 * Guard, 0.1f),
        Speed = new(0.1f, 0.6f),
        Size = new(0.15f, 0.3f),
        Growth = (1, 0.3f),
    };

    public static SceneObject Single(PlasmirPosition position)
    {
        // The node is named after the position. For the two reverse positions it is then turned
        // half a circle, so the blade points along -x.
        var parts = Parts.Build(position.ToString());
        if (position is PlasmirPosition.LeftReverse or PlasmirPosition.RightReverse)
            parts.Node.LocalRotation = Turn.AboutZ(180);
        return parts
            .Node.Add(
                new PlasmirBlade
                {
                    position = position,
                    hilt = parts.Hilt,
                    core = parts.Core,
                    edge = parts.Edge,
                    aura = parts.Aura,
                    pointLight = parts.Light,
                    arc = parts.Arc,
                    mainPS = Shimmer(parts.Aura, Prongs[0]),
                }
            )
            .Node;
    }

    /// <summary>
    /// Only the shimmer is multiplied here, one for each entry of Prongs: one straight at full
    /// size, two turned by 24 degrees at 0.62. The hilt, core and edge are single renderers, as in
    /// Single.
    /// </summary>
    public static SceneObject Triple()
    {
        var parts = Parts.Build("Triple");
        return parts
            .Node.Add(
                new PlasmirTripleBlade
                {
                    hilt = parts.Hilt,
                    core = parts.Core,
                    edge = parts.Edge,
                    aura = parts.Aura,
                    pointLight = parts.Light,
                    arc = parts.Arc,
                    particleSystems = [.. Prongs.Select(prong => Shimmer(parts.Aura, prong))],
                }
            )
            .Node;
    }

    /// <summary>One blade of a weapon and nothing else, to take a picture of.</summary>
    public static SceneObject Still(HeroWeapon weapon)
    {
        // The weapon must have meshes; one without them throws here.
        var (blade, meshes) = (new SceneObject("Blade"), weapon.meshes!.Value);
        blade.Add(new MeshRenderer { Mesh = meshes.Hilt });
        blade.Add(Glowing(meshes.Core));
        // Only the edge takes the weapon's colour. The core keeps its white, which makes the
        // middle look hotter.
        blade.Add(Glowing(meshes.Edge)).Material.Tint = weapon.color;
        return blade;
    }

    /// <summary>
    /// Creates a new material on each call, so tinting one layer leaves the others alone. Unlit
    /// shading keeps the light equally bright in dark places.
    /// </summary>
    private static MeshRenderer Glowing(Mesh mesh) =>
        new()
        {
            Mesh = mesh,
            Material = new() { Shading = Shading.Unlit },
        };

    /// <summary>
    /// Turning and scaling the child node moves the whole emitter with it, so the motes follow the
    /// prong. It plays on enable, so it starts once the blade is activated.
    /// </summary>
    private static ParticleSystem Shimmer(SceneObject blade, (float Turn, float Scale) prong) =>
        blade
            .AddChild(
                new SceneObject("Shimmer")
                {
                    LocalRotation = Turn.AboutZ(prong.Turn),
                    LocalScale = new(prong.Scale),
                }
            )
            .Add(new ParticleSystem([Motes]) { Loop = true, PlayOnEnable = true });

    /// <summary>What a single and a triple blade have in common.</summary>
    private sealed record Parts(
        SceneObject Node,
        MeshRenderer Hilt,
        MeshRenderer Core,
        MeshRenderer Edge,
        SceneObject Aura,
        PointLight Light,
        TrailRenderer Arc
    )
    {
        /// <summary>
        /// Makes the node inactive from the start, so that nothing plays or shows while it is still
        /// being put together.
        /// </summary>
        public static Parts Build(string name)
        {
            // A blade begins with the meshes of the first weapon, so Weapons must not be empty.
            // The renderers are returned in the record, which lets the blade component change them
            // later.
            var (blade, meshes) = (
                new SceneObject(name) { Active = false },
                Wardrobe.Weapons[0].meshes!.Value
            );
            // The bounds of the hilt are stretched to the tip at Reach, so the part made of light
            // counts too.
            Droppable.On(blade, meshes.Hilt.Bounds.Including(new(Reach, 0, 0)));

            // The light, the trail and the shimmer all hang below this node, so they can be
            // switched together without touching the hilt.
            var aura = blade.AddChild("Aura");
            var light = new PointLight
            {
                Range = 3,
                Intensity = 0.7f,
                Halo = 0.15f,
            };
            aura.AddChild("Light", new(Reach / 2, 0, 0)).Add(light);

            var sweep = aura.AddChild("Arc", new(0.6f, 0, 0));
            // The trail spans the blade from its own node at x = 0.6 to the tip at Reach, so the
            // stretch near the hand leaves no arc.
            var arc = new TrailRenderer { Tip = aura.AddChild("Point", new(Reach, 0, 0)), Duration = 0.1f };
            sweep.Add(new SwingDetector { Trail = arc });
            sweep.Add(arc);

            // Unlike the core and the edge, the hilt does not go through Glowing and keeps the
            // renderer's default material.
            var hilt = blade.Add(new MeshRenderer { Mesh = meshes.Hilt });
            return new(
                blade,
                hilt,
                blade.Add(Glowing(meshes.Core)),
                blade.Add(Glowing(meshes.Edge)),
                aura,
                light,
                arc
            );
        }
    }
}
