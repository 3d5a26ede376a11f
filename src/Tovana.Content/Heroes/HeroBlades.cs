/*
 * Builds the weapon objects that HeroModel hangs in the hero's hands. Single and Triple both start
 * from Body, which assembles the meshes, light and swing trail, and hands back through out
 * parameters the parts that their blade component must hold. Shimmer then adds one particle system
 * for each prong. The meshes come from two static Looks, made once and shared by the blades of
 * that kind.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Engine.Particles;
using Tovana.Game.Elements.Cutting;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes;

/// <summary>The hero's weapons: flat shards of light on a short grip, held at the origin and pointing along +x.</summary>
internal static class HeroBlades
{
    /// <summary>
    /// Where the shards begin along x. HeroModel also places its BladeTail point here.
    /// </summary>
    public const float Guard = 0.24f;
    /// <summary>
    /// The x of the blade's tip, which also sets the light, the trail, the motes and the drop
    /// bounds.
    /// </summary>
    public const float Reach = 2.3f;

    // The middle prong, and the two that splay from it on a triple blade.
    private static readonly (float Turn, float Scale)[] OneProng = [(0, 1)];
    /// <summary>
    /// Turn is in degrees about z. A side prong's tip lies 2.3 * 0.62, about 1.43, from the origin.
    /// </summary>
    private static readonly (float Turn, float Scale)[] ThreeProngs = [(0, 1), (24, 0.62f), (-24, 0.62f)];

    /// <summary>
    /// Static fields are set in the order they are written, so the prong arrays must stay above the
    /// Looks that read them.
    /// </summary>
    private static readonly Look SingleLook = Look.Of(OneProng);
    private static readonly Look TripleLook = Look.Of(ThreeProngs);

    /// <summary>
    /// The offset comes to 1.39 and the length to 1.82, so the motes cover x 0.48 to 2.3: from
    /// twice the guard's distance up to the tip.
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
        var blade = Body(position.ToString(), SingleLook, out var light, out var edge, out var arc);
        // Turns the whole object, so the light, trail and shimmer under it point along -x as well.
        if (position is PlasmirPosition.LeftReverse or PlasmirPosition.RightReverse)
            blade.LocalRotation = Turn.AboutZ(180);
        blade.Add(
            new PlasmirBlade
            {
                position = position,
                pointLight = light,
                edge = edge,
                arc = arc,
                mainPS = Shimmer(blade, OneProng[0]),
            }
        );
        return blade;
    }

    public static SceneObject Triple()
    {
        var blade = Body("Triple", TripleLook, out var light, out var edge, out var arc);
        // One light and one trail, both on the middle prong's line, serve the three prongs; only
        // the particles are made for each.
        blade.Add(
            new PlasmirTripleBlade
            {
                pointLight = light,
                edge = edge,
                arc = arc,
                particleSystems = [.. ThreeProngs.Select(prong => Shimmer(blade, prong))],
            }
        );
        return blade;
    }

    private static SceneObject Body(
        string name,
        Look look,
        out PointLight light,
        out MeshRenderer edge,
        out TrailRenderer arc
    )
    {
        // HeroModel puts several blades in one hand, and they would all show together if they did
        // not start inactive.
        var blade = new SceneObject(name) { Active = false };
        // The hilt ends near x 0.42, so the bounds are stretched to take in the tip at 2.3.
        Droppable.On(blade, look.Hilt.Bounds.Including(new(Reach, 0, 0)));
        blade.Add(new MeshRenderer { Mesh = look.Hilt });
        blade.Add(
            new MeshRenderer
            {
                Mesh = look.Core,
                Material = new() { Shading = Shading.Unlit },
            }
        );
        edge = blade.Add(
            new MeshRenderer
            {
                Mesh = look.Edge,
                Material = new() { Shading = Shading.Unlit },
            }
        );
        light = blade
            .AddChild("Light", new(Reach / 2, 0, 0))
            .Add(
                new PointLight
                {
                    Range = 3,
                    Intensity = 0.7f,
                    Halo = 0.15f,
                }
            );

        // The trail's own object sits at x 0.6 and its Tip at 2.3; both are children of the blade
        // and move with it.
        var sweep = blade.AddChild("Arc", new(0.6f, 0, 0));
        arc = new TrailRenderer { Tip = blade.AddChild("Point", new(Reach, 0, 0)), Duration = 0.1f };
        sweep.Add(new SwingDetector { Trail = arc });
        sweep.Add(arc);
        return blade;
    }

    /// <summary>
    /// Takes the same turn as the prong's shard, but scales on all axes where Shards scales the
    /// length alone.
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

    /// <summary>The grip, the white heart, and the edge that takes the weapon's colour.</summary>
    private sealed record Look(Mesh Hilt, Mesh Core, Mesh Edge)
    {
        /// <summary>
        /// The core's outline lies inside the edge's but is thicker, 0.1 against 0.06, so white
        /// stands out on both faces and the colour shows around it.
        /// </summary>
        public static Look Of((float Turn, float Scale)[] prongs) =>
            new(
                MeshBuilder.Make(Grip),
                Shards(prongs, [(Guard, -0.02f), (1.9f, -0.035f), (2.12f, 0.03f), (Guard, 0.035f)], 0.1f),
                Shards(
                    prongs,
                    [(Guard, -0.06f), (0.5f, -0.12f), (1.85f, -0.11f), (Reach, 0.08f), (Guard, 0.07f)],
                    0.06f
                )
            );

        private static void Grip(MeshBuilder mesh)
        {
            mesh.Paint(Color.Hex(0x1C2648)).Cylinder(0.055f, 0.46f, sides: 6).AlongX();
            // Spans x 0.14 to 0.42 and is thicker than the shards, which hides where they begin at
            // 0.24.
            mesh.Paint(Color.Hex(0xDCE8F8))
                .Extrude(
                    [(0.14f, -0.12f), (0.42f, -0.22f), (0.28f, 0), (0.34f, 0.15f), (0.14f, 0.1f)],
                    0.14f,
                    0.02f
                );
        }

        private static Mesh Shards(
            (float Turn, float Scale)[] prongs,
            (float, float)[] outline,
            float depth
        ) =>
            MeshBuilder.Make(mesh =>
            {
                // Scaling x before the turn shortens a prong along its own length and keeps its
                // width; after the turn it would skew the shape.
                foreach (var (turn, scale) in prongs)
                    mesh.Paint(Color.White, 1).Extrude(outline, depth).Scaled(scale, 1, 1).Turned(z: turn);
            });
    }
}
