/*
 * Joins a boss's health, posture, shield, cooldowns and behaviour trees into one fighter. OnCreate
 * finds these parts, subscribes to their events and loads them from the profile; StartActions then
 * picks an attack and switches the trees on. A hit runs from BossHealth.TakeDamage into
 * OnTakeDamage, which feeds the posture meter and then picks a stun, a hit reaction or a flinch.
 * Posture raises OnPostureBreak in the middle of that, and health calls Die after it. The parts
 * share the one BossStatus from Assets, so the order in which they write it matters.
 */
using Tovana.Engine.Animation;
using Tovana.Engine.Audio;
using Tovana.Game.AI.Bosses;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.FloatingTexts;
using Tovana.Game.Elements;
using Tovana.Game.Enemies;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Bosses;

/// <summary>The one opponent of an arena: how it enters, takes a hit, is stunned and dies. Its trees fight.</summary>
public abstract class Boss() : Opponent(targetedOutline: 5), IBossDealer, ITargeted
{
    /// <summary>The hero strikes this far from the centre, where the armour is.</summary>
    private const float StrikeRadius = 2.5f;

    private const float PainDelay = 0.25f;
    private const float FlinchSize = 0.1f;
    private const float FlinchTime = 0.4f;
    private const float FlinchPace = 2.5f;

    /// <summary>Read once, when the boss is created.</summary>
    public required BossProfile profile;

    /// <summary>What trembles at a hit that does not make the boss reel.</summary>
    public ShakeObject? mainModel;

    public AudioClip[] lightPainSfx = [];
    public AudioClip[] heavyPainSfx = [];
    public AudioClip[] dieSfx = [];
    public AudioClip[] introSfx = [];

    /// <summary>Whether <see cref="UpdateFlip"/> may turn the boss.</summary>
    public bool flipOnAttack = true;

    public event Action? onFlip;

    /// <summary>
    /// Taken from Assets in OnCreate, as the parts below are found there, so none of them can be
    /// used before the boss is created.
    /// </summary>
    public BossStatus bossStatus { get; private set; } = null!;
    public AudioController audioController { get; private set; } = null!;
    public BossHealth health { get; private set; } = null!;
    public BossShield bossShield { get; private set; } = null!;
    public BossAttackCooldown bossAttackCooldown { get; private set; } = null!;
    public BossPosture bossPosture { get; private set; } = null!;
    public BossLookAt? bossLookAt { get; private set; }

    protected BossBehaviorTreeController behaviorTreeController { get; private set; } = null!;

    protected float DistanceToHero => center.Position.DistanceTo(HeroPosition);

    private static Vector3 HeroPosition => Assets.playerStatus.center.Position;

    /// <summary>
    /// Goes by the running tree, not by isPostureBreak: on the hit that breaks the posture the flag
    /// is already set while this is still false, and OnTakeDamage starts the stun on that
    /// difference.
    /// </summary>
    private bool IsStunned => behaviorTreeController.behaviorTreeType == BossBehaviorTreeType.Stun;

    /// <summary>
    /// Call it before OnCreate, which hands posture and shield their own profiles. A later swap
    /// would change the attacks that CanAttackHero looks up and leave those two on the old values.
    /// </summary>
    public void SetProfile(BossProfile bossProfile) => profile = bossProfile;

    /// <summary>
    /// Stays true while OnTakeDamage handles a killing blow, because BossHealth sets isDie only
    /// afterwards.
    /// </summary>
    public override bool IsAlive() => !health.isDie;

    // Entering and fighting

    public virtual async Routine ShowIntro(Token cancellationToken)
    {
        await animationController.ChangeAndWaitAnimationState(BossStates.Intro, cancellationToken, 0);
        animationController.ChangeAnimationState(BossStates.Idle);
    }

    public void PlayIntroSfx() => audioController.PlaySfx(introSfx);

    public void StartActions()
    {
        // The attack is chosen before the trees run, since CanAttackHero refuses every id but
        // nextAttackId.
        ChooseFirstAttack();
        ChangeToCommonBehavior();
        behaviorTreeController.SetEnable(true);
    }

