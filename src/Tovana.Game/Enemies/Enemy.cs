/*
 * Ties an enemy's health, ragdoll, behaviour tree and effects to the flow of damage. OnCreate
 * hooks OnTakeDamage and Die to the health's events: the first shows the hit and picks a reaction
 * tree, the second collapses the body and switches the tree off. Falls, shattering and cuts kill
 * by their own paths, whatever health is left. Hits that it deals are raised on a shared channel.
 * LiftToPosition takes the body away from the tree and physics, and ReleaseFromLift gives a
 * survivor back.
 */
using Tovana.Engine.Physics;
using Tovana.Game.AI.Enemies;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.FloatingTexts;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Player.Aim;
using Tovana.Game.Tracking.InGame;

namespace Tovana.Game.Enemies;

/// <summary>An ordinary opponent: how it takes a hit, deals one and dies. Its trees move it.</summary>
public class Enemy() : Opponent(targetedOutline: 10), IWeaponBearer, IShatteringAttachment, ITargeted
{
    private const float TauntDelay = 0.5f;

    public required EnemyProfile profile;
    public required SceneObject attentionPoint;
    public bool startsFlipped;

    private EnemyBehaviorTreeController _behaviorTreeController = null!;
    /// <summary>
    /// Measured once at creation, so later poses do not change what IsOpenAir probes.
    /// </summary>
    private float _width;
    private float _height;
    private Loan<AttentionVfx> _attentionVfx;
    private Vector3? _takeDamageDirection;
    /// <summary>
    /// Stays set after the move has ended, which is how ReleaseFromLift knows that there is a lift
    /// to undo.
    /// </summary>
    private Tween? _lift;

    public EnemyFxController enemyFxController { get; private set; } = null!;
    public Health health { get; private set; } = null!;

    /// <summary>The enemy faces left.</summary>
    public bool isFlip { get; private set; }

    public Vector3 Facing => Util.GetDirByFlipFlag(isFlip);

    /// <summary>Still reeling or falling from the last hit.</summary>
    public bool isHitting => TreeType is EnemyBehaviorTreeType.Fall or EnemyBehaviorTreeType.HitReact;

    private EnemyBehaviorTreeType TreeType => _behaviorTreeController.behaviorTreeType;

    /// <summary>
    /// Goes by the death flag and not by the points left, so the two can disagree.
    /// </summary>
    public override bool IsAlive() => !health.isDie;

    public string GetInstanceId() => InstanceId.Of<EnemyInstanceId>(transform);

    public void Flip(bool val)
    {
        isFlip = val;
        TurnRound(val);
    }

    /// <summary>The point that its attacks go for.</summary>
    public virtual Vector3 GetTargetPosition() => Assets.playerStatus.center.Position;

    /// <summary>
    /// Zero before the first hit, and after a hit that had no direction.
    /// </summary>
    public Vector3 GetTakeDamageDirection() => _takeDamageDirection ?? Vector3.Zero;

    public void ChangeToCommonBehavior() =>
        _behaviorTreeController.ChangeToBehavior(EnemyBehaviorTreeType.Common);

    // Noticing the hero

    public void Attend() => ShowAttention(VfxType.Attention);

    public void AttendAndAction() => ShowAttention(VfxType.AttendAndAction);

    public void ClearAttention() => _attentionVfx.Return();

    // As the hero's target

    public Vector3 GetPosition() => center.Position;

    public virtual bool IsLastHitKillReady(DamageRequest request) => health.CanDieFromDamage(request);

    /// <summary>Carries the body, limp, to where the hero's finishing blow will meet it.</summary>
    public void LiftToPosition(Vector3 pos, float time, Action? onComplete = null)
    {
        ClearAttention();
        _lift?.Kill();
        _lift = transform.MoveTo(pos, time).Eased(Ease.Linear).Then(() => onComplete?.Invoke());
        // Both bodies become kinematic so that physics does not pull against the tween, and the
        // tree is switched off so that it does not steer the enemy meanwhile.
        mainRigidbody.IsKinematic = true;
        ragdollController.SetActive(true);
        ragdollController.rootRagdollRigidbody.IsKinematic = true;
        _behaviorTreeController.SetEnable(false);
    }

