/*
 * Runs one grenadier attack as two strands that share fields: a routine paces the throw with
 * waits, while the tick counts time against `_duration` and watches for a hero close enough to
 * punch. The start picks punch or throw, and the tick can swap a throw for a punch but not the
 * other way round. The late tick moves the aim target while `_isAiming` holds; once the spot is
 * marked, a tween takes that target over. The end cancels the routine and clears up.
 */
using Tovana.Engine.Behaviours;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Enemies.Grenadiers;

namespace Tovana.Game.AI.Enemies;

/// <summary>Follows the hero, marks the spot and lobs a volley at it; a hero that comes close is punched instead.</summary>
public sealed class EnemyGrenadeAttack : EnemyAction
{
    private const float Scatter = 1;

    private TokenSource _tokenSource = null!;
    private GrenadeAttackType _attackType;
    private bool _isAiming;
    /// <summary>
    /// Set at the first shot and reset when the next throw begins, so from that shot on the cleanup
    /// leaves the circle alone.
    /// </summary>
    private bool _isGrenadeFlying;
    private float _duration;
    private float _counter;
    private Tween? _adjustTweener;
    private Loan<GrenadeTargetCircle> _grenadeTargetCircle;

    private enum GrenadeAttackType
    {
        Melee,
        Range,
    }

    private GrenadeEnemy Thrower => (GrenadeEnemy)enemy;
    private GrenadeEnemyProfile Tuning => Thrower.grenadeEnemyProfile;
    private GrenadeFxController Fx => (GrenadeFxController)enemy.enemyFxController;

    protected override void OnSetUp()
    {
        base.OnSetUp();
        _tokenSource = new(enemy);
    }

    protected override void OnStart()
    {
        _counter = 0;
        FaceHero();
        if (IsHeroWithin(Tuning.meleeAttackRange))
            MeleeAttack();
        else
            AimAndAttack(_tokenSource.Renew()).Forget();
    }

    protected override Status OnTick()
    {
        Thrower.DrawProjectileLine();
        _counter += Clock.Delta;
        if (_counter >= _duration)
            return Status.Success;

        // The throw is dropped, but the arm is not lowered: the punch sets its weight, and it keeps its aim.
        if (_attackType == GrenadeAttackType.Range && IsHeroWithin(Tuning.meleeAttackRange))
        {
            // The cancelled token keeps the throw's pending wait from leading to a shot during the
            // punch. The counter restarts to give the punch its full length, and `MeleeAttack`
            // changes `_attackType`, so this branch runs once per attack at most.
            _tokenSource.Cancel();
            _counter = 0;
            Fx.StopSfx();
            CheckAndClearGrenadeTargetCircle();
            Thrower.ClearProjectileLine();
            FaceHero();
            MeleeAttack();
        }
        return Status.Running;
    }

    protected override void OnLateTick()
    {
        if (!_isAiming || !IsHeroWithin(profile.GetAttackRange()))
            return;

        // It faced the hero once, as it began; a hero who leaps over it is followed by the arm alone.
        Thrower.grenadeTarget.SetPosition(playerStatus.center.Position);
    }

    protected override void OnEnd()
    {
        AbandonThrow();
        enemy.SheatheWeapon();
        Thrower.OnGrenadeDestroy = null;
    }

    private bool IsHeroWithin(float range) =>
        playerStatus.center.Exists()
        && playerStatus.center.Position.DistanceTo(enemy.center.Position) <= range;

    private void MeleeAttack()
    {
        (_attackType, _duration, _isAiming) = (
            GrenadeAttackType.Melee,
            LengthOf(EnemyStates.AttackMelee),
            true
        );
        Restart(EnemyStates.AttackMelee);
        Thrower.ChangeAimIkWeight(0, 0);
        Fx.PlayMeleeAttackSfx();
    }

    private void AbandonThrow()
    {
        (_isAiming, _counter) = (false, 0);
        _tokenSource.Cancel();
        _adjustTweener?.Kill();
        Thrower.FinishAim();
        CheckAndClearGrenadeTargetCircle();
    }

