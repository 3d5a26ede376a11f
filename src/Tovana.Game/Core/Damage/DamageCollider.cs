using Tovana.Engine.Physics;

namespace Tovana.Game.Core.Damage;

/// <summary>The enemy behind a melee weapon, who turns each of its touches into a hit.</summary>
public interface IWeaponBearer
{
    void HandleDamageColliderOnTrigger(Collider other, Vector3 impactPos);
}

/// <summary>The trigger of a melee weapon. It is on only while the attack clip says that the blow falls.</summary>
public class DamageCollider : TovanaBehavior, ITriggerListener
{
    public required IWeaponBearer enemy;

    /// <summary>The bearer's own colliders.</summary>
    public Collider[] ignoreColliders = [];

    /// <summary>The bone that the trigger follows, flattened into the play plane.</summary>
    public SceneObject? follow;
    public required SceneObject impactPoint;

    public virtual void SetActive(bool val) => Node.Get<Collider>().Enabled = val;

    public void OnTriggerEnter(Collider other)
    {
        // A blow passes through floors, corpses and shots without a spark.
        if (Util.IsCharacter(other) && !ignoreColliders.Contains(other))
            enemy.HandleDamageColliderOnTrigger(other, impactPoint.Position);
    }

    protected override void OnCreate()
    {
        foreach (var volume in Node.FindAll<Collider>())
            (volume.Enabled, volume.IsTrigger) = (false, true);
    }

    protected override void OnLateUpdate()
    {
        if (follow.Exists())
            (transform.Position, transform.Rotation) = (follow.Position with { Z = 0 }, follow.Rotation);
    }
}
