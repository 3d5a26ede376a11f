/*
 * Makes the cape's cloth and hangs it on a model. Cloth lofts one strip for each tail from a cut's
 * widths, and Dye binds each cross-section to the bone at its height. Attach rigs that mesh to the
 * shared cape skeleton and gives each tail a Streamer that holds its bones. Both halves find bones
 * through Tail.BoneName, so names and link lengths must agree between them.
 */
using Tovana.Engine.Animation;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Heroes;

/// <summary>The hero's cape: two tails of cloth that trail from the collar.</summary>
internal static class HeroCape
{
    private const float Thickness = 0.04f;
    /// <summary>
    /// Bones in a tail, and the length each cut must have: a ninth width would make Dye ask for a
    /// bone, such as CapeNear8, that the skeleton lacks.
    /// </summary>
    private const int Links = 8;

    // The cuts: half the cloth's width at each bone, from the collar to the tip.
    public static readonly float[] Forked = [0.1f, 0.19f, 0.24f, 0.25f, 0.23f, 0.18f, 0.11f, 0];
    public static readonly float[] Scarf = [0.08f, 0.09f, 0.09f, 0.1f, 0.1f, 0.11f, 0.12f, 0];
    public static readonly float[] Mantle = [0.12f, 0.24f, 0.31f, 0.36f, 0.4f, 0.42f, 0.36f, 0];

    private static readonly Tail[] Tails =
    [
        new("CapeNear", Link: 0.29f, Drift: new(2.6f, 4.4f), Depth: 0.3f, Shade: 1),
        new("CapeFar", Link: 0.33f, Drift: new(4.2f, 3.4f), Depth: 0.45f, Shade: 0.72f),
    ];

    /// <summary>
    /// The bones all hang straight from the collar instead of in a chain, so each height is
    /// measured from there: CapeFar2 lies at -0.66. Reads Tails, which must stay above it.
    /// </summary>
    private static readonly Skeleton Skeleton = Tails
        .SelectMany(tail =>
            Enumerable.Range(0, Links).Select(i => (Name: tail.BoneName(i), Y: -i * tail.Link))
        )
        .Aggregate(
            Skeleton.WithRoot("Collar"),
            (skeleton, bone) => skeleton.With(bone.Name, "Collar", 0, bone.Y)
        );

    public static Mesh Cloth(float[] cut, HeroPalette colors)
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        foreach (var tail in Tails)
        {
            var strip = MeshBuilder.Make(mesh =>
                mesh.Loft([.. cut.Select((width, i) => Section(width, -i * tail.Link))])
            );
            // Indices go in before the vertices, while vertices.Count is still the position of
            // this strip's first vertex.
            indices.AddRange(strip.Indices.Select(index => index + vertices.Count));
            vertices.AddRange(strip.Vertices.Select(vertex => Dye(vertex, tail, colors)));
        }
        return new Mesh([.. vertices], [.. indices]);
    }

    /// <summary>Hangs a cape from <paramref name="anchor"/>, on an object of its own under <paramref name="model"/>.</summary>
    public static SkinnedMeshRenderer Attach(SceneObject model, SceneObject anchor, Mesh cloth)
    {
        var cape = model.AddChild("Cape");
        var renderer = Skeleton.Rig(cape, cloth);
        // The tails get phases 0 and 2, which sets them apart in their motion. Bones are listed
        // from collar to tip.
        foreach (var (index, tail) in Tails.Index())
            cape.Add(
                new Streamer
                {
                    Anchor = anchor,
                    Bones =
                    [
                        .. Enumerable
                            .Range(0, Links)
                            .Select(i => renderer.Bones[Skeleton.IndexOf(tail.BoneName(i))]),
                    ],
                    LinkLength = tail.Link,
                    Drift = tail.Drift,
                    Depth = tail.Depth,
                    Phase = index * 2,
                }
            );
        return renderer;
    }

    /// <summary>
    /// A diamond of four points, or a single point at width 0, which closes the tip.
    /// </summary>
    private static Vector3[] Section(float width, float y) =>
        width > 0
            ? [new(width, y, 0), new(0, y, Thickness), new(-width, y, 0), new(0, y, -Thickness)]
            : [new(0, y, 0)];

    // Each cross-section follows its own bone, so the cloth bends without a seam.
    private static Vertex Dye(Vertex vertex, Tail tail, HeroPalette colors)
    {
        // Undoes the -i * Link of Cloth: on the near tail, y -0.87 gives link 3. Rounding absorbs
        // the float error that a plain cast could turn into the link before.
        var link = (int)MathF.Round(-vertex.Position.Y / tail.Link);
        // The fifth power holds the glow back to the end: about 0.01 at link 3, 0.46 at link 6 and
        // 1 at link 7.
        var tip = MathF.Pow(link / (Links - 1f), 5);
        return vertex with
        {
            Bone = Skeleton.IndexOf(tail.BoneName(link)),
            Color = Color.Lerp(colors.Cape * tail.Shade, colors.Glow, tip),
            Glow = float.Lerp(0.15f, 0.8f, tip),
        };
    }

    private sealed record Tail(string Name, float Link, Vector2 Drift, float Depth, float Shade)
    {
        public string BoneName(int link) => Name + link;
    }
}