    public void ChangeToCommonBehavior() =>
        behaviorTreeController.ChangeToBehavior(BossBehaviorTreeType.Common);

    /// <summary>
    /// An id without a profile yields null, which fails the comparison with true, so the boss does
    /// not attack.
    /// </summary>
    public virtual bool CanAttackHero(int attackId) =>
        !bossStatus.isAttacking
        && attackId == bossStatus.nextAttackId
        && bossAttackCooldown.IsAvailable(attackId)
        && profile.GetAttackProfile(attackId)?.CanAttack(DistanceToHero) == true;

    public void Flip(bool val)
    {
        // Without this check a call in each frame would turn the boss and raise onFlip again
        // though its side had not changed.
        if (val == bossStatus.isFlip)
            return;

        bossStatus.isFlip = val;
        TurnRound(val);
        // Raised after the turn, because BossFacing answers by setting the figure's own rotation
        // again over the one that the turn gave it.
        onFlip?.Invoke();
    }

    public void UpdateFlip()
    {
        if (flipOnAttack)
            Flip(AttacksFlipped());
    }

    // As the hero's target

    public Vector3 GetPosition() =>
        center.Position + (HeroPosition - center.Position).Normalized() * StrikeRadius;

    public Vector3 GetRealPosition() => center.Position;

    public bool IsBounceBackAfterAttack() => IsAlive() && bossShield.isActive;

    // Taking hits

    public bool CanHitReact() =>
        bossStatus is { isAttacking: false, damageableInfo: not null }
        && !bossShield.isActive
        && behaviorTreeController.behaviorTreeType == BossBehaviorTreeType.Common;

    public AnimationClip? GetHitReactClip()
    {
        // Without a stored hit, or with a hit that has no direction, there is no side to react to
        // and so no clip.
        if (bossStatus.damageableInfo?.direction is not { } direction)
            return null;

        // The angle lies between the hit's travel and the check direction: a small one is a blow
        // from behind, a large one a blow from the front. If the check direction is level, a hit
        // going straight up is 90 degrees off, and its Y of at least 0 picks HitBottom.
        return animationController.GetAnimationClip(
            direction.AngleTo(GetHitReactCheckDir()) switch
            {
                <= 45 => BossStates.HitBack,
                <= 135 => direction.Y >= 0 ? BossStates.HitBottom : BossStates.HitTop,
                _ => BossStates.HitFront,
            }
        );
    }

    public virtual Vector3 GetHitReactCheckDir() => Util.GetDirByFlipFlag(bossStatus.isFlip);

    public void OnTakeDamage(DamageableInfo info)
    {
        // Health has already lowered currentHp, so this hit itself can put the shield on offer.
        // Nothing is raised here.
        bossShield.CheckToActiveShield();
        outlineController.ResetOutlines();
        // Hits during a stun leave the meter at the zero that Clear gave it, so the next stun has
        // to be earned from the start.
        if (!IsStunned)
            bossPosture.UpdatePostureProgress(info.damage);
        // The damage is what remains after the shield or the posture bonus, so a hit reduced to
        // nothing shows as immune.
        if (info.damage > 0)
            DamageNumbers.Show(info, center.Position);
        else
            DamageNumbers.ShowImmune(info, center.Position);

        // A cut ends it there; a killing blow that only pushes is felt like any other.
        if (bossStatus.currentHp <= 0 || !IsAlive())
        {
            // Comes before Die, which health calls once this handler returns. That is why the test
            // above looks at the hit points as well as at IsAlive.
            FallTo(info);
            if (info.normal is not null)
                return;
        }

        if (bossStatus.isPostureBreak && !IsStunned)
        {
            // Empties the meter but leaves isPostureBreak set, and BossHealth goes on giving its
            // damage bonus for as long as that flag stands.
            bossPosture.Clear();
            behaviorTreeController.ChangeToBehavior(BossBehaviorTreeType.Stun);
        }
        else if (CanHitReact())
        {
            // The hit is already in bossStatus.damageableInfo, stored by BossHealth before the
            // event, so GetHitReactClip can read its direction.
            behaviorTreeController.ChangeToBehavior(BossBehaviorTreeType.HitReact);
            audioController.PlaySfxDelay(heavyPainSfx, PainDelay);
        }
        else if (mainModel.Exists())
        {
            // Reached when the boss attacks, is shielded or runs another tree than the common one.
            // The model only trembles, so whatever the boss is doing goes on.
            mainModel.Shake(FlinchSize, FlinchTime, FlinchPace, unScaleTime: false);
            audioController.PlaySfxDelay(IsStunned ? heavyPainSfx : lightPainSfx, PainDelay);
        }
    }