    /// <summary>Lets go of an enemy that was lifted and not killed, so that it does not hang in the air.</summary>
    public void ReleaseFromLift()
    {
        // A dead enemy stays limp; only a living one is stood up again.
        if (_lift is null || !IsAlive())
            return;

        _lift.Kill();
        _lift = null;
        ragdollController.SetActive(false);
        // Restores the state from OnCreate: flyers stay kinematic, the others are handed back to
        // physics.
        mainRigidbody.IsKinematic = profile.moveType == EnemyMoveType.Fly;
        _behaviorTreeController.SetEnable(true);
        ChangeToCommonBehavior();
    }

    // Dealing hits

    public void HandleDamageColliderOnTrigger(Collider other, Vector3 impactPos)
    {
        // Only a melee hit carries a direction, the way the enemy faces. Other attacks send null,
        // which an enemy struck by them takes as no push, as CheckAndChangeBehavior shows.
        Channels.event_DealDamage.Raise(
            new DamageableInfo
            {
                damageDealer = this,
                damage = profile.damage,
                damageCollider = other,
                damagePosition = center.Position,
                direction = profile.attackType == EnemyAttackType.Melee ? Facing : null,
                damageType = DamageType.Normal,
            }
        );
        enemyFxController.OnAttackImpact(impactPos);
    }

    /// <summary>Ends a blow that was cut short before its clip could, so that the weapon does not go on hurting.</summary>
    public void SheatheWeapon() => transform.FindInChildren<DamageCollider>()?.SetActive(false);

    public void OnDealDamageToHero(DamageableInfo hitHeroInfo)
    {
        // Hits by other dealers draw no taunt from this enemy.
        if (hitHeroInfo.damageDealer == this)
            enemyFxController.PlaySfxDelay(profile.dialogueHitHeroSfx, TauntDelay).Forget();
    }

    // Taking hits

    public virtual void OnTakeDamage(DamageableInfo dmgInfo)
    {
        outlineController.ResetOutlines();
        _takeDamageDirection = dmgInfo.direction;
        ClearAttention();
        DamageNumbers.Show(dmgInfo, center.Position);

        // Both are asked because the flag can be set while points remain, as DieByFall does.
        var survives = health.currentHp > 0 && IsAlive();
        if (survives)
            SoundManager.Instance.PlaySfx(profile.painSfx);
        else
            FallTo(dmgInfo);
        // A survivor reacts to any hit that has a direction. A dead enemy gets a reaction tree
        // only when the hit has no normal.
        if (survives || dmgInfo.normal is null)
            CheckAndChangeBehavior(dmgInfo);
    }

    public void OnShake(float breakForce, Vector3 breakPosition)
    {
        // A shake does not interrupt a fall or a hit reaction already under way.
        if (IsAlive() && !isHitting)
            _behaviorTreeController.ChangeToBehavior(EnemyBehaviorTreeType.Stagger);
    }

    // Dying

    public override void Die()
    {
        // Stops a running lift from carrying the corpse on. The death flag is not set in this
        // method, so a direct caller must set it first, as DieByFall does.
        _lift?.Kill();
        Collapse();
        _behaviorTreeController.SetEnable(false);
        enemyFxController.StopSfx();
        transform.Layer = GetCutTarget().Node.Layer = LayerMasks.Dead;
        health.transform.Active = false;
        SoundManager.Instance.PlaySfx(profile.dieSfx);
        // Raised last, so that listeners find the body, tree and layers already in their dead
        // state.
        Channels.event_EnemyDie.Raise();
    }

