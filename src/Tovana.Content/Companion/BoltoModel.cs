/*
 * Builds the companion's figure and, for panels, a live picture of it. Build rigs a new figure
 * with one shared mesh and starts its animation, and Talking sets such a figure far below the
 * scene with a camera of its own. The mesh is put together by the Add methods, which work on one
 * builder and rely on the bone and paint left by the call before, so their order matters.
 */
using Tovana.Content.Animation;
using Tovana.Engine.Animation;
using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Engine.Widgets;
using Tovana.Game.Elements.Companion;

namespace Tovana.Content.Companion;

/// <summary>
/// A pot-bellied pedlar with a brass nut for a head and a pack full of blades. It stands on the origin and faces
/// the viewer. Each of its four faces is a bone, and a pose shrinks the three that it does not wear.
/// </summary>
public static class BoltoModel
{
    public const float Height = 2.9f;

    /// <summary>
    /// The figure looks along -z, so the face lies at a negative depth and the pack at a positive
    /// one. One eye is drawn at EyeX and mirrored to the other side.
    /// </summary>
    private const float EyeX = 0.25f;
    private const float FaceZ = -0.47f;

    private static readonly Color Cream = Color.Hex(0xF4EEDC);
    private static readonly Color Brass = Color.Hex(0xF2BE4A);
    private static readonly Color Teal = Color.Hex(0x1FB5A8);
    private static readonly Color Iron = Color.Hex(0x39426B);
    private static readonly Color Glass = Color.Hex(0x0B1430);
    private static readonly Color Mint = Color.Hex(0x7DFFE0);
    private static readonly Color Blush = Color.Hex(0xFF9EC4);
    private static readonly Color Leather = Color.Hex(0x8A5A3C);

    /// <summary>
    /// The four faces share one pivot at eye level, so a face that is shrunk closes into its own
    /// eye line. The mouth is a bone apart from them and serves all four. Facing -z puts the
    /// figure's left at positive x.
    /// </summary>
    private static readonly Skeleton Skeleton = Skeleton
        .WithRoot("Root")
        .With("Body", "Root", 0, 0.85f)
        .With("Head", "Body", 0, 0.62f)
        .With("Aerial", "Head", 0, 1.3f)
        .With("Open", "Head", 0, 0.7f, FaceZ)
        .With("Shut", "Head", 0, 0.7f, FaceZ)
        .With("Glad", "Head", 0, 0.7f, FaceZ)
        .With("Sad", "Head", 0, 0.7f, FaceZ)
        .With("Mouth", "Head", 0, 0.42f, FaceZ)
        .With("ArmL", "Body", 0.62f, 0.26f, -0.25f)
        .With("ArmR", "Body", -0.62f, 0.26f, -0.25f)
        .With("FootL", "Root", 0.3f, 0)
        .With("FootR", "Root", -0.3f, 0);

    /// <summary>
    /// Made at the first Build and then shared by all figures, which differ only in their bones and
    /// animators.
    /// </summary>
    private static readonly Lazy<Mesh> Mesh = new(() => MeshBuilder.Make(Model, Skeleton));

    public static SceneObject Build(string startState)
    {
        var figure = new SceneObject("Figure");
        Skeleton.Rig(figure, Mesh.Value);
        figure.Add(new Animator { Clips = Clips.Named("bolto"), StartState = startState });
        return figure;
    }

    /// <summary>The robot talking, for a panel to show. Its model waits under <paramref name="panel"/>, far from any arena.</summary>
    public static Sprite Talking(SceneObject panel, int size)
    {
        var figure = panel.AddChild(Build(Bolto.Speak));
        // The figure stands 600 below its panel, turned 12 degrees so that it isn't seen square
        // on.
        figure.Add(new Offstage());
        (figure.LocalPosition, figure.LocalRotation) = (new(0, -600, 0), Turn.AboutY(-12));
        var tripod = new SceneObject("Tripod")
        {
            LocalPosition = figure.LocalPosition + Vector3.UnitY * 1.7f,
        };
        // The camera's middle is 1.7 above the feet and it sees 2 either way, so the view runs
        // from 0.3 below the feet to 3.7 above them, with room for the whole height of 2.9.
        return Sprite.Of(
            new Picture(tripod.Add(new Camera { HalfHeight = 2 }), size, size) { Subject = figure }
        );
    }

    private static void Model(MeshBuilder mesh)
    {
        AddBody(mesh.On("Body"));
        // Picks no bone itself: the pack lands on "Body" because AddBody has just worked there.
        // Moved after AddHead, it would hang from the aerial.
        AddPack(mesh);
        AddHead(mesh.On("Head"));
        AddFaces(mesh);
        // Each side is a letter that completes a bone's name, as in "ArmL". The limbs are centred
        // on their bones, so both sides take the same shapes without mirroring.
        foreach (var side in "LR")
        {
            mesh.On("Arm" + side).Paint(Iron).Limb(0.5f, 0.1f, 0.08f);
            mesh.Paint(Brass).Sphere(0.16f);
            mesh.Paint(Teal).Cylinder(0.15f, 0.1f).At(0, -0.42f);
            mesh.Paint(Cream).Ellipsoid(0.2f, 0.22f, 0.17f).At(0, -0.62f);

            mesh.On("Foot" + side).Paint(Teal).Dome(0.28f, 0.27f, 0.36f).At(0, 0, -0.08f);
            mesh.Paint(Iron).Cylinder(0.09f, 0.35f).At(0, 0.32f);
        }
    }