    /// <summary>The warning stays for a grenade that is already on its way.</summary>
    private void CheckAndClearGrenadeTargetCircle()
    {
        if (!_isGrenadeFlying)
            ClearGrenadeTargetCircle();
        _grenadeTargetCircle = default;
    }

    private void ClearGrenadeTargetCircle() => _grenadeTargetCircle.Return();

    private async Routine AimAndAttack(Token token)
    {
        // The time that one shot takes. With an aim of 1 s, a lead of 0.5 + 0.5, a clip of 1 plus
        // a finish delay of 0.5, and two shots, `_duration` is 1 + 1 + 1.5 * 2 = 5 s. It must
        // match the waits below, or the tick ends the volley early or late.
        var throwTime = LengthOf(EnemyStates.Attack) + Tuning.finishDelay;
        var leadTime = Tuning.adjustTime + Tuning.attackDelay;
        (_attackType, _duration) = (
            GrenadeAttackType.Range,
            Tuning.aimDuration + leadTime + throwTime * Tuning.shootCount
        );

        // Follow the hero
        Thrower.StartAim();
        Play(EnemyStates.PrepareIdle);
        (_isAiming, _isGrenadeFlying) = (true, false);
        Thrower.grenadeTarget.RestPosition();
        Thrower.target.ResetPosition();
        await Wait.Seconds(Tuning.aimDuration, token);

        // Mark the spot
        var spot = enemy.center.Position.MovedTowards(
            Thrower.grenadeTarget.transform.Position,
            profile.GetAttackRange()
        );
        // Stops the late tick from pulling the target back to the hero while the tween in
        // `SwingTo` moves it.
        _isAiming = false;
        Thrower.ClearProjectileLine();
        Fx.PlayLoadSfx();
        if (Thrower.GetFlightTime(spot) is { } flightTime)
        {
            _grenadeTargetCircle = new(LazyPooling.Instance.Get<GrenadeTargetCircle>());
            _grenadeTargetCircle.Item?.SetProperties(spot, leadTime + flightTime);
        }
        // Without a usable direction there is no shot, yet the action runs on until `_duration` is
        // over; `OnEnd` then returns the circle, as no grenade is flying.
        if (Thrower.GetShootDirection(spot) is not { IsTiny: false } launch)
        {
            Thrower.FinishAim();
            return;
        }

        SwingTo(launch, spot);
        await Wait.Seconds(leadTime, token);

        // The first grenade goes to the marked spot, later ones up to `Scatter` to either side:
        // for a spot at X 10, between 9 and 11.
        for (var i = 0; i < Tuning.shootCount; i++)
        {
            Restart(EnemyStates.Attack);
            _isGrenadeFlying = true;
            Thrower.SetAttackPos(
                i == 0 ? spot : spot + Vector3.UnitX * World.Current.Random.Range(-Scatter, Scatter)
            );
            await Wait.Seconds(throwTime, token);
        }
        Thrower.FinishAim();
    }

    /// <summary>Leads the aim along an arc round the shoulder, from the hero up to the angle of the throw.</summary>
    private void SwingTo(Vector3 launch, Vector3 spot)
    {
        var (pivot, aim) = (Thrower.aimStartPoint.Position, Thrower.grenadeTarget.transform);
        var reach = pivot.DistanceTo(spot);
        var end = pivot + launch * reach;
        // The midpoint is pushed out to the full reach, as a straight path would cut in towards
        // the shoulder. With the shoulder at (0, 0), a reach of 4, the aim at (4, 0) and a launch
        // of (0, 1), the end is (0, 4) and the midpoint (2, 2) becomes about (2.83, 2.83).
        var bend = ((end + aim.Position) / 2 - pivot).Normalized();
        _adjustTweener?.Kill();
        _adjustTweener = aim.MoveAlong([aim.Position, pivot + bend * reach, end], Tuning.adjustTime)
            .Eased(Ease.Linear);
    }
}
