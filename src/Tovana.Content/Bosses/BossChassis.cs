/*
 * Assembles the scene objects and components of a boss in three stages. The constructor makes the
 * body, Gun and Laser fit weapons to it, and Finish adds the boss component with its health,
 * shield, posture and behaviour tree. Finish must come last, because it connects the weapons
 * gathered so far in _weapons to the boss and decides from them whether the head may look around.
 * Entrance supplies an optional intro timeline, and the private handlers at the end answer clip
 * events and the boss's death.
 */
using Tovana.Content.Audio;
using Tovana.Content.Bosses.Models;
using Tovana.Content.Effects;
using Tovana.Content.Stages;
using Tovana.Content.Ui;
using Tovana.Engine.Animation;
using Tovana.Engine.Behaviours;
using Tovana.Engine.Graphics;
using Tovana.Engine.Physics;
using Tovana.Engine.Widgets;
using Tovana.Game.AI.Bosses;
using Tovana.Game.Bosses;
using Tovana.Game.Bosses.Attacks;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Stages;
using Tovana.Game.Elements;
using static Tovana.Content.Enemies.EnemyChassis;

namespace Tovana.Content.Bosses;

/// <summary>A boss under construction: the body that all six have, and the weapons to fit it with.</summary>
internal sealed class BossChassis
{
    private const float Depth = 2;

    /// <summary>Above the centre, and below where damage numbers rise.</summary>
    private const float CountdownHeight = 1.2f;

    private readonly StageElement _element;
    private readonly BossModel _model;
    private readonly BossProfiles _profiles;
    private readonly SceneObject _swivel;
    private readonly BoxCollider _collider;
    private readonly AnimationController _animations;
    /// <summary>
    /// Filled by Arm and read by Finish. A weapon controller that is made elsewhere is not in this
    /// list, so its maker must set its boss and listener.
    /// </summary>
    private readonly List<BossWeaponController> _weapons = [];

    /// <summary>
    /// The name selects both the model and the profiles, so it must be known to BossModels and have
    /// a profile file.
    /// </summary>
    public BossChassis(StageElement element, string name)
    {
        (_element, _model, _profiles) = (element, BossModels.Named(name), BossProfiles.Of(name));
        Root = new SceneObject(name)
        {
            Position = element.Position,
            Tag = Tags.Enemy,
            Layer = LayerMasks.Enemy,
        };
        var size = _model.Size * _model.Scale;
        // Root stands at the feet and Center half the scaled height above it: a body 4 units tall
        // has its centre at 2. The collider below uses the same point.
        Center = Root.AddChild("Center", Vector3.UnitY * size.Y / 2);
        _collider = Root.Add(new BoxCollider { Center = Center.LocalPosition, Size = size.AtDepth(Depth) });
        Root.Add(new CharacterBody { IsKinematic = true });

        // Finish puts the facing and shaking components on this node. Moving or turning it affects
        // the figure, but not the collider, Center or weapon mounts, which hang from Root.
        _swivel = Root.AddChild("Swivel");
        Figure = _swivel.AddChild(_model.Build());
        // Rift and Stomp are names of events raised by the animation clips, so they must match the
        // names used there.
        var animator = Figure.Get<Animator>().On("Rift", OpenRift).On("Stomp", Stomp);
        Root.Add(RagdollController.For(Figure.Get<SkinnedMeshRenderer>(), animator, _model.Loose));
        _animations = Root.Add(new AnimationController { animator = animator });
        Voice = Root.Add(new AudioController());
    }

    public SceneObject Root { get; }
    public SceneObject Center { get; }

    /// <summary>The animated model, which carries whatever listens to its clips.</summary>
    public SceneObject Figure { get; }

    public AudioController Voice { get; }
    /// <summary>
    /// The normal profile, from which the boss is built. Finish hands the hard one to the stage.
    /// </summary>
    public BossProfile Profile => _profiles.Normal;

    public BossRangerController Gun(string shotSound)
    {
        // The muzzle and the chain of bones come from the model, so a boss fitted with a gun needs
        // both defined there.
        var gun = Arm(new BossRangerController(), BossModel.GunMuzzle, _model.GunChain, "AimCharge");
        gun.attackSfx = Sounds.Named(shotSound);
        return gun;
    }