    private static void AddBody(MeshBuilder mesh)
    {
        mesh.Paint(Cream).Ellipsoid(0.6f, 0.56f, 0.52f, 14).At(0, 0.04f);
        mesh.Paint(Brass).Cylinder(0.23f, 0.12f, sides: 6).AlongZ().At(0, -0.02f, -0.48f).Faceted();
        mesh.Paint(Mint, glow: 1).Sphere(0.13f).At(0, -0.02f, -0.52f);

        // A scarf, knotted at one side.
        mesh.Paint(Teal).Torus(0.36f, 0.13f).At(0, 0.52f);
        // The loose end of the scarf, still in the teal of the ring above.
        mesh.Extrude([(0, 0), (0.2f, 0.04f), (0.34f, -0.4f), (0.12f, -0.34f)], 0.08f)
            .At(0.16f, 0.48f, -0.46f);
    }

    private static void AddPack(MeshBuilder mesh)
    {
        mesh.Paint(Leather).Box(1.45f, 1.05f, 0.6f, bevel: 0.14f).At(0, 0.15f, 0.68f);
        (float Lean, int Color)[] wares = [(52, 0x38E1FF), (33, 0xB07CFF), (-40, 0x6BFFB0)];
        foreach (var (lean, color) in wares)
        {
            mesh.Paint(Iron).Rod(default, new(0, 1.05f, 0), 0.09f, 0.09f).Turned(z: lean).At(0, 0.3f, 0.7f);
            // The guard is first raised to the top of the grip, then leaned about the grip's foot,
            // then carried to the pack. A lean of 33 degrees thus puts it 0.57 to the side and
            // 1.18 up. All three parts of a blade need the same lean and final shift, or they come
            // apart.
            mesh.Paint(Brass).Box(0.36f, 0.1f, 0.16f).At(0, 1.05f).Turned(z: lean).At(0, 0.3f, 0.7f);
            mesh.Paint(Color.Hex(color), glow: 0.9f)
                .Extrude([(-0.09f, 1.1f), (0.09f, 1.1f), (0.1f, 1.8f), (0, 2.05f), (-0.1f, 1.8f)], 0.06f)
                .Turned(z: lean)
                .At(0, 0.3f, 0.7f);
        }
    }

    private static void AddHead(MeshBuilder mesh)
    {
        mesh.Paint(Brass)
            .Extrude(
                [(0.88f, 0), (0.48f, 0.68f), (-0.48f, 0.68f), (-0.88f, 0), (-0.48f, -0.68f), (0.48f, -0.68f)],
                0.8f,
                0.1f
            )
            .At(0, 0.66f)
            .Faceted();
        // Turned to face forward first, so that the scaling makes an oval of its outline. The
        // shift comes last, or its 0.66 would be scaled as well.
        mesh.Paint(Cream)
            .Cylinder(0.62f, 0.06f, sides: 24)
            .AlongZ()
            .Scaled(1.05f, 0.88f, 1)
            .At(0, 0.66f, -0.4f);
        // Lies in front of the cream disc and is smaller, leaving a rim. The slightly different
        // scale factors keep that rim near 0.07 all round: 0.65 against 0.58 across, and 0.55
        // against 0.48 up.
        mesh.Paint(Glass)
            .Cylinder(0.55f, 0.06f, sides: 24)
            .AlongZ()
            .Scaled(1.06f, 0.87f, 1)
            .At(0, 0.66f, -0.42f);
        mesh.Paint(Blush, glow: 0.5f).Ellipsoid(0.09f, 0.05f, 0.02f).At(0.38f, 0.47f, FaceZ).MirroredX();

        mesh.On("Aerial").Paint(Iron).Rod(default, new(0, 0.42f, 0), 0.04f, 0.03f);
        // Three rings in the aerial's iron, at heights 0.1, 0.19 and 0.28 on a rod of 0.42.
        mesh.Torus(0.08f, 0.03f, 8, 4).At(0, 0.1f).Repeated(3, new(0, 0.09f, 0));
        mesh.Paint(Mint, glow: 1).Sphere(0.14f).At(0, 0.52f);
    }

    private static void AddFaces(MeshBuilder mesh)
    {
        // The glowing mint set here also colours the other faces and the mouth, which name no
        // paint, so this one has to come first.
        mesh.On("Open").Paint(Mint, glow: 0.8f).Ellipsoid(0.13f, 0.19f, 0.03f).At(EyeX, 0).MirroredX();
        mesh.On("Shut").Box(0.26f, 0.06f, 0.04f).At(EyeX, -0.04f).MirroredX();
        mesh.On("Glad")
            .Extrude(
                [
                    (-0.16f, -0.08f),
                    (-0.08f, -0.08f),
                    (0, 0.04f),
                    (0.08f, -0.08f),
                    (0.16f, -0.08f),
                    (0.06f, 0.14f),
                    (-0.06f, 0.14f),
                ],
                0.04f
            )
            .At(EyeX, 0)
            .MirroredX();
        // The outline is higher on its inner side and droops outward, and the mirroring makes the
        // two eyes slope away from each other.
        mesh.On("Sad")
            .Extrude([(-0.12f, 0.13f), (-0.12f, -0.08f), (0, -0.16f), (0.12f, -0.1f), (0.14f, -0.02f)], 0.04f)
            .At(EyeX, 0)
            .MirroredX();
        mesh.On("Mouth").Extrude([(-0.11f, 0.03f), (-0.06f, -0.06f), (0.06f, -0.06f), (0.11f, 0.03f)], 0.04f);
    }
}
