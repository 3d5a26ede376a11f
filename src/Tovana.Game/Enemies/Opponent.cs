/*
 * Holds what a fighting body needs from creation to death: its components, its outline while
 * targeted, its facing and the ways it can fall. OnCreate gathers the components and records the
 * starting pose, so a subclass that overrides it must call the base before using them. While the
 * body lives, the targeting and cutting methods answer whether it may be picked. For its death,
 * subclasses have FallTo, which reacts to the blow, and Collapse, which shuts the main body down
 * and drops what it carries.
 */
using Tovana.Engine.Physics;
using Tovana.Engine.Slicing;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Looks;
using Tovana.Game.Elements.Cutting;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Enemies;

/// <summary>The body that enemies and bosses have in common: it turns round, is aimed at, and comes apart.</summary>
/// <param name="targetedOutline">How many times wider its outline is while the hero aims at it.</param>
public abstract class Opponent(float targetedOutline) : Character, IDamageDealer, ICuttable
{
    private const float RagdollPush = 15;

    private MeshTarget _meshTarget = null!;
    private List<Droppable> _droppables = [];
    private List<Decor> _decors = [];
    private Quaternion _initRotation;
    private bool _isCut;

    public Body mainRigidbody { get; private set; } = null!;
    public Collider mainCollider { get; private set; } = null!;
    public AnimationController animationController { get; private set; } = null!;
    public RagdollController ragdollController { get; private set; } = null!;
    public Vector3 initPosition { get; private set; }

    protected OutlineController outlineController { get; private set; } = null!;

    public DamageType GetDamageType() => DamageType.Normal;

    public void StartTargeted(TargetInfo targetInfo)
    {
        // Aiming at some other collider leaves the outline alone.
        if (targetInfo.targetCollider == mainCollider)
            outlineController.OnTargeted(targetedOutline);
    }

    public void EndTargeted(TargetInfo targetInfo)
    {
        if (targetInfo.targetCollider == mainCollider)
            outlineController.ResetOutlines();
    }

    public bool CanBeTargeted() => IsAlive() && CameraManager.Instance.CheckObjectIsVisible(mainCollider);

    public Collider GetCollider() => mainCollider;

    /// <summary>
    /// Nothing in this class clears _isCut, so after OnCut the answer stays false even while the
    /// body is alive.
    /// </summary>
    public bool IsReadyToCut() => IsAlive() && !_isCut;

    public MeshTarget GetCutTarget() => _meshTarget;

    public virtual void OnCut(Vector3 cutPos) => _isCut = true;

    protected override void OnCreate()
    {
        mainRigidbody = transform.Get<Body>();
        mainCollider = transform.Get<Collider>();
        animationController = transform.Get<AnimationController>();
        ragdollController = transform.Get<RagdollController>();
        outlineController = transform.Get<OutlineController>();
        _meshTarget = transform.GetInChildren<MeshTarget>();
        _droppables = transform.FindAllInChildren<Droppable>();
        _decors = transform.FindAllInChildren<Decor>();
        (initPosition, _initRotation) = (transform.Position, transform.Rotation);
    }

    protected void SetDropParent(SceneObject? parent) =>
        _droppables.ForEach(droppable => droppable.SetDropParent(parent));

    /// <summary>
    /// Turns from the starting rotation and not the current one, so repeated calls do not add up:
    /// two calls with true leave it at 180 degrees, not 360.
    /// </summary>
    protected void TurnRound(bool isFlip) =>
        transform.Rotation = isFlip ? Turn.AboutY(180) * _initRotation : _initRotation;

    /// <summary>A killing blow with a plane cuts the body in two; any other throws it.</summary>
    protected void FallTo(DamageableInfo blow)
    {
        // The plane wins when a blow has both a normal and a direction. A blow with neither does
        // nothing here.
        if (blow.normal is { } normal)
        {
            CutMeshManager.Instance.Slice(this, _droppables, center.Position, normal);
        }
        else if (blow.direction is { } direction)
        {
            // The ragdoll is switched on before it is pushed. The push grows with the length of
            // the direction: a length of 1 gives 15, and 2 gives 30.
            ragdollController.SetActive(true);
            ragdollController.AddForce(direction * RagdollPush);
        }
    }

    /// <summary>Goes limp, out of everyone's way, and lets go of what it carries.</summary>
    protected void Collapse()
    {
        // Forces no longer move the main body and its collider no longer blocks anything, which
        // leaves the fall to the ragdoll.
        mainRigidbody.IsKinematic = true;
        mainCollider.Enabled = false;
        ragdollController.SetActive(true);
        _droppables.ForEach(static droppable => droppable.Drop());
        _decors.ForEach(static decor => decor.SetActive(false));
    }
}
