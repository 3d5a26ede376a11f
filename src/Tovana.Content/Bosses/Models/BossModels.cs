/*
 * Holds one shared instance of each boss's model, found by name through Named, and builds the
 * mortar figures itself. Turret rigs a new figure on each call from a mesh that Mortar draws once,
 * in Bombard's colours.
 */
using Tovana.Content.Animation;
using Tovana.Content.Enemies.Models;
using Tovana.Content.Files;
using Tovana.Engine.Animation;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Bosses.Models;

/// <summary>The looks of the six bosses, in the order in which they are met, and of Bombard's mortars.</summary>
public static class BossModels
{
    public static readonly IReadOnlyList<BossModel> All =
    [
        new BailiffModel(),
        new PicketModel(),
        new VarokModel(),
        new HalcyonModel(),
        new BombardModel(),
        new OrbitankModel(),
    ];

    private static readonly Skeleton TurretSkeleton = Skeleton
        .WithRoot("Base")
        .With("Barrel", "Base", 0.5f, 0);

    /// <summary>
    /// Lazy, so the mesh is made at the first mortar and later ones reuse it.
    /// </summary>
    private static readonly Lazy<Engine.Graphics.Mesh> TurretMesh = new(() =>
        MeshBuilder.Make(mesh => Mortar(mesh, Named("bombard").Livery), TurretSkeleton)
    );

    /// <summary>
    /// The match is exact, case included; an unknown name throws rather than giving null.
    /// </summary>
    public static BossModel Named(string name) =>
        All.FirstOrDefault(model => model.Name == name)
        ?? throw new ContentException($"there is no boss \"{name}\"");

    /// <summary>A mortar that points along +x from a base on the origin.</summary>
    public static SceneObject Turret()
    {
        var turret = new SceneObject("Turret");
        TurretSkeleton.Rig(turret, TurretMesh.Value);
        turret.Add(new Animator { Clips = Clips.Named("bosses/turret"), StartState = "idle" });
        // The barrel's rim ends at about 0.5 + 1.62 = 2.12, so this is its mouth. It hangs on the
        // turret, not on the Barrel bone, and does not follow that bone's own movement.
        turret.AddChild(BossModel.GunMuzzle, new Vector3(2.1f, 0, 0));
        return turret;
    }

    private static void Mortar(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Base").Frame().Box(2.2f, 0.35f, 1.7f, 0.08f, 0.85f).AlongX().At(0.17f, 0);
        mesh.Plate(livery).Dome(0.85f, 0.85f, 0.8f, 8).AlongX().At(0.3f, 0).Faceted();
        mesh.Eye().Sphere(0.17f, 6).At(0.6f, 0, 0.72f).Mirrored();
        mesh.On("Barrel").Frame().Lathe([(0.36f, 0), (0.36f, 1), (0.6f, 1.5f)], 8).AlongX();
        mesh.Trim(livery).Cylinder(0.48f, 0.2f, sides: 8).AlongX().At(0.85f, 0);
        mesh.Edge().Cylinder(0.62f, 0.14f, sides: 8).AlongX().At(1.55f, 0);
    }
}
