using Tovana.Engine.Modeling;
using Tovana.Engine.Physics;

namespace Tovana.Engine.Slicing;

/// <summary>
/// Cuts and drops a dummy in a world of its own while the game loads. Compiling that code on first use
/// would otherwise freeze the first kill for a tenth of a second.
/// </summary>
public static class Rehearsal
{
    public static void StartInBackground() =>
        new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();

    private static void Run()
    {
        using var world = new World(0);
        var stage = world.Scene.Root;
        stage.Add(new BoxCollider { Size = new Vector3(40, 1, 8) });

        var skeleton = Skeleton.WithRoot("Body").With("Limb", "Body", 0, 1);
        var mesh = MeshBuilder.Make(
            dummy =>
            {
                dummy.On("Body").Sphere(0.5f);
                dummy.On("Limb").Sphere(0.5f);
            },
            skeleton
        );
        var victim = skeleton.Rig(stage.AddChild("Victim", new Vector3(-3, 2, 0)), mesh).Node;
        foreach (
            var piece in new MeshCutter().Cut(victim.Add(new MeshTarget()), victim.Position, Vector3.One)
        )
            stage.AddChild(piece);

        var ragdoll = Ragdoll.Build(skeleton.Rig(stage.AddChild("Ragdoll", new Vector3(3, 2, 0)), mesh));
        foreach (var limb in ragdoll.Node.FindAllInChildren<LooseBody>())
            (limb.IsKinematic, limb.Collider!.Enabled) = (false, true);

        for (var frame = 0; frame < 60; frame++)
            world.Step(1 / 30f);
    }
}
