/*
 * Joins the hero's separate controllers into one character. Creation looks them up, fills the
 * shared player status and subscribes to the health events; the start then puts on the saved skin
 * and weapon. A push, teleport or jump pad first cancels what the controllers are doing and then
 * starts a routine that nobody here awaits. Damage comes in through the health events, which
 * choose between a full reaction, a flash alone, or death.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.FloatingTexts;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.Places;
using Tovana.Game.Player.Aim;
using Tovana.Game.Player.Gear;
using Tovana.Game.Player.Jump;

namespace Tovana.Game.Player;

/// <summary>The player's character. Whatever moves, dresses or stops the hero from outside goes through here.</summary>
public sealed class Hero : Character
{
    private const float HitShakeIntensity = 5;
    private const float HitShakeTime = 0.125f;

    public required SceneObject top;
    public required Body rigid;

    private BoxCollider _collider = null!;
    private JumpController _jumpController = null!;
    private PlayerController _playerController = null!;
    private AnimationController _animationController = null!;
    private HitReactController _hitReactController = null!;
    private HeroHeath _health = null!;
    private List<IController> _controllers = [];
    /// <summary>
    /// Taken once at creation, so later changes of scale do not alter it.
    /// </summary>
    private Vector3 _initLocalScale;

    public float width => _collider.Size.X;
    public float height => _collider.Size.Y;

    public Vector3 GetInitScale() => _initLocalScale;

    public override bool IsAlive() => !_health.isDie;

    public override void Die()
    {
        Node.Get<RagdollController>().SetActive(true);
        rigid.IsKinematic = true;
        _collider.Enabled = false;
        Node.Layer = LayerMasks.Dead;
        Node.Get<WeaponController>().Drop();
        _health.Node.Active = false;
        VfxManager.Instance.Play(VfxType.Blood, center.Position);
        SoundManager.Instance.PlaySfx(Sfx.HeroDie);
        CancelActions();
        if (AimController.Instance.active)
            TimeManager.Instance.DisableSlowMotion(strict: true);
        // Raised last, so listeners meet a hero that is already on the dead layer, unarmed and
        // cancelled.
        Channels.event_HeroDie.Raise();
    }

    /// <summary>Stops whatever any of the hero's controllers is doing.</summary>
    public void CancelActions()
    {
        // The list is gathered once in OnCreate, so a controller added later would not be stopped
        // here. Cancelling the hit reaction puts the flash out but lets its invulnerability run to
        // its end.
        foreach (var controller in _controllers)
            controller.CancelActions();
    }

    public bool IsAvailableToTeleport() => !Vars.stat_HeroIsInAttacking.Value;

    public void MoveAfterTeleport(Vector3 direction)
    {
        CancelActions();
        _playerController.JumpOrAttackAfterTeleport(direction).Forget();
    }

    public void Repel(Vector3 direction)
    {
        // Cancelling has to come first: the hit reaction is itself a controller, and the other
        // order would stop the push just begun.
        CancelActions();
        _hitReactController.Repel(direction).Forget();
    }

    /// <summary>
    /// The given place replaces the hero's current one before the flight is planned, so the jump is
    /// chosen as if it left from there.
    /// </summary>
    public void MoveByJumpPad(Vector3 direction, PlaceType placeType)
    {
        CancelActions();
        _jumpController.JumpByJumpPad(direction, placeType).Forget();
    }

    public void InteractWithNpc()
    {
        CancelActions();
        // A flight's cues change the playback speed, and one cancelled midway would leave its
        // speed on the idle clip.
        _animationController.ResetAnimationSpeed();
        _animationController.ChangeAnimationState("G_idle_new");
        // Holds the hero still while it talks. The next flight frees the body again as it
        // launches.
        rigid.IsKinematic = true;
    }

    /// <summary>Sets the hero down on a floor, as if it had landed there.</summary>
    public void StandAt(Vector3 feet, bool faceLeft)
    {
        rigid.Teleport(feet);
        _playerController.Flip(faceLeft);
        // Probed after the teleport, so that the floor is the one under the new position. If none
        // is found this is null, and a jump that cannot be planned then ends in a fall instead of
        // a fresh hold.
        Assets.playerStatus.ghostLandingCollider = new SurfaceProbes(this).Floor()?.Surface;
        Assets.playerStatus.currentPlaceType = PlaceType.Ground;
    }

    public void UseEquipment(ShopType shopType, int id)
    {
        // Any shop type other than weapons is taken for a skin.
        if (shopType == ShopType.HeroWeapons)
            UseWeapon(id, raiseEvent: true);
        else
            UseSkin(id, raiseEvent: true);
    }

    public void UseSkin(int id, bool raiseEvent)
    {
        // An id that is unknown, or belongs to something other than a hero skin, changes nothing
        // and raises no event.
        if (Assets.skinHandler.GetEquipmentById(id) is not HeroSkin skin)
            return;

        Node.Get<SkinController>().Use(skin);
        if (raiseEvent)
            Channels.event_UseSkin.Raise(id);
    }

    public void UseWeapon(int id, bool raiseEvent)
    {
        if (Assets.weaponHandler.GetEquipmentById(id) is not { } weapon)
            return;

        Node.Get<WeaponController>().Use(weapon as HeroWeapon);
        if (raiseEvent)
            Channels.event_UseWeapon.Raise(id);
    }

    protected override void OnStart()
    {
        // Putting the saved choice back on is not a new choice, so no event goes out.
        UseSkin(Vars.game_CurrentSkinId.Value, raiseEvent: false);
        UseWeapon(Vars.game_CurrentWeaponId.Value, raiseEvent: false);
    }

    protected override void OnCreate()
    {
        _collider = Node.Get<BoxCollider>();
        _jumpController = Node.Get<JumpController>();
        _playerController = Node.Get<PlayerController>();
        _animationController = Node.Get<AnimationController>();
        _hitReactController = Node.Get<HitReactController>();
        _controllers = Node.FindAll<IController>();
        _initLocalScale = transform.LocalScale;
        // Needs the collider found above, and is handed the parts themselves so that other
        // controllers can read the hero through the shared status.
        Assets.playerStatus.Init(top, center, transform, _collider);
        SetUpHealth();
    }

    private void SetUpHealth()
    {
        // Health carries over from before unless it had run out: with a maximum of 100, a stored
        // 40 stays 40, while a stored 0 becomes 100.
        if (Vars.stat_CurrentHp.Value <= 0)
            Vars.stat_CurrentHp.Value = Vars.stat_Hp.Value;

        _health = Node.GetInChildren<HeroHeath>();
        _health.SetHp(Vars.stat_CurrentHp.Value, Vars.stat_Hp.Value);
        _health.onDie += Die;
        _health.onTakeDamage += OnTakeDamage;
        _health.onTakeDamageWhenAttack += OnTakeDamageWhenAttack;
        _health.onIgnoreDamageWhileInvulnerable += OnIgnoreDamageWhileInvulnerable;
    }

    private void OnTakeDamage(DamageableInfo info)
    {
        Vars.stat_CurrentHp.Value = _health.currentHp;
        // Must precede the hit reaction below, which it would otherwise cancel.
        CancelActions();
        DoTakeDmgFx(info);
        // A killing blow gets no stagger, since that would animate a hero who is dying.
        if (_health.currentHp > 0)
            _hitReactController.Hit(info.direction).Forget();
    }

    /// <summary>
    /// Cancels nothing, so the attack carries on through the hit; the hero only flashes and turns
    /// invulnerable for a while.
    /// </summary>
    private void OnTakeDamageWhenAttack(DamageableInfo info)
    {
        DoTakeDmgFx(info);
        if (_health.currentHp > 0)
            _hitReactController.PlayNonInterruptReact();
    }

    /// <summary>The flashing already says why the hit did nothing.</summary>
    private static void OnIgnoreDamageWhileInvulnerable(DamageableInfo info) { }

    private void DoTakeDmgFx(DamageableInfo info)
    {
        Channels.event_HeroTakeDamage.Raise(info);
        CameraManager.Instance.Shake(HitShakeIntensity, HitShakeTime);
        VibrateManager.Instance.Vibrate(PresetType.MediumImpact);
        // Death has a sound of its own, so the last blow makes no cry of pain.
        if (_health.currentHp > 0)
            SoundManager.Instance.PlaySfx(Sfx.HeroPain);
        DamageNumbers.Show(info, center.Position);
    }
}
