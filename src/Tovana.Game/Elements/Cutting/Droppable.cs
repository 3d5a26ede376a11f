using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;

namespace Tovana.Game.Elements.Cutting;

/// <summary>A part that hangs on its owner until it is dropped, and tumbles from then on.</summary>
public sealed class Droppable : TovanaBehavior
{
    public Action? onDrop;

    private Body _rigidbody = null!;
    private Collider _collider = null!;
    private SceneObject? _parent;

    public Cuttable? cuttable { get; private set; }
    public bool isDropped { get; private set; }

    /// <summary>Makes a part droppable, with a box of <paramref name="bounds"/> (those of its mesh) to land on.</summary>
    public static Droppable On(SceneObject part, Bounds bounds)
    {
        part.Add(
            new BoxCollider { Center = bounds.Center, Size = Vector3.Max(bounds.Size, new Vector3(0.15f)) }
        );
        part.Add(new LooseBody());
        return part.Add(new Droppable());
    }

    /// <summary>Without a drop parent the part joins the cut pieces, and is cleared away with them.</summary>
    public void SetDropParent(SceneObject? parent) => _parent = parent;

    public void Drop()
    {
        if (isDropped)
            return;

        isDropped = true;
        _rigidbody.IsKinematic = false;
        (_collider.Enabled, _collider.IsTrigger) = (true, false);
        transform.SetParent(_parent ?? CutMeshManager.Instance.meshContainer);
        transform.Layer = LayerMasks.Dead;
        onDrop?.Invoke();
    }

    public void AddForce(Vector3 force) => _rigidbody.AddImpulse(force);

    public void AddTorque(Vector3 torque) => _rigidbody.AddTorque(torque);

    protected override void OnCreate()
    {
        (_rigidbody, _collider) = (Node.Get<Body>(), Node.Get<Collider>());
        cuttable = Node.FindInChildren<Cuttable>();
        _rigidbody.IsKinematic = true;
        _collider.Enabled = false;
    }
}