    public BossLaserController Laser(bool spread)
    {
        // The looping sound has a node and source of its own, apart from the weapon's
        // AudioController that Arm adds for its other sounds.
        var hum = Root.AddChild("Laser hum").Add(Sounds.Source("BossLaserLoop"));
        // The spread controller is a kind of BossLaserController, so Arm and Listen treat both
        // alike.
        var laser = spread
            ? new BossLaserSpreadController { attackLoopAudioSource = hum }
            : new BossLaserController { attackLoopAudioSource = hum };
        laser.attackSfx = Sounds.Named("BossLaserShoot");
        return Arm(laser, BossModel.LaserMuzzle, _model.LaserChain, "BossCharge");
    }

    /// <summary>A robot's entrance: its intro clip, with its call.</summary>
    public Timeline Entrance()
    {
        // The timeline lasts exactly as long as the intro clip, so replacing the clip also changes
        // the length of the entrance.
        var timeline = new Timeline { Duration = _animations.GetAnimationsClipLength(BossStates.Intro) };
        // The boss is looked up when the timeline plays, not now. Entrance is called while the
        // boss is still being constructed, before Finish has added it to Root.
        return Root.Add(timeline)
            .At(0, () => _animations.ChangeAnimationState(BossStates.Intro, 0))
            .At(0, () => Root.Get<Boss>().PlayIntroSfx());
    }

    /// <summary>Gives the body its rules.</summary>
    public SceneObject Finish(Boss boss, string introSound)
    {
        // StageOf throws if the element's plan holds no BossStage, so a boss can be finished only
        // in a boss stage.
        BossStages.StageOf<BossStage>(_element, "boss").hardProfile = _profiles.Hard;
        boss.introSfx = Sounds.Named(introSound);
        boss.lightPainSfx = Sounds.Named("BossLightPain");
        boss.heavyPainSfx = Sounds.Named("BossHeavyPain");
        boss.dieSfx = Sounds.Named("BossDie");
        boss.mainModel = _swivel.Add(new ShakeObject());
        Root.Add(boss);
        AddHighlight(Root);
        Root.Add(new BossAttackCooldown());
        Root.Add(new BehaviourTree());
        Root.Add(BossTrees.For(boss));
        _swivel.Add(new BossFacing { boss = boss });
        // Needs every Gun and Laser call to have been made, as a weapon armed later would get
        // neither a boss nor a listener.
        _weapons.ForEach(weapon => Listen(weapon, boss));
        AddLookAt();

        // Health takes the body's own collider, and the shield and posture are built here, under
        // Center, as it is created.
        var health = Root.Add(
            new BossHealth
            {
                damageCollider = _collider,
                bossShield = Shield(),
                bossPosture = Posture(),
            }
        );
        health.onDie += Blast;
        // The chain returns Root, so a caller can subscribe further handlers to the finished boss.
        return Root.On(Channels.event_DealDamage, health.OnDealDamage)
            .On(Channels.event_StartDetectTarget, boss.StartTargeted)
            .On(Channels.event_EndDetectTarget, boss.EndTargeted);
    }

    /// <summary>
    /// Sets up one weapon on its own mount under Root and records it for Finish. Each link of the
    /// chain names a bone of the figure and its share in the aiming.
    /// </summary>
    private T Arm<T>(T weapon, string muzzleName, (string Bone, float Share)[] chain, string charge)
        where T : BossWeaponController
    {
        var muzzle = Figure.Descendant(muzzleName);
        var mount = Root.AddChild(muzzleName + " control");
        // One point serves as the solver's target and as the weapon's rangerTarget, so the barrel
        // and the weapon's aim follow the same node.
        var point = mount.AddChild("Aim point");
        mount.Add(
            new AimSolver
            {
                Chain = [.. chain.Select(link => (Figure.Descendant(link.Bone), link.Share))],
                Muzzle = muzzle,
                Target = point,
            }
        );

        // Shots fly in the play plane, so the barrel must lie in it too.
        weapon.rangerTarget = point.Add(new BossRangerTarget { targetZScale = 0 });
        // The tail lies one unit behind the muzzle on the muzzle's own X axis, so the direction
        // from tail to tip is the muzzle's positive X. A model's muzzle must therefore have that
        // axis pointing out of the barrel.
        weapon.gunDirection = mount.Add(
            new Direction { tail = muzzle.AddChild("Breech", -Vector3.UnitX), tip = muzzle }
        );
        weapon.audioController = mount.Add(new AudioController());
        weapon.aimSfx = Sounds.Named("BossAim");
        weapon.aimVfx = [Dormant(Fx.Attach(muzzle, charge))];
        weapon.attackVfx = [Fx.Attach(muzzle, "MuzzleFlash")];
        _weapons.Add(weapon);
        return mount.Add(weapon);
    }

