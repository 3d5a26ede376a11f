using Tovana.Engine.Behaviours;

namespace Tovana.Game.AI.Enemies;

/// <summary>Reels from a hit, then hands back to the common tree.</summary>
public sealed class EnemyHitReact : EnemyAction
{
    private const float DividedAngle = 45;
    private const float KnockBack = 5;

    private float _length;
    private float _timer;

    protected override void OnStart()
    {
        var push = enemy.GetTakeDamageDirection();
        var state = GetHitState(push);
        (_timer, _length) = (0, LengthOf(state));
        Restart(state);
        if (!profile.knockBackAfterHit)
            return;

        rigidbody.IsKinematic = false;
        rigidbody.AddImpulse(push * KnockBack);
    }

    protected override Status OnTick() => Flies ? FlyHit() : GroundHit();

    // A walker goes on reeling for as long as it slides.
    private Status GroundHit() => Reel(isOver: _timer >= _length && rigidbody.Velocity.IsTiny);

    // A flyer stops drifting halfway through.
    private Status FlyHit()
    {
        if (_timer >= _length / 2)
            rigidbody.IsKinematic = true;
        return Reel(isOver: _timer >= _length);
    }

    private Status Reel(bool isOver)
    {
        if (!isOver)
        {
            _timer += Clock.Delta;
            return Status.Running;
        }

        enemy.ChangeToCommonBehavior();
        FaceHero();
        return Status.Success;
    }

    // A push along the facing is a hit from behind.
    private string GetHitState(Vector3 push) =>
        (push.AngleTo(enemy.Facing), push.Y >= 0) switch
        {
            (var angle, true) when !Flies => angle <= 90 ? EnemyStates.HitBack : EnemyStates.HitFront,
            (<= DividedAngle, _) => EnemyStates.HitBack,
            (> 180 - DividedAngle, _) => EnemyStates.HitFront,
            (_, true) => EnemyStates.HitBottom,
            (_, false) => EnemyStates.HitTop,
        };
}
