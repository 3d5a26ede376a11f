using Tovana.Engine.Physics;
using Tovana.Engine.Slicing;
using Tovana.Game.Core.Collisions;

namespace Tovana.Game.Elements.Cutting;

/// <summary>The game's cutter.</summary>
public sealed class Cutter : MeshCutter;

/// <summary>Cuts things in two, throws the halves apart, and keeps them until the stage is cleared away.</summary>
public sealed class CutMeshManager : SingletonBehaviour<CutMeshManager>
{
    private const float PushForce = 10;

    private Cutter _cutter = null!;
    private CutZone _cutZone = null!;

    /// <summary>The parent of every piece.</summary>
    public SceneObject meshContainer { get; private set; } = null!;

    /// <summary>A marker for placing a cut by hand. No cut reads it at present.</summary>
    public SceneObject cutPoint { get; private set; } = null!;

    /// <summary>The normal, laid into the play plane at its full length; any direction if it has none there.</summary>
    public static Vector3 GetCutForceDirection(Vector3 normal) =>
        normal.XY == Vector2.Zero
            ? new Vector3(World.Random.Range(-1, 1), World.Random.Range(-1, 1), 0)
            : normal.XY.Normalized().AtDepth(0) * normal.Length();

    public void Cut(ICuttable cuttable, Vector3 pos, Vector3 normal)
    {
        if (!cuttable.IsReadyToCut() || cuttable.GetCutTarget() is not { IsActive: true } target)
            return;

        OnCreated(_cutter.Cut(target, pos, normal), normal);
        cuttable.OnCut(pos);
    }

    /// <summary>Cuts a body, and what it was carrying as that falls.</summary>
    public void Slice(ICuttable body, List<Droppable> parts, Vector3 pos, Vector3 normal)
    {
        Cut(body, pos, normal);
        foreach (var part in parts)
        {
            part.Drop();
            if (part.cuttable is { } piece)
                Cut(piece, pos, normal);
        }
    }

    public void CheckAndCut(Vector3 pos, Vector3 normalDir) => _cutZone.Enable(pos, normalDir);

    public void Disable() => _cutZone.Disable();

    public void Clear()
    {
        foreach (var piece in meshContainer.Children.ToList())
            piece.Destroy();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _cutter = Node.Add(new Cutter());
        meshContainer = Node.AddChild("Pieces");
        cutPoint = Node.AddChild("Cut point");

        var zone = Node.AddChild(new SceneObject("Cut zone") { Active = false });
        zone.Add(
            new BoxCollider { Size = new Vector3(Constants.HeroAttackRange, 0.1f, 4), IsTrigger = true }
        );
        _cutZone = zone.Add(new CutZone());
        _cutZone.OnTrigger += Cut;
    }

    private void OnCreated(SceneObject[] pieces, Vector3 normal)
    {
        var push = GetCutForceDirection(normal) * PushForce;
        foreach (var (i, piece) in pieces.Index())
        {
            var isEven = i % 2 == 0;
            piece.Layer = isEven ? LayerMasks.Dead : LayerMasks.Dead2;
            piece.SetParent(meshContainer);
            piece.Get<Body>().AddImpulse(isEven ? push : -push);
        }
    }
}
