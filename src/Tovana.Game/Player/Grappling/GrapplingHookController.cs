/*
 * Gives each hand an aimed point and at most one rope. Aiming stores where the rope should bite; a
 * throw reads that point, takes a rope from the pool and sends it out from the hand. The aim must
 * therefore come before the throw. A point outlives its throw and serves the next one too, until
 * it is aimed anew or everything is cleared.
 */
using Tovana.Engine.Particles;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Player.Grappling;

/// <summary>The hero's two ropes. A move aims a hand; its clip says when the rope flies.</summary>
public sealed class GrapplingHookController : TovanaBehavior, IController
{
    /// <summary>
    /// Counted along the normalised direction, so the length passed in does not matter: from the
    /// origin, direction (0, 2, 0) with nothing hit gives (0, 30, 0).
    /// </summary>
    private const float OpenAirReach = 30;

    public required SceneObject leftHand;
    public required SceneObject rightHand;
    public required ParticleSystem leftHandVfx;
    public required ParticleSystem rightHandVfx;

    private GrapplingHook? _grapplingHookLeftHand;
    private GrapplingHook? _grapplingHookRightHand;
    private Vector3? _leftHookPosition;
    private Vector3? _rightHookPosition;

    /// <summary>Where a rope thrown that way would bite, or a point far ahead when nothing is there.</summary>
    public Vector3 GetHookPosition(Vector3 start, Vector3 direction) =>
        ParabolicPhysicsSimulator.Instance.GetRaycastHit(start, direction)?.Point
        ?? start + direction.Normalized() * OpenAirReach;

    public void SetLeftHookPosition(Vector3 start, Vector3 direction) =>
        _leftHookPosition = GetHookPosition(start, direction);

    public void SetRightHookPosition(Vector3 start, Vector3 direction) =>
        _rightHookPosition = GetHookPosition(start, direction);

    public void Shoot()
    {
        Shoot_RightHand();
        Shoot_LeftHand();
    }

    public void Shoot_LeftHand() =>
        Shoot(ref _grapplingHookLeftHand, leftHand, leftHandVfx, _leftHookPosition);

    public void Shoot_RightHand() =>
        Shoot(ref _grapplingHookRightHand, rightHand, rightHandVfx, _rightHookPosition);

    public void Retract_LeftHand() => Retract(ref _grapplingHookLeftHand);

    public void Retract_RightHand() => Retract(ref _grapplingHookRightHand);

    /// <summary>
    /// Forgets the aims as well as the ropes, so a throw after this does nothing until its hand is
    /// aimed again. JumpController calls it before it plans a jump, which keeps one jump's aim out
    /// of the next.
    /// </summary>
    public void ClearAll()
    {
        _grapplingHookLeftHand?.Clear();
        _grapplingHookRightHand?.Clear();
        _grapplingHookLeftHand = _grapplingHookRightHand = null;
        _leftHookPosition = _rightHookPosition = null;
    }

    public void CancelActions() => ClearAll();

    protected override void OnDestroy() => ClearAll();

    private static void Shoot(
        ref GrapplingHook? rope,
        SceneObject hand,
        ParticleSystem puff,
        Vector3? aimedAt
    )
    {
        // Without an aim the hand keeps whatever rope it already has out.
        if (aimedAt is not { } point)
            return;

        // A hand holds one rope: one that it let go of unretracted would hang there for good.
        Retract(ref rope);
        rope = LazyPooling.Instance.Get<GrapplingHook>();
        // The old rope has gone by now, so an empty pool leaves the hand bare, with no puff or
        // sound.
        if (rope is null)
            return;

        rope.Shoot(hand, point);
        // Assigned rather than added, so a rope that comes round again from the pool does not play
        // the impact twice.
        rope.onReleaseComplete = PlayImpactFx;
        puff.Play();
        SoundManager.Instance.PlaySfx(Sfx.GrapplingHookShoot);
    }

    /// <summary>
    /// Taking the field by reference empties the hand itself, so a second call finds null and does
    /// nothing.
    /// </summary>
    private static void Retract(ref GrapplingHook? rope)
    {
        rope?.RetractHook();
        rope = null;
    }

    private static void PlayImpactFx(Vector3 position)
    {
        VfxManager.Instance.Play(VfxType.GrapplingHookImpact, position);
        SoundManager.Instance.PlaySfx(Sfx.GrapplingHookImpact);
    }
}