    /// <summary>The end of a fall. Whatever the body lands on is hurt by as much as the enemy could take.</summary>
    public void DieByFall(Vector3 force, Collider col, Vector3 pos)
    {
        if (!IsAlive())
            return;

        // Set before Die, so that IsAlive is already false for whatever Die sets off, and a second
        // landing is turned away above.
        health.isDie = true;
        Die();
        Dismember(force.Length(), pos, pos);
        outlineController.ResetOutlines();
        ClearAttention();
        // A death out of view neither shakes the camera nor vibrates the device.
        if (CameraManager.Instance.CheckObjectIsVisible(mainCollider))
        {
            CameraManager.Instance.Shake(5, 0.1f);
            VibrateManager.Instance.Vibrate(PresetType.LightImpact);
        }
        DamageNumbers.Show(profile.hp, isCritical: true, pos, force.X > 0);

        // The first is for the record only: the health has stopped listening.
        Raise(mainCollider, DamageType.Fall);
        // The amount is the profile's full hp, not what was left: an enemy with 30 hp that lands
        // with 5 left still deals 30.
        Raise(col, DamageType.Normal);

        void Raise(Collider victim, DamageType type) =>
            Channels.event_DealDamage.Raise(
                new DamageableInfo
                {
                    damageDealer = this,
                    damage = profile.hp,
                    isCriticalDamage = true,
                    damageCollider = victim,
                    damagePosition = pos,
                    direction = -force,
                    damageType = type,
                }
            );
    }

    public void OnShattering(float breakForce, Vector3 breakPosition)
    {
        // An enemy already falling is passed over, since DieByFall handles the end of a fall.
        if (!IsAlive() || TreeType == EnemyBehaviorTreeType.Fall)
            return;

        health.SetDieInstantly();
        // The pieces are pushed from the break, but the blood sprays from the enemy's centre.
        Dismember(breakForce, breakPosition, center.Position);
        TimeManager.Instance.SlowMotionWhenCharacterDie();
    }

    public override void OnCut(Vector3 cutPos)
    {
        base.OnCut(cutPos);
        health.SetDieInstantly();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        enemyFxController = transform.Get<EnemyFxController>();
        _behaviorTreeController = transform.Get<EnemyBehaviorTreeController>();

        health = transform.GetInChildren<Health>();
        health.onDie += Die;
        health.onTakeDamage += OnTakeDamage;
        // Virtual and called in mid-setup: the drop parent and the facing are not set yet when an
        // override runs.
        InitHp();

        (_width, _height) = (mainCollider.Bounds.Size.X, mainCollider.Bounds.Size.Y);
        SetDropParent(transform.Parent);
        if (profile.moveType == EnemyMoveType.Fly)
            mainRigidbody.IsKinematic = true;
        Flip(startsFlipped);
    }

    protected virtual void InitHp() => health.SetHp(profile.hp, profile.hp);

    private void ShowAttention(VfxType mark)
    {
        SoundManager.Instance.PlaySfx(profile.attentionSfx);
        // The old mark goes back first; overwriting its loan would leave nothing to return it by.
        ClearAttention();
        _attentionVfx = new(VfxManager.Instance.GetRandom<AttentionVfx>(mark));
        _attentionVfx.Item?.SetFollowTransform(attentionPoint);
    }

    private void Dismember(float force, Vector3 from, Vector3 sprayAt)
    {
        ragdollController.DismemberedBody();
        ragdollController.AddForce(force, from);
        VfxManager.Instance.Play(profile.bloodVfx, sprayAt);
    }

    private void CheckAndChangeBehavior(DamageableInfo dmgInfo)
    {
        // With no direction there is no side to be pushed to, so the current tree runs on.
        if (dmgInfo.direction is not { } direction)
            return;

        // A fall needs a ground enemy, a profile that allows knockback and open air on the pushed
        // side; any other hit with a direction gives HitReact.
        var falls =
            profile is { moveType: EnemyMoveType.Ground, knockBackAfterHit: true } && IsOpenAir(direction);
        _behaviorTreeController.ChangeToBehavior(
            falls ? EnemyBehaviorTreeType.Fall : EnemyBehaviorTreeType.HitReact
        );
    }

    /// <summary>Neither floor nor wall one body width away, on the side to which a hit pushes.</summary>
    private bool IsOpenAir(Vector3 push)
    {
        // With the centre at x = 3, a width of 1 and a push to the left, the probe stands at x =
        // 2; a push with no sideways part counts as right. The ray runs down one body height from
        // the centre's level, so if the centre is at mid-body, a floor up to half a height below
        // the feet still prevents a fall.
        var beside = center.Position + Util.GetDirByFlipFlag(push.X < 0) * _width;
        return World.Physics.Raycast(beside, -Vector3.UnitY, _height, LayerMasks.Places) is null
            && !Util.IsInsidePlace(beside);
    }
}
