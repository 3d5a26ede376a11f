using Tovana.Engine.Particles;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Enemies;
using Tovana.Game.Player.Grappling;

namespace Tovana.Game.Player.Attacks;

/// <summary>The two ways in which a last hit takes hold of its enemy: the rope and the beam of energy.</summary>
public sealed class EnemyGrip : TovanaBehavior
{
    // The hook bites into the near side of the body.
    private const float BiteDepth = 0.65f;

    public required SceneObject B_Attack_LeftHand;
    public required GrapplingHookSetting grapplingHookSetting;
    public required ParticleSystem D_Attack_EnegryFx;

    private GrapplingHook? _grapplingHook;
    private AttackDLineFx? _attackDLineFx;
    private AttackDEnemyFx? _attackDEnemyFx;
    private Enemy? _lifted;

    public void ShootRope(Enemy enemy, Vector3 direction)
    {
        _grapplingHook = LazyPooling.Instance.Get<GrapplingHook>();
        _grapplingHook?.Shoot(B_Attack_LeftHand, enemy.center, grapplingHookSetting);
        _grapplingHook?.onReleaseComplete = tip => PlayGrapplingHookImpactFx(tip, direction);
        SoundManager.Instance.PlaySfx(Sfx.GrapplingHookStabEnemy);
    }

    public void RetractRope() => _grapplingHook?.RetractHook();

    public void CastBeam(Enemy enemy)
    {
        D_Attack_EnegryFx.Play();
        _attackDEnemyFx = LazyPooling.Instance.Get<AttackDEnemyFx>();
        _attackDEnemyFx?.SetTarget(enemy.center);
        _attackDLineFx = LazyPooling.Instance.Get<AttackDLineFx>();
        _attackDLineFx?.SetTarget(D_Attack_EnegryFx.Node, enemy.center);
    }

    /// <summary>Drags the enemy to <paramref name="position"/>. A beam that holds it fades once it is there.</summary>
    public void Lift(Enemy enemy, Vector3 position, float time)
    {
        // A trap or a blast may have got there first.
        if (!enemy.IsAlive())
            return;

        _lifted = enemy;
        enemy.LiftToPosition(position, time, () => FadeBeam(enemy));
    }

    /// <summary>Leaves nothing behind: no rope, no beam, and no living enemy hanging in the air.</summary>
    public void LetGo()
    {
        _grapplingHook?.Clear();
        _grapplingHook = null;
        D_Attack_EnegryFx.Stop();
        ClearBeam();
        if (_lifted.Exists())
            _lifted.ReleaseFromLift();
        _lifted = null;
    }

    private static void PlayGrapplingHookImpactFx(Vector3 pos, Vector3 direction) =>
        VfxManager
            .Instance.Play(VfxType.BloodDirection, pos - direction * BiteDepth)
            ?.Node.Forward = direction;

    private void FadeBeam(Enemy enemy)
    {
        if (_attackDEnemyFx is not null)
            VfxManager.Instance.Play(VfxType.EnergyInEnemyDisappear, enemy.center.Position);
        ClearBeam();
    }

    private void ClearBeam()
    {
        _attackDEnemyFx?.OnReturnToPool();
        _attackDLineFx?.OnReturnToPool();
        (_attackDEnemyFx, _attackDLineFx) = (null, null);
    }
}