    /// <summary>
    /// The listeners go on the figure because its animator raises the clip events. The casts demand
    /// that a boss with a gun implements IBossRanger and one with a laser IBossLaser, or building
    /// it throws.
    /// </summary>
    private void Listen(BossWeaponController weapon, Boss boss)
    {
        weapon.boss = boss;
        if (weapon is BossRangerController gun)
            Figure.Add(new BossRangerListener { bossRanger = (IBossRanger)boss, controller = gun });
        else if (weapon is BossLaserController laser)
            Figure.Add(new BossLaserListener { bossLaser = (IBossLaser)boss, controller = laser });
    }

    // Only a head that carries no weapon is free to look about.
    private void AddLookAt()
    {
        var head = Figure.SelfAndDescendants().Find(bone => bone.Name == "Head");
        // The tip is the muzzle, so this finds a weapon whose muzzle is the head or lies anywhere
        // below it. A second solver on that head would compete with the weapon's aim.
        if (
            head is null
            || _weapons.Exists(weapon => head.SelfAndDescendants().Contains(weapon.gunDirection.tip))
        )
            return;

        // A chain of one bone, with the head as its own muzzle and a small share.
        var solver = Root.AddChild("Gaze").Add(new AimSolver { Chain = [(head, 0.06f)], Muzzle = head });
        Root.Add(new BossLookAt { lookAtIk = solver });
    }

    private BossShield Shield()
    {
        // A reduction of 100 or more selects the immune look and break effect, while 99 still
        // selects the ordinary ones.
        var isImmune = Profile.bossShieldProfile.damageReduce >= 100;
        var node = Center.AddChild("Shield");
        // Center does not carry the model's scale, so the node takes it on for the effect to match
        // the body.
        node.LocalScale = new Vector3(_model.Scale);
        return node.Add(
            new BossShield
            {
                shieldFx = Dormant(Fx.Attach(node, isImmune ? "BossImmuneShield" : "BossShield")),
                shieldBreakVfx = isImmune ? VfxType.ImmuneShieldBreak : VfxType.ReduceDamageShieldBreak,
                activeSfx = Sounds.Named("BossShieldUp"),
                breakSfx = Sounds.Named("BossShieldBreak"),
            }
        );
    }

    private BossPosture Posture()
    {
        var node = Center.AddChild("Posture");
        // Holds the canvas and its label, so switching this one node shows or hides the whole
        // countdown. It starts hidden.
        var countdown = node.AddChild("Countdown", Vector3.UnitY * CountdownHeight);
        (countdown.LocalScale, countdown.Active) = (new Vector3(Canvas.WorldScale), false);
        countdown.Add(new Canvas { InWorld = true });
        return node.Add(
            new BossPosture
            {
                countdownTextContainer = countdown,
                countdownText = countdown
                    .AddChild("Seconds")
                    .Add(new Label { Style = TextStyles.Heading with { Size = 104 }, Color = Color.White }),
                audioController = Voice,
                stunFx = Dormant(Fx.Attach(node, "BossStun")),
                stunSfx = Sounds.Named("BossStun"),
                recoverSfx = Sounds.Named("BossRecover"),
            }
        );
    }

    private void OpenRift()
    {
        var body = Figure.Get<SkinnedMeshRenderer>().Bones[0];
        // Created without playing, so that it can first be moved to the figure's first bone and
        // onto the play plane at Z 0. It hangs from Root and does not follow that bone afterwards.
        var rift = Fx.Attach(Root, "BossRift", playOnEnable: false);
        rift.Node.Position = body.Position with { Z = 0 };
        rift.Play();
    }

    private void Stomp()
    {
        // The intro is seen through the boss camera, which the manager does not shake.
        var camera = CameraManager.Instance.bossCamera;
        // The noise gain runs from 20 down to 0 in 0.35 seconds, leaving the camera still again.
        Tween.Value(camera, 20, 0, 0.35f, gain => camera.NoiseGain = gain);
        SoundManager.Instance.PlaySfx(Sounds.Named("HeavyImpact"));
        Fx.Attach(Root, "BossRoar", Center.LocalPosition, playOnEnable: false).Play();
    }

    /// <summary>
    /// Runs through health.onDie, which Finish subscribes, and places its effects at the body's
    /// centre, not at the feet.
    /// </summary>
    private void Blast()
    {
        Fx.Attach(Root, "BossDeath", Center.LocalPosition, playOnEnable: false).Play();
        VfxManager.Instance.Play(VfxType.RobotBlood, Center.Position);
        CameraManager.Instance.Shake(25, 0.3f);
        CameraManager.Instance.PlayShockWave(Center);
        TimeManager.Instance.SlowMotionWhenCharacterDie();
    }
}
