/*
 * Takes a thrown grenade through flight, impact, fuse and blast. SetProperties must come before
 * Shoot, because the flight reads the speed and time scale stored there. Fly moves the grenade
 * until HandleTriggerEnter finds a surface that stops it; StickTo then sets it on the face, and
 * ExplosionDelay lights the fuse that ends in Explosion. A touch of the hero or a hit can bring
 * the blast sooner. Flight and fuse draw their tokens from one source, and the return to the pool
 * cancels it and resets the state.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Graphics;
using Tovana.Engine.Particles;
using Tovana.Engine.Physics;
using Tovana.Engine.Slicing;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Elements.Cutting;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Elements.Projectiles;

/// <summary>Flies a high arc through any platform, sticks to the first one past its mark, and burns a fuse there.</summary>
public sealed class Grenade : Projectile, ITargeted, ICuttable
{
    /// <summary>
    /// Added, with the grenade's own height, to the height of the mark: for a mark at Y 2 and a
    /// grenade 0.5 high, platforms begin to count at Y 2.6 on the way down.
    /// </summary>
    private const float ArmingDistance = 0.1f;
    private const float FlashPeriod = 0.1f;

    public float angularSpeed = 100;
    public float explosionRadius = 3;
    public float delayExplosion = 2;
    public required ParticleSystem idleVfx;
    public required ParticleSystem activeDelayVfx;

    /// <summary>Stays on while the fuse burns, so that the grenade can still be hit then.</summary>
    public required Collider damageCollider;

    public required MeshRenderer meshRenderer;

    private readonly TokenSource _tokenSource;
    /// <summary>
    /// Filled afresh by each blast; its length caps how many colliders one blast can hurt.
    /// </summary>
    private readonly Collider[] _blasted = new Collider[Constants.OverlapSize];
    private RotateObject _rotateObject = null!;
    private AudioSource _audioSource = null!;
    private Action? _onGrenadeDestroy;
    private Vector3 _currentVelocity;
    private Vector3 _lastPosition;
    private float _timeScale;
    /// <summary>
    /// False while platforms are flown through. Once set it stays set until the pool takes the
    /// grenade back.
    /// </summary>
    private bool _checkTriggerPlace;
    /// <summary>
    /// After the cut, touches no longer matter, and the next hit on the grenade sets off a blast
    /// that includes the hero.
    /// </summary>
    private bool _isCut;

    public Grenade() => _tokenSource = new(this);

    /// <summary>The launch velocity of the high arc through <paramref name="end"/>; zero when that is out of reach.</summary>
    public static Vector3 HighThrow(Vector3 start, Vector3 end, float speed, float timeScale)
    {
        // Two arcs can reach a mark at a given speed; the first, lower one is discarded.
        ParabolicPhysicsSimulator.VelocitiesBySpeed(
            start,
            end,
            speed,
            -GravityAt(timeScale).Length(),
            out _,
            out var high
        );
        return high;
    }

    public void SetProperties(IDamageDealer damageDealer, int dmg, float speed, float timeScale) =>
        SetProperties(damageDealer, null, dmg, speed, timeScale);

    public void SetProperties(
        IDamageDealer damageDealer,
        DamageableContext? context,
        int dmg,
        float speed,
        float timeScale
    )
    {
        Load(damageDealer, context, dmg, speed);
        _timeScale = timeScale;
    }

    public void Shoot(Vector3 start, Vector3 end, Action? onDestroy = null)
    {
        _onGrenadeDestroy = onDestroy;
        transform.Position = start;
        _rotateObject.Enabled = true;
        _rotateObject.rotationSpeed = new Vector3(Spin(), Spin(), Spin());
        Fly(start, end, _tokenSource.Renew()).Forget();

        float Spin() => World.Random.Range(-angularSpeed, angularSpeed);
    }

    public void CancelActions() => _tokenSource.Cancel();

    public override void HandleTriggerEnter(Collider other)
    {
        if (_isCut)
            return;

        // A grenade marked for attack does not blow up against the hero. Breakables are hit
        // without ending the flight, a border stops it at any time, and other platforms only once
        // it is armed.
        if (other.Tag == Tags.Player && !isMarkedForAttack)
            Explosion(transform.Position, impactToHero: true);
        else if (other.Tag == Tags.Breakable)
            Channels.event_DealDamage.Raise(HitOn(other, _currentVelocity.Normalized()));
        else if (
            other.Tag == Tags.PlaceBorder
            || (_checkTriggerPlace && LayerMasks.IsInLayerMask(other.Layer, LayerMasks.Places))
        )
            StickTo(other);
    }

    /// <summary>Stops the grenade where it is and lights the fuse.</summary>
    public void ExplosionDelay()
    {
        isMarkedForAttack = false;
        ClearTargetCircle();
        Jolt(5, 0.1f, PresetType.LightImpact);
        VfxManager.Instance.Play(VfxType.GrenadeImpact, transform.Position);
        _rotateObject.Enabled = false;
        SetColliding(false);
        ShowFuse(true);
        // The flight has to end here, or it would carry the grenade on from where it stuck.
        BurnFuse(_tokenSource.Renew()).Forget();
    }

    public void Explosion(Vector3 position, bool impactToHero)
    {
        // Touch, hit and fuse can each ask for the blast. The first sends the grenade back to the
        // pool, and this stops the rest.
        if (IsDestroyed || IsAvailable())
            return;

        // The hits are made out first: back in the pool, the grenade has forgotten its thrower.
        var mask = impactToHero ? LayerMasks.Hero_Enemy_Target : LayerMasks.Enemy_Target;
        var count = World.Physics.OverlapSphere(position, explosionRadius, _blasted, mask);
        // The range copies just the filled slots. After a fuse, the velocity is still the last one
        // of the flight, so the hits keep the direction in which the grenade came.
        var hits = Array.ConvertAll(
            _blasted[..count],
            victim => HitOn(victim, _currentVelocity.Normalized())
        );

        // Must run before the return to the pool, which clears the callback.
        _onGrenadeDestroy?.Invoke();
        OnReturnToPool();
        VfxManager.Instance.Play(VfxType.GrenadeExplosion, position);
        SoundManager.Instance.PlaySfx(Sfx.GrenadeExplosion);
        Jolt(15, 0.125f, PresetType.MediumImpact);
        foreach (var hit in hits)
            Channels.event_DealDamage.Raise(hit);
    }

    /// <summary>The blade's cut sets it off harmlessly to the hero; any other hit sets it off in earnest.</summary>
    public void OnTakeDamage(DamageableInfo info)
    {
        if (info.damageCollider != collider && info.damageCollider != damageCollider)
            return;

        // A blade's hit on an uncut grenade counts only if it carries a normal; without one,
        // nothing happens.
        if (_isCut || info.damageDealer is not HeroDamageZone)
            Explosion(transform.Position, impactToHero: true);
        else if (info.normal is not null)
            Explosion(transform.Position, impactToHero: false);
    }

    public bool CanBeMultiAttacks() => true;

    public bool IsReadyToCut() => !_isCut;

    public MeshTarget GetCutTarget() => transform.GetInChildren<MeshTarget>();

    public void OnCut(Vector3 cutPos) => _isCut = true;

    public override void OnGetFromPool()
    {
        base.OnGetFromPool();
        ShowFuse(false);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        CancelActions();
        (_checkTriggerPlace, _isCut, _onGrenadeDestroy) = (false, false, null);
        // The fuse can be cut off during a lit flash, which would otherwise show on the next
        // throw.
        meshRenderer.Material.FlashAmount = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _rotateObject = transform.GetInChildren<RotateObject>();
        _audioSource = transform.Get<AudioSource>();
        ShowFuse(false);
    }

    // Inside a platform it is out of the blade's reach.
    protected override void OnUpdate()
    {
        if (ShowsTargetCircle && Util.IsInsidePlace(transform.Position))
            ClearTargetCircle();
    }

    /// <summary>
    /// The scale counts twice: at 0.5 gravity is four times as strong, at 2 a quarter. It must not
    /// be zero. HighThrow and Fly both use this, so the launch fits the path flown.
    /// </summary>
    private static Vector3 GravityAt(float timeScale) => World.Physics.Gravity / (timeScale * timeScale);

    private async Routine Fly(Vector3 start, Vector3 end, Token token)
    {
        var gravity = GravityAt(_timeScale);
        var launch = HighThrow(start, end, speed, _timeScale);
        // No high arc reaches the mark, so the throw aims straight at it and gravity bends the
        // path.
        if (launch.IsTiny)
            launch = (end - start).Normalized() * speed;

        // A mark may lie on a platform's very face, which the grenade touches before its centre gets there.
        var armingHeight = end.Y + ArmingDistance + collider.Bounds.Size.Y;
        // Each position is worked out from the whole time flown, not added to the last one, so the
        // arc keeps its shape at any frame rate.
        for (var t = 0f; !IsOutsideArena(transform.Position, canFallBack: true); t += Clock.Delta)
        {
            // StickTo casts from here to find the face that was crossed.
            _lastPosition = transform.Position;
            transform.Position = start + launch * t + gravity * (t * t / 2);
            _currentVelocity = launch + gravity * t;

            // A high arc meets its mark on the way down, so this holds however far one frame carries it.
            _checkTriggerPlace |= _currentVelocity.Y <= 0 && transform.Position.Y <= armingHeight;
            await Wait.NextFrame(token);
        }
        // Out of the arena it goes back without a blast, and the callback given to Shoot is
        // dropped uncalled.
        OnReturnToPool();
    }

    // A long frame may have carried it into the platform, or right through.
    private void StickTo(Collider place)
    {
        var step = transform.Position - _lastPosition;
        // Looks only at the touched layer, along the last step. A grenade 0.5 high comes to rest
        // 0.25 off the face; if the ray finds nothing, it stays where it is.
        if (World.Physics.Raycast(_lastPosition, step, step.Length(), 1 << place.Layer) is { } surface)
            transform.Position = surface.Point + surface.Normal * collider.Bounds.Size.Y / 2;
        ExplosionDelay();
    }

    private async Routine BurnFuse(Token token)
    {
        for (var burnt = 0f; burnt < delayExplosion; burnt += Clock.Delta)
        {
            // Even periods are lit: 0.05 seconds gives 0 and shows the flash, 0.15 gives 1 and
            // hides it.
            meshRenderer.Material.FlashAmount = (int)(burnt / FlashPeriod) % 2 == 0 ? 1 : 0;
            await Wait.NextFrame(token);
        }
        Explosion(transform.Position, impactToHero: true);
    }

    private void ShowFuse(bool lit)
    {
        (idleVfx.Node.Active, activeDelayVfx.Node.Active) = (!lit, lit);
        _audioSource.Enabled = lit && Vars.setting_SoundEnable.Value;
    }

    private void Jolt(float intensity, float time, PresetType haptic)
    {
        if (!IsInView)
            return;

        CameraManager.Instance.Shake(intensity, time);
        VibrateManager.Instance.Vibrate(haptic);
    }
}