    public void OnPostureBreak()
    {
        // Runs inside UpdatePostureProgress, so weapons and shield are gone before OnTakeDamage
        // switches to the stun tree.
        StopAttacks();
        bossShield.Break();
    }

    // Dying

    public override void Die()
    {
        Collapse();
        // The trees stop before the weapons are cleared, so that they cannot start another attack
        // afterwards.
        behaviorTreeController.SetEnable(false);
        StopAttacks();
        bossLookAt?.lookAtIk.Enabled = false;
        bossPosture.transform.Active = false;
        // Break plays its sound even when no shield is up, so a boss that dies without one must
        // not call it.
        if (bossShield.isActive)
            bossShield.Break();
        audioController.StopSfx();
        // Played through SoundManager, apart from the boss's own controller, which has just been
        // silenced.
        SoundManager.Instance.PlaySfx(dieSfx);
        Channels.event_EnemyDie.Raise();
    }

    public override void OnCut(Vector3 cutPos)
    {
        base.OnCut(cutPos);
        // Leads to Die through onDie. If the boss is already dead it does nothing, so a cut after
        // a killing blow does not run Die twice.
        health.SetDieInstantly();
    }

    /// <summary>The side that it takes while it aims: the hero's, unless its weapons swivel.</summary>
    protected virtual bool AttacksFlipped() => center.Position.X < HeroPosition.X;

    /// <summary>The intro of the robots. Without a timeline there is none.</summary>
    protected async Routine ShowTimeline(Timeline? timeline, Token token)
    {
        // Leaves the animation state alone; OnStart supplies the idle one if none is set.
        if (!timeline.Exists())
            return;

        timeline.Play();
        await Wait.Seconds(timeline.Duration, token);
        animationController.ChangeAnimationState(BossStates.Idle);
    }

    protected virtual void ChooseFirstAttack() => bossStatus.SetNextAttackId();

    /// <summary>Takes away every line, beam and sound of its weapons, at a posture break and at death.</summary>
    protected abstract void StopAttacks();

    protected override void OnCreate()
    {
        base.OnCreate();
        bossStatus = Assets.bossStatus;
        audioController = transform.Get<AudioController>();
        behaviorTreeController = transform.Get<BossBehaviorTreeController>();
        bossAttackCooldown = transform.Get<BossAttackCooldown>();
        // The look-at part is optional, hence the null check in Die. Health, posture and shield
        // are used unchecked, so a boss must have all three.
        bossLookAt = transform.Find<BossLookAt>();
        bossShield = transform.GetInChildren<BossShield>();

        health = transform.GetInChildren<BossHealth>();
        health.onTakeDamage += OnTakeDamage;
        health.onDie += Die;
        bossPosture = transform.GetInChildren<BossPosture>();
        bossPosture.onBreak += OnPostureBreak;

        bossStatus.Init(profile, mainCollider);
        bossPosture.SetProfile(profile.bossPostureProfile);
        // The shield gets the full hit points because its threshold is a percentage of them, while
        // currentHp falls during the fight.
        bossShield.SetProperties(profile.bossShieldProfile, profile.hp);
    }

    // A boss that is first switched on for its intro is already playing it.
    protected override void OnStart()
    {
        if (animationController.currentAnimationState == "")
            animationController.ChangeAnimationState(BossStates.Idle);
    }
}
