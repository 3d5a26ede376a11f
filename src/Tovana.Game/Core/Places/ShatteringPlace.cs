/*
 * Runs a platform that warns, shakes and then bursts, driven by two outside calls. CheckAndShake
 * starts a countdown when the hero's landing surface is this platform, and OnUpdate spends that
 * countdown while it blinks the sprite and jitters the center. CheckAndBreak bursts the platform
 * once the hero's target is a different surface. Both calls pass their force on to the
 * attachments, which react in their own way.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.ParabolicMove;

namespace Tovana.Game.Core.Places;

/// <summary>A platform that blinks in warning, shakes under the hero, and bursts when the hero leaves it.</summary>
public sealed class ShatteringPlace : TovanaBehavior
{
    private const float RestBlink = 0.25f;
    private const float ShakeBlink = 0.15f;
    private const float PieceTorque = 90;

    /// <summary>Carries all that is seen. Only this shakes, so the platform stays where flights expect it.</summary>
    public required SceneObject center;
    public required MeshRenderer blinkSpriteRenderer;
    public required MeshRenderer borderSpriteRenderer;

    /// <summary>What stands on the platform.</summary>
    public List<IShatteringAttachment> attachments = [];

    public float shakeAmount = 0.05f;
    public float breakForce = 25;
    public float breakRadius = 10;

    private Outline _outline = null!;
    private Collider _mainCollider = null!;
    private Rubble _rubble = null!;
    private Dice _tremor = null!;
    private Vector3 _originalPosition;
    private float _shakeLeft;
    private float _blinkPhase;

    /// <summary>
    /// The landing collider belongs to the simulator's ghost of this platform, so its node is
    /// compared with that ghost and not with this node. With no landing collider the answer is
    /// false.
    /// </summary>
    private bool CarriesHero =>
        Assets.playerStatus.ghostLandingCollider is { } surface
        && surface.Node == ParabolicPhysicsSimulator.Instance.GetGhostObstacle(transform);

    public void CheckAndShake()
    {
        if (!CarriesHero)
            return;

        // FindAll returns a new list, so an attachment may leave the original list during its
        // callback without breaking the loop.
        foreach (var attachment in attachments.FindAll(Destructible.Exists))
            attachment.OnShake(breakForce, center.Position);
        _shakeLeft = Vars.stat_ClingTime.Value;
    }

    public void CheckAndBreak()
    {
        var hero = Assets.playerStatus;
        // A hero who aims back at the surface already under him leaves the platform whole.
        if (CarriesHero && hero.ghostLandingCollider != hero.ghostTargetCollider)
            Break(hero.center.Position);
    }

    protected override void OnCreate()
    {
        _outline = Node.Get<Outline>();
        _outline.renderers = [.. Node.FindAllInChildren<MeshRenderer>()];
        _outline.Enabled = false;
        _mainCollider = Node.Get<Collider>();
        _rubble = new Rubble(_mainCollider);
        _originalPosition = center.LocalPosition;
        _tremor = World.Random.Fork();
    }

    protected override void OnUpdate()
    {
        // Read before the subtraction, so the frame that ends the shake still reaches the last
        // line and puts the center back. With 0.01 left and a delta of 0.02, the rest drops to
        // -0.01 and the offset is dropped.
        var isShaking = _shakeLeft > 0;
        _shakeLeft -= Clock.Delta;
        // The phase runs from 0 up to 2 and wraps, and the alpha is its distance from 1: phase 0
        // gives 1, phase 1 gives 0, phase 1.5 gives 0.5. A full blink thus lasts twice the
        // constant, 0.5 at rest and 0.3 while shaking.
        _blinkPhase = (_blinkPhase + Clock.Delta / (isShaking ? ShakeBlink : RestBlink)) % 2;
        blinkSpriteRenderer.Material.Tint = Color.White.WithAlpha(MathF.Abs(1 - _blinkPhase));
        if (!isShaking)
            return;

        var offset = new Vector3(_tremor.Range(-1, 1), _tremor.Range(-1, 1), 0) * shakeAmount;
        center.LocalPosition = _shakeLeft > 0 ? _originalPosition + offset : _originalPosition;
    }

    private void Break(Vector3 position)
    {
        SoundManager.Instance.PlaySfx(Sfx.ShatteringPlaceExplosion);
        VfxManager.Instance.Play(VfxType.ShatteringPlaceExplosion, center.Position);
        CameraManager.Instance.Shake(10, 0.125f);
        VibrateManager.Instance.Vibrate(PresetType.MediumImpact);

        Enabled = blinkSpriteRenderer.Enabled = borderSpriteRenderer.Enabled = _mainCollider.Enabled = false;
        _outline.Enabled = true;
        ParabolicPhysicsSimulator.Instance.RemoveObstacle(transform);
        _rubble.Burst(breakForce, position, breakRadius, PieceTorque);
        foreach (var attachment in attachments.FindAll(Destructible.Exists))
            attachment.OnShattering(breakForce, position);
    }
}
