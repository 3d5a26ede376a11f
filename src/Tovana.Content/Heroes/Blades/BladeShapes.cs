/*
 * Models the hero's weapons, each as three meshes: a solid hilt and two layers of light. ByName
 * maps a weapon's key to a function that builds it, and each of those functions calls Forge with a
 * way to draw the guard and one or more strokes. A stroke is a row of points (x, y, breadth) along
 * the blade, and a breadth of zero closes it to a point. Shared strokes such as Thorn and Feather
 * are placed with From, which takes a position along x, an angle in degrees and a scale, or
 * mirrored with Flipped.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Blades;

/// <summary>The shape of each weapon: a pale guard on a dark grip, and strokes of light along +x.</summary>
internal static class BladeShapes
{
    private static readonly Color Grip = Color.Hex(0x405488);
    private static readonly Color Guard = Color.Hex(0xDCE8F8);

    /// <summary>
    /// Starts behind its own origin, at x = -0.2, so its root is buried in the stem or claw from
    /// which it grows.
    /// </summary>
    private static readonly Stroke Thorn = new((-0.2f, 0, 0.1f), (0.2f, 0, 0.12f), (0.7f, 0, 0));
    private static readonly Stroke Feather = new(
        (0, 0, 0.03f),
        (0.6f, 0, 0.07f),
        (1.5f, 0, 0.17f),
        (1.9f, 0, 0.12f),
        (2.15f, 0, 0)
    );
    /// <summary>
    /// Symmetrical about x = 1.7 and closed at both ends. Moonfall centres its crossbar and sphere
    /// on that x, so shift them together.
    /// </summary>
    private static readonly Stroke Crescent = new(
        (1, 0.2f, 0),
        (1.28f, 0.46f, 0.13f),
        (1.7f, 0.56f, 0.2f),
        (2.12f, 0.46f, 0.13f),
        (2.4f, 0.2f, 0)
    );
    /// <summary>
    /// Starts a little behind its origin, so the three rays of Polaris overlap where they meet.
    /// </summary>
    private static readonly Stroke Ray = new((-0.12f, 0, 0), (0.35f, 0, 0.2f), (2.05f, 0, 0));

    /// <summary>
    /// Holds functions and not meshes, so nothing is built until a weapon is asked for. Each call
    /// builds new meshes, so keep the result instead of calling again. Keys are matched exactly,
    /// including case.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<BladeMeshes>> ByName { get; } =
        new Dictionary<string, Func<BladeMeshes>>
        {
            ["first_light"] = FirstLight,
            ["tidehook"] = Tidehook,
            ["undertow"] = Undertow,
            ["twin_sparks"] = TwinSparks,
            ["icebreaker"] = Icebreaker,
            ["fern"] = Fern,
            ["mantis"] = Mantis,
            ["ferryman"] = Ferryman,
            ["live_wire"] = LiveWire,
            ["kingfisher"] = Kingfisher,
            ["four_winds"] = FourWinds,
            ["resonance"] = Resonance,
            ["moonfall"] = Moonfall,
            ["polaris"] = Polaris,
        };

    /// <summary>
    /// The stroke keeps an even breadth of 0.11 for most of its length and then rises to a point at
    /// (2.3, 0.08), which gives a plain, slightly curved blade.
    /// </summary>
    private static BladeMeshes FirstLight() =>
        Forge(
            mesh =>
                mesh.Extrude(
                    [(0.14f, -0.12f), (0.42f, -0.22f), (0.28f, 0), (0.34f, 0.15f), (0.14f, 0.1f)],
                    0.14f,
                    0.02f
                ),
            new Stroke((0.24f, 0, 0.07f), (0.5f, -0.02f, 0.11f), (1.85f, -0.01f, 0.11f), (2.3f, 0.08f, 0))
        );

    // A wave about to break.
    private static BladeMeshes Tidehook() =>
        Forge(
            mesh => mesh.Torus(0.17f, 0.045f, 8, degrees: 200).AlongZ().Turned(z: 160).At(0.06f, -0.02f),
            new Stroke(
                (0.22f, 0, 0.06f),
                (1.1f, 0.02f, 0.08f),
                (1.55f, 0.2f, 0.12f),
                (1.95f, 0.2f, 0.15f),
                (2.2f, -0.05f, 0.14f),
                (2.15f, -0.4f, 0.1f),
                (1.8f, -0.62f, 0)
            )
        );

    // A fang.
    private static BladeMeshes Undertow() =>
        Forge(
            mesh =>
                mesh.Extrude([(0.14f, -0.1f), (0.3f, -0.16f), (0.56f, 0.26f), (0.14f, 0.12f)], 0.14f, 0.02f),
            new Stroke(
                (0.22f, 0, 0.08f),
                (0.6f, 0.02f, 0.19f),
                (1.1f, -0.04f, 0.18f),
                (1.55f, -0.2f, 0.11f),
                (1.95f, -0.5f, 0)
            )
        );

    /// <summary>
    /// The box is turned by 45 degrees to make a diamond. The stroke is broadest near the hilt, at
    /// x = 0.62, and ends at 1.55, so the blade is a short one.
    /// </summary>
    private static BladeMeshes TwinSparks() =>
        Forge(
            mesh => mesh.Box(0.2f, 0.2f, 0.14f, 0.02f).Turned(z: 45).At(0.22f, 0),
            new Stroke((0.26f, 0, 0.04f), (0.62f, 0, 0.19f), (1.55f, 0, 0))
        );

    // A slab with a steel back.
    private static BladeMeshes Icebreaker() =>
        Forge(
            mesh =>
            {
                // The guard sits below the axis by 0.08 because the slab of light does too: its
                // centre line runs from -0.06 to -0.12.
                mesh.Box(0.16f, 0.66f, 0.18f, 0.04f).At(0.26f, -0.08f);
                // The steel back lies at y = 0.2, along the upper side of the light.
                mesh.Box(1.5f, 0.12f, 0.16f, 0.03f).At(1, 0.2f);
            },
            new Stroke((0.3f, -0.06f, 0.22f), (2.05f, -0.12f, 0.34f), (2.4f, 0.22f, 0))
        );

    /// <summary>
    /// A long stem with ten leaflets in five pairs: i / 2 gives the row, from 0 to 4, and the
    /// parity of i gives the side, so i = 6 and i = 7 are row 3 at 42 and -42 degrees. The two
    /// rings sit at y = 0.1 and -0.1.
    /// </summary>
    private static BladeMeshes Fern() =>
        Forge(
            mesh => mesh.Torus(0.1f, 0.045f, 8).AlongZ().At(0.24f, 0.1f).Repeated(2, new(0, -0.2f, 0)),
            [
                new((0.24f, 0, 0.05f), (1.9f, 0, 0.07f), (2.4f, 0, 0)),
                .. Enumerable.Range(0, 10).Select(i => Leaflet(i / 2, i % 2 == 0 ? 42 : -42)),
            ]
        );

    // A bent claw with thorns on the inside.
    private static BladeMeshes Mantis() =>
        Forge(
            mesh => mesh.Rod(new(0.2f, 0, 0), new(0.5f, 0.14f, 0), 0.1f, 0.06f),
            new Stroke((0.4f, 0.1f, 0.06f), (0.75f, 0.22f, 0.15f), (1.3f, 0.08f, 0.12f), (1.85f, -0.3f, 0)),
            Thorn.From(0.7f, -60, 0.6f),
            Thorn.From(1.05f, -60, 0.5f)
        );

    // One end of a paddle.
    private static BladeMeshes Ferryman() =>
        Forge(
            mesh =>
            {
                // The shaft ends at x = 0.75 and the light begins at 0.8; the cone at 0.85 covers
                // the joint between them.
                mesh.Rod(Vector3.Zero, new(0.75f, 0, 0), 0.045f, 0.045f);
                mesh.Cone(0.13f, 0.24f, 6).Turned(z: 90).At(0.85f, 0);
            },
            new Stroke((0.8f, 0, 0.08f), (1.1f, 0, 0.2f), (1.6f, 0, 0.25f), (1.8f, 0, 0.16f), (1.88f, 0, 0))
        );

    /// <summary>
    /// The zigzag comes from points that change sides almost on the spot: from (0.9, 0.17) to
    /// (0.98, -0.14), and again from (1.5, 0.14) to (1.56, -0.14). The three rings sit at x = 0.18,
    /// 0.28 and 0.38, and the light starts at the last of them.
    /// </summary>
    private static BladeMeshes LiveWire() =>
        Forge(
            mesh => mesh.Torus(0.11f, 0.035f, 8).AlongX().At(0.18f, 0).Repeated(3, new(0.1f, 0, 0)),
            new Stroke(
                (0.36f, 0, 0.06f),
                (0.9f, 0.17f, 0.12f),
                (0.98f, -0.14f, 0.14f),
                (1.5f, 0.14f, 0.13f),
                (1.56f, -0.14f, 0.11f),
                (2.2f, 0.08f, 0)
            )
        );

    // Three feathers.
    private static BladeMeshes Kingfisher() =>
        Forge(
            mesh => mesh.Extrude([(0.12f, 0), (0.2f, -0.3f), (0.5f, 0), (0.2f, 0.3f)], 0.16f, 0.03f),
            Feather.From(0.25f, 0),
            Feather.From(0.25f, 22, 0.76f),
            Feather.From(0.25f, -22, 0.76f)
        );

    // One vane of a pinwheel.
    private static BladeMeshes FourWinds() =>
        Forge(
            mesh => mesh.Sphere(0.11f, 6).At(0.22f, 0),
            new Stroke(
                (0.24f, 0, 0.05f),
                (0.6f, -0.1f, 0.14f),
                (1, -0.04f, 0.15f),
                (1.3f, 0.2f, 0.1f),
                (1.42f, 0.6f, 0)
            )
        );

    // A standing wave.
    private static BladeMeshes Resonance() =>
        Forge(
            mesh => mesh.Cylinder(0.09f, 0.16f, taper: 2.2f, sides: 8).AlongX().At(0.24f, 0),
            Wave(),
            Wave().Flipped(),
            new Stroke((1.85f, 0, 0), (2, 0, 0.1f), (2.35f, 0, 0))
        );

    // An axe of a waxing and a waning moon, with the full one between them.
    private static BladeMeshes Moonfall() =>
        Forge(
            mesh =>
            {
                // The shaft reaches 0.55 behind the hand and passes the centre of the moons at x =
                // 1.7.
                mesh.Rod(new(-0.55f, 0, 0), new(2.1f, 0, 0), 0.05f, 0.04f);
                mesh.Rod(new(1.7f, -0.4f, 0), new(1.7f, 0.4f, 0), 0.07f, 0.07f);
                mesh.Sphere(0.18f).At(1.7f, 0);
            },
            Crescent,
            Crescent.Flipped()
        );

    // Three rays of a star.
    private static BladeMeshes Polaris() =>
        Forge(
            mesh =>
            {
                // The rod ends at x = 0.5, inside the ring, whose near side is at 0.6 - 0.24 =
                // 0.36, so the two are joined.
                mesh.Rod(new(-0.3f, 0, 0), new(0.5f, 0, 0), 0.05f, 0.07f);
                mesh.Torus(0.24f, 0.05f, 12).AlongZ().At(0.6f, 0);
            },
            Ray.From(0.6f, 0),
            Ray.From(0.6f, 58, 0.48f),
            Ray.From(0.6f, -58, 0.48f)
        );

    /// <summary>
    /// Thirteen points, an eighth of a turn apart, make one and a half waves from x = 0.3 to 1.98,
    /// while the height falls from 0.3 to 0.156. The sine is zero at i = 0, 4, 8 and 12, so this
    /// wave and its flipped copy in Resonance cross there, at x = 0.3, 0.86, 1.42 and 1.98.
    /// </summary>
    private static Stroke Wave() =>
        new([
            .. Enumerable
                .Range(0, 13)
                .Select(i => (0.3f + 0.14f * i, (0.3f - 0.012f * i) * MathF.Sin(i * MathF.PI / 4), 0.065f)),
        ]);

    /// <summary>
    /// Leaflets shrink towards the tip: row 0 sits at x = 0.55 with scale 0.85, row 4 at 1.87 with
    /// scale 0.45. The scale would reach zero near row 8, so more rows need a smaller step.
    /// </summary>
    private static Stroke Leaflet(int row, float degrees) =>
        Thorn.From(0.55f + row * 0.33f, degrees, 0.85f - row * 0.1f);

    /// <summary>
    /// Turns a guard and strokes into the three meshes of a weapon. The same strokes are drawn
    /// twice: a narrow core with 0.45 of the breadth, and an edge with all of it. The core is the
    /// deeper one, 0.07 against 0.04, so it stands out of the edge instead of vanishing inside it.
    /// </summary>
    private static BladeMeshes Forge(Action<MeshBuilder> guard, params Stroke[] strokes) =>
        new(
            MeshBuilder.Make(mesh =>
            {
                // The grip is the same for each weapon. The guard colour is set before the
                // callback runs, so the callbacks only add shapes.
                mesh.Paint(Grip).Cylinder(0.055f, 0.46f, sides: 6).AlongX();
                guard(mesh.Paint(Guard));
            }),
            Light(strokes, share: 0.45f, depth: 0.07f),
            Light(strokes, share: 1, depth: 0.04f)
        );

    /// <summary>
    /// Draws all strokes into one mesh, so a layer needs a single renderer however many strokes it
    /// has. They are painted white, which leaves the colour to a tint on the material.
    /// </summary>
    private static Mesh Light(Stroke[] strokes, float share, float depth) =>
        MeshBuilder.Make(mesh =>
        {
            foreach (var stroke in strokes)
                stroke.Draw(mesh.Paint(Color.White, 1), share, depth);
        });
}
