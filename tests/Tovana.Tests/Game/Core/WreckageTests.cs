/*
 * Checks what is left of a body after death: a ragdoll that hangs and falls, and a mesh cut in
 * two. The constructor lays a floor whose top is at height 0, and each test then adds the shared
 * hero model to that scene. Nothing moves until Run steps the world, so height checks come after
 * it.
 */
using Tovana.Content.Heroes;
using Tovana.Content.Places;
using Tovana.Content.Stages;
using Tovana.Engine.Graphics;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Elements.Cutting;

namespace Tovana.Tests.Game.Core;

public sealed class WreckageTests : IDisposable
{
    private readonly World _world = new(1);
    private readonly StagePlan _plan;
    private readonly HeroModel _model = HeroModel.Build();

    public WreckageTests()
    {
        LayerMasks.ApplyMatrix(_world.Physics);
        _plan = new StagePlan
        {
            Id = 1,
            Root = _world.Scene.Root,
            Arena = new(new(-30, 0, 0), new(30, 30, 0)),
        };
        _plan.Root.AddChild(PlaceTemplates.Platform(new(new(-30, -4, 0), new(30, 0, 0)), _plan));
    }

    public void Dispose()
    {
        // The journal is read after the world is gone, so errors logged during teardown fail the
        // test too.
        _world.Dispose();
        Assert.Empty(_world.Journal.Errors);
    }

    [Fact]
    public void ARagdollHangsFromAHeldRootThenFallsInOnePieceButForWhatIsTornOff()
    {
        var ragdoll = _model.Root.Add(RagdollController.For(_model.Body, _model.Animator, "ArmR"));
        _plan.Root.AddChild(_model.Root);
        var (hips, shin, arm) = (Bone("Hips"), Bone("ShinL"), Bone("ArmR"));
        ragdoll.SetActive(true);
        ragdoll.rootRagdollRigidbody.IsKinematic = true;
        _model.Root.MoveTo(new Vector3(0, 10, 0), 0.2f);
        Run(1);
        Assert.InRange(hips.Position.Y - shin.Position.Y, 0.2f, 1);

        // The test never clears IsKinematic itself, so the fall also shows that these calls let go
        // of the held root.
        ragdoll.SetActive(true);
        ragdoll.DismemberedBody();
        arm.Get<Body>().AddImpulse(new Vector3(20, 0, 0));
        Run(4);
        Assert.All([hips, shin, arm], bone => Assert.InRange(bone.Position.Y, 0, 1.2f));
        Assert.InRange(hips.Position.DistanceTo(shin.Position), 0.3f, 1);
        Assert.True(hips.Position.DistanceTo(arm.Position) > 3);

        SceneObject Bone(string name) => _model.Root.Descendant(name);
    }

    [Theory]
    [InlineData(1.6f, 2)]
    [InlineData(9, 0)]
    public void ACutIsMadeOnceAndAMissLeavesTheBodyWhole(float height, int halves)
    {
        var cuttable = _model.Root.Add(new Cuttable());
        _plan.Root.AddChild(_model.Root);
        var manager = CutMeshManager.Instance;
        manager.Cut(cuttable, new Vector3(0, height, 0), Vector3.UnitY.Rotated(30));
        // This second cut passes through the body at height 1 but must add nothing, even when the
        // first one missed at height 9.
        manager.Cut(cuttable, new Vector3(0, 1, 0), Vector3.UnitY);
        Run(3);

        var pieces = manager.meshContainer.Children;
        Assert.Equal(halves, pieces.Count);
        Assert.Equal(halves == 0, _model.Body.Enabled);
        Assert.All(
            pieces,
            piece => Assert.InRange(piece.Get<MeshRenderer>().Bake().Bounds.Min.Y, -0.2f, 0.1f)
        );
        manager.Clear();
        Run(0.1f);
        // The same collection is read again, after a few frames in which the cleared pieces can
        // go.
        Assert.Empty(pieces);
    }

    private void Run(float seconds)
    {
        // One second is 60 steps of a sixtieth each.
        for (var frame = 0; frame < seconds * 60; frame++)
            _world.Step(1 / 60f);
    }
}
