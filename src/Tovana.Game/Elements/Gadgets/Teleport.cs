using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Player;

namespace Tovana.Game.Elements.Gadgets;

/// <summary>One of a pair of portals. It carries the hero to the other, which throws it out.</summary>
public sealed class Teleport : Portal, ITriggerListener
{
    public Teleport targetTeleport = null!;

    /// <summary>A hero that arrives here is thrown towards this point.</summary>
    public required SceneObject landingPoint;

    /// <summary>Of the journey, in units per second.</summary>
    public float speed = 2;

    private readonly TokenSource _move;
    private Tween? _moveTweener;
    private Loan<TeleportBall> _ball;
    private bool _active = true;

    public Teleport() => _move = new(this);

    public Vector3 GetLandingPoint() => landingPoint.Position;

    public void SetActive(bool val) => _active = val;

    public void OnTriggerEnter(Collider other)
    {
        if (_active && Traveller(other) is { } hero)
            Move(hero);
    }

    public void Move(Hero hero)
    {
        CancelActions();
        Carry(hero, _move.Token).Forget();
    }

    public void CancelActions()
    {
        _move.Cancel();
        _moveTweener?.Kill();
        _ball.Return();
    }

    private async Routine Carry(Hero hero, Token token)
    {
        await Swallow(hero, token);

        // The hero travels unseen with the ball, so that the camera follows.
        targetTeleport.SetActive(false);
        var (from, to) = (transform.Position, targetTeleport.transform.Position);
        _ball = new(LazyPooling.Instance.Get<TeleportBall>());
        Place(0);
        _moveTweener = Tween.Progress(this, from.DistanceTo(to) / speed, Place).Eased(Ease.Linear);
        await _moveTweener.Ended(token);

        _ball.Return();
        await targetTeleport.Eject(
            hero,
            targetTeleport.GetLandingPoint(),
            Sfx.TeleportOut,
            growDelay: 0,
            token
        );
        targetTeleport.SetActive(true);

        void Place(float progress)
        {
            hero.transform.Position = Vector3.Lerp(from, to, progress);
            _ball.Item?.transform.Position = hero.transform.Position;
        }
    }
}

/// <summary>The spark that stands for the hero between two teleports.</summary>
public sealed class TeleportBall : PooledBehavior;
