/*
 * Reports cuttable things that enter a movable trigger. Enable places it and turns its up axis to
 * the cut's normal; OnTrigger then passes on the cuttable, the zone's position and that axis,
 * until Disable switches the zone off.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;

namespace Tovana.Game.Elements.Cutting;

/// <summary>A trigger that has whatever enters it cut across its up axis.</summary>
public sealed class CutZone : TovanaBehavior, ITriggerListener
{
    public event Action<ICuttable, Vector3, Vector3>? OnTrigger;

    public void Enable(Vector3 pos, Vector3 normalDir)
    {
        Node.Active = true;
        (transform.Position, transform.Up) = (pos, normalDir);
    }

    public void Disable() => Node.Active = false;

    public void OnTriggerEnter(Collider other)
    {
        // The layer is tested first, so colliders on the masked layers are passed over without a
        // search for an ICuttable.
        if (
            !LayerMasks.IsInLayerMask(other.Layer, LayerMasks.Places_Deads)
            && other.Node.Find<ICuttable>() is { } cuttable
        )
            OnTrigger?.Invoke(cuttable, transform.Position, transform.Up);
    }
}
