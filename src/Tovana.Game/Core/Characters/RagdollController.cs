using Tovana.Engine.Animation;
using Tovana.Engine.Graphics;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;

namespace Tovana.Game.Core.Characters;

/// <summary>Hands a character's bones from its animator to physics, pushes them, and tears limbs off.</summary>
public sealed class RagdollController : TovanaBehavior
{
    private const float ExplosionRadius = 10;

    public required Animator animator;
    public required Body rootRagdollRigidbody;
    public Joint[] dismemberedJoints = [];

    private List<Body> _ragDollRigidbodies = [];

    /// <summary>Builds a ragdoll on a rig, and its controller. The named bones are those that can be torn off.</summary>
    public static RagdollController For(
        SkinnedMeshRenderer rig,
        Animator animator,
        params string[] dismembered
    ) =>
        new()
        {
            animator = animator,
            rootRagdollRigidbody = Ragdoll.Build(rig),
            dismemberedJoints =
            [
                .. rig
                    .Bones.Where(bone => dismembered.Contains(bone.Name))
                    .SelectMany(bone => bone.FindAll<Joint>()),
            ],
        };

    public void SetActive(bool val)
    {
        if (IsDestroyed)
            return;

        animator.Enabled = !val;
        foreach (var body in _ragDollRigidbodies)
        {
            body.Collider?.Enabled = val;
            body.IsKinematic = !val;
            if (val)
                body.Node.Layer = LayerMasks.Dead;
        }
    }

    /// <summary>Blasts every limb away from <paramref name="pos"/>.</summary>
    public void AddForce(float force, Vector3 pos)
    {
        foreach (var body in _ragDollRigidbodies)
            body.AddExplosion(force, pos, ExplosionRadius);
    }

    public void AddForce(Vector3 force)
    {
        foreach (var body in _ragDollRigidbodies)
            body.AddImpulse(force);
    }

    public void DismemberedBody()
    {
        foreach (var joint in dismemberedJoints)
            joint.Remove();
    }

    protected override void OnCreate()
    {
        // What a hand merely holds is dropped in its own time, and is no limb.
        _ragDollRigidbodies = rootRagdollRigidbody
            .Node.FindAllInChildren<Body>(includeInactive: true)
            .FindAll(body => body == rootRagdollRigidbody || body.Node.Find<Joint>() is not null);
        foreach (var body in _ragDollRigidbodies)
        {
            body.Collider?.IsTrigger = false;
            body.Collider?.Enabled = false;
            body.IsKinematic = true;
            body.Node.Tag = Tags.BodyPart;
        }
    }
}
