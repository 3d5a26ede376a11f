/*
 * Raises a shield that weakens hits and pushes the hero away, and takes it down by timer or by
 * Break. Boss calls CheckToActiveShield on each hit to put a health-based shield on offer;
 * SetActive raises it when IsAvailable agrees. A BossSkill shield needs no offer, gets no timer
 * and stands until Break is called.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Particles;
using Tovana.Engine.Physics;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Stages;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Bosses;

/// <summary>The bubble that softens or stops hits on a boss, and throws the hero back as it rises.</summary>
public sealed class BossShield : TovanaBehavior
{
    private const float AimPause = 0.1f;

    public required ParticleSystem shieldFx;
    public required VfxType shieldBreakVfx;
    public required AudioClip[] activeSfx;
    public required AudioClip[] breakSfx;
    public Action? onShieldActive;

    private readonly Collider[] _nearby = new Collider[Constants.OverlapSize];
    private BossShieldProfile _shieldProfile = null!;
    private Tween? _breakTween;
    /// <summary>
    /// Only ever switched on: with 1000 hit points and 30 percent it turns true at 300 or fewer and
    /// stays so, leaving the cooldown alone to decide.
    /// </summary>
    private bool _isAvailable;
    private double _availableTime;
    private int _hp;

    /// <summary>
    /// The effect's node is the only record of the shield's state, so switching it elsewhere would
    /// also change how hits are counted.
    /// </summary>
    public bool isActive => shieldFx.Node.Active;

    public void SetProperties(BossShieldProfile profile, int hp) => (_shieldProfile, _hp) = (profile, hp);

    /// <summary>Once the boss's health has been low enough, the shield stays on offer.</summary>
    public void CheckToActiveShield() =>
        _isAvailable |=
            _shieldProfile.activeType == ActiveShieldType.BossHpPercent
            && _hp * _shieldProfile.activeShieldBossHpPercent / 100 >= Assets.bossStatus.currentHp;

    public bool IsAvailable() => _isAvailable && Clock.Time >= _availableTime;

    public void SetActive()
    {
        // Read before SetCooldown below, which moves the available time and would turn the answer
        // to false.
        var isTimed = IsAvailable();
        if (!isTimed && _shieldProfile.activeType != ActiveShieldType.BossSkill)
            return;

        onShieldActive?.Invoke();
        shieldFx.Node.Active = true;
        SoundManager.Instance.PlaySfx(activeSfx);
        // A timer left from an earlier shield would otherwise break this one too soon.
        _breakTween?.Kill();
        if (isTimed)
        {
            // The cooldown starts when the shield is due to end: raised at 100 with a duration of
            // 5 and a cooldown of 10, it is on offer again at 115, even if broken early.
            SetCooldown(_shieldProfile.duration);
            _breakTween = Tween.DelayedCall(this, _shieldProfile.duration, Break);
        }
        CheckAndRepelHero();
    }

    public void Break()
    {
        _breakTween?.Kill();
        // The state must be read before the node is switched off, or the burst would never show.
        if (isActive)
            VfxManager.Instance.Play(shieldBreakVfx, transform.Position);
        shieldFx.Node.Active = false;
        SoundManager.Instance.PlaySfx(breakSfx);
    }

    public void SetCooldown(float delay) => _availableTime = Clock.Time + _shieldProfile.cooldown + delay;

    public void ClearCooldown() => _availableTime = 0;

    public void CheckAndRepelHero()
    {
        var count = World.Physics.OverlapSphere(
            transform.Position,
            _shieldProfile.shieldRange,
            _nearby,
            1 << LayerMasks.Hero
        );
        // The buffer is reused and may hold colliders from an earlier search past count, so only
        // the first count entries are looked at.
        var caught = _nearby.Take(count).FirstOrDefault(collider => collider.Tag == Tags.Player);
        if (caught is null || StageManager.Instance.currentHero is not { } hero)
            return;

        hero.Repel(caught.Node.Position - transform.Position);
        var aim = AimController.Instance;
        aim.DisableAim();
        TimeManager.Instance.DisableSlowMotion(strict: true);
        // Aiming returns after a tenth of a second of real time, whatever the game's time scale.
        Tween.DelayedCall(aim, AimPause, aim.ActiveAim).InRealTime();
    }

    public DamageableInfo GetReduceDmgInfo(DamageableInfo info)
    {
        // Works on a copy, so the attacker's own info keeps its full damage.
        var hit = info.Clone();
        hit.damage = DamageCalculator.GetReduceDamage(hit.damage, _shieldProfile.damageReduce);
        return hit;
    }
}
