/*
 * Carries out one mortar's share of a volley: find the target, show an arrow to it, wait, then lob
 * a pooled grenade. The handler calls SetProperties before anything else, since the warning time,
 * damage and speed come from the profile. The target is found by a raycast along the barrel and
 * kept in _positions for later volleys. The arrow is held in _arrow, so that ClearWarning can
 * remove it from outside the routine too.
 */
using Tovana.Engine.Animation;
using Tovana.Engine.Particles;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Projectiles;

namespace Tovana.Game.Bosses.Kinds.Siege;

/// <summary>A fixed mortar. It marks the platform that its barrel points at, and lobs a grenade there.</summary>
public sealed class BossMech_Q9_Turret : TovanaBehavior
{
    private const float ArrowFade = 0.25f;
    private const float FlightTimeScale = 1.5f;

    public required ParticleSystem shootFx;
    public required Timeline playableDirector;
    public required Direction direction;
    public required AnimationController animationController;

    private Boss _boss = null!;
    private BossMech_Q9_SummonProfile _profile = null!;
    private BossDamageableContext _context = null!;
    private (Vector3 Start, Vector3 End)? _positions;
    private Loan<ProjectileArrow> _arrow;

    public void SetProperties(Boss boss, BossMech_Q9_SummonProfile profile) =>
        (_boss, _profile, _context) = (boss, profile, new(profile));

    public void Summon()
    {
        transform.Active = true;
        playableDirector.Play();
    }

    /// <summary>
    /// Both vectors are flattened to Z 0, so the ray stays in the plane of play. A hit is kept for
    /// good, while a miss leaves _positions null and the next call tries again.
    /// </summary>
    public void SetPositions()
    {
        var start = direction.GetTipPosition() with { Z = 0 };
        if (
            _positions is null
            && World.Physics.Raycast(start, direction.GetValue() with { Z = 0 }, mask: LayerMasks.Places)
                is { } hit
        )
            _positions = (start, hit.Point);
    }

    public async Routine WarnAndShoot(Action onShoot, Token token)
    {
        SetPositions();
        // A null _positions fails the pattern, so a turret with no platform in its line neither
        // warns nor fires, and onShoot is not called.
        if (_positions is not var (start, end))
            return;

        _arrow = new(LazyPooling.Instance.Get<ProjectileArrow>());
        _arrow.Item?.Draw(start, end, ArrowFade);
        await Wait.Seconds(_profile.turretWarnDuration, token);
        Shoot(start, end);
        onShoot();
        ClearWarning();
    }

    /// <summary>
    /// Must cope with an empty loan, since the handler calls it on its whole list, including
    /// turrets that show no arrow.
    /// </summary>
    public void ClearWarning()
    {
        _arrow.Item?.Clear(ArrowFade);
        _arrow = default;
    }

    public void Shoot(Vector3 start, Vector3 end)
    {
        animationController.ChangeAnimationStateAcceptDuplicate("shoot", 0);
        // If the pool gives no grenade, the clip and the flash still play but nothing is launched.
        // The robot's own collider is ignored before the launch, so that the grenade cannot strike
        // it on the way out.
        var grenade = LazyPooling.Instance.Get<Grenade>();
        grenade?.SetProperties(_boss, _context, _profile.damage, _profile.bulletSpeed, FlightTimeScale);
        grenade?.AddIgnoreCollider(_boss.mainCollider);
        grenade?.Shoot(start, end);
        shootFx.Play();
    }
}
