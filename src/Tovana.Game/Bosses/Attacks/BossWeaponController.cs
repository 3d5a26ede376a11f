using Tovana.Engine.Animation;
using Tovana.Engine.Audio;
using Tovana.Engine.Particles;
using Tovana.Game.AI.Bosses;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Characters;
using Tovana.Game.Elements.Projectiles;

namespace Tovana.Game.Bosses.Attacks;

/// <summary>What a boss's gun and laser share: raising the weapon, the aim line, and lowering it again.</summary>
public abstract class BossWeaponController(float sightLength) : TovanaBehavior
{
    private const float RaiseTime = 0.5f;
    private const float DropTime = 0.2f;

    public Boss boss = null!;
    public AudioController audioController = null!;
    public Direction gunDirection = null!;
    public BossRangerTarget rangerTarget = null!;
    public AudioClip[] aimSfx = [];
    public ParticleSystem[] aimVfx = [];
    public AudioClip[] attackSfx = [];
    public ParticleSystem[] attackVfx = [];

    private readonly HeldLine _projectileLine = new();
    private AimSolver _aimIk = null!;

    // An aim clip that loops sends its event on every lap, and only the first one counts.
    private bool _awaitsAim;

    /// <summary>The line of fire, in the play plane.</summary>
    public Vector2 Heading => gunDirection.GetValue().XY.Normalized();

    protected AnimationController animationController => boss.animationController;

    /// <summary>The prepare clip's event: the aim point sets off after the hero.</summary>
    public void PrepareAim()
    {
        boss.flipOnAttack = true;
        rangerTarget.SetActive(true);
    }

    public void StartAim()
    {
        if (!_awaitsAim)
            return;

        _awaitsAim = false;
        SetActive(true);
        ChangeAimIkWeight(1, RaiseTime);
        _projectileLine.Take();
        audioController.PlaySfx(aimSfx);
        ShowAimVfx(true);
    }

    /// <summary>The end clip's event: the weapon goes back to its pose.</summary>
    public void Lower(float dur = RaiseTime)
    {
        ChangeAimIkWeight(0, dur);
        boss.flipOnAttack = false;
    }

    public void FinishAim()
    {
        ChangeAimIkWeight(0, DropTime, () => SetActive(false));
        ClearAttack();
    }

    /// <summary>Ends an attack on the spot.</summary>
    public void Stop()
    {
        SetActive(false);
        ClearAttack();
    }

    public void SetActive(bool val)
    {
        _aimIk.Enabled = val;
        audioController.StopSfx();
    }

    public void ChangeAimIkWeight(float value, float dur, Action? onComplete = null) =>
        _aimIk.FadeTo(value, dur).Then(() => onComplete?.Invoke());

    public void DrawProjectileLine() => _projectileLine.DrawSight(gunDirection, sightLength);

    public void ClearProjectileLine() => _projectileLine.Release();

    public virtual void PlayAttackFx()
    {
        audioController.StopSfx();
        audioController.PlaySfx(attackSfx);
        foreach (var effect in attackVfx)
            effect.Play();
    }

    protected async Routine Aim(BossAimedProfile profile, Token token)
    {
        _awaitsAim = true;
        rangerTarget.SetRange(profile.attackRange, profile.minDistance, profile.targetLerpSpeed);
        await animationController.ChangeAndWaitAnimationState(profile.prepareClip, token, 0);
        animationController.ChangeAnimationState(profile.aimClip);
        await Wait.Seconds(profile.aimDuration, token);
    }

    protected async Routine Rest(BossAimedProfile profile, Token token)
    {
        await animationController.ChangeAndWaitAnimationState(profile.endClip, token);
        animationController.ChangeAnimationState(BossStates.Idle);
        await Wait.Seconds(profile.endDelay, token);
    }

    /// <summary>Takes away whatever an attack shows, however far it got.</summary>
    protected virtual void ClearAttack()
    {
        _awaitsAim = false;
        rangerTarget.SetActive(false);
        ClearProjectileLine();
        ShowAimVfx(false);
    }

    protected void ShowAimVfx(bool val)
    {
        foreach (var effect in aimVfx)
            effect.Node.Active = val;
    }

    protected override void OnCreate()
    {
        _aimIk = transform.Get<AimSolver>();
        rangerTarget.SetProperties(boss.transform.Parent, boss.center);
    }
}
