using Tovana.Content.Animation;
using Tovana.Content.Audio;
using Tovana.Content.Combat;
using Tovana.Content.Effects;
using Tovana.Content.Enemies.Models;
using Tovana.Content.Stages;
using Tovana.Engine.Animation;
using Tovana.Engine.Behaviours;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Engine.Particles;
using Tovana.Engine.Physics;
using Tovana.Engine.Slicing;
using Tovana.Game.AI.Enemies;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.Looks;
using Tovana.Game.Elements.Cutting;
using Tovana.Game.Enemies;
using Tovana.Game.Enemies.Rangers;
using Tovana.Game.Tracking.InGame;

namespace Tovana.Content.Enemies;

/// <summary>An enemy under construction: the body that every kind has, and the ways to arm it.</summary>
internal sealed class EnemyChassis
{
    private const float Depth = 1;
    private const float BarClearance = 0.85f;
    private const int Blinks = 3;
    private const float BlinkTime = 0.2f;
    private const float SwingTime = 0.2f;

    private static readonly Color SwingColor = Color.Hex(0xFF6A3A);
    private static readonly Dictionary<string, bool> FacesLeft = new() { ["left"] = true, ["right"] = false };

    private static readonly Mesh Chevron = MeshBuilder.Make(mesh =>
        mesh.Paint(Color.White, glow: 0.6f)
            .Extrude(
                [(-0.2f, -0.12f), (0, 0), (0.2f, -0.12f), (0.2f, 0.04f), (0, 0.18f), (-0.2f, 0.04f)],
                0.05f
            )
    );

    private readonly StageElement _element;
    private readonly EnemyModel _model;
    private readonly EnemyRank _rank;

    public EnemyChassis(StageElement element, EnemyModel model)
    {
        (_element, _model, _rank) = (element, model, EnemyRank.Of(element.Optional("rank")));
        Root = new SceneObject(element.Kind)
        {
            Position = element.Position,
            Tag = Tags.Enemy,
            Layer = LayerMasks.Enemy,
        };
        Center = Root.AddChild("Center", Above(model.Size.Y / 2));
        AttentionPoint = Root.AddChild("Attention", Above(BarHeight + 0.9f));
        Collider = Root.Add(
            new BoxCollider { Center = Center.LocalPosition, Size = model.Size.AtDepth(Depth) }
        );

        Figure = Root.AddChild("Figure");
        var skin = model.Skeleton.Rig(Figure, model.BodyIn(_rank.LiveryOf(model)));
        Animator = Figure.Add(model.Animator(Clips.Named("enemies/" + element.Kind)));
        Figure.Add(new MeshTarget());
        Figure.Add(new SkinnedMeshOutline { OutlineColor = Outline.InkColor });
        Root.Add(RagdollController.For(skin, Animator, model.Loose));
        Animations = Root.Add(new AnimationController());
        Voice = Root.Add(new AudioController());
    }

    public SceneObject Root { get; }
    public SceneObject Center { get; }
    public SceneObject AttentionPoint { get; }

    /// <summary>The animated model, which carries whatever listens to its clips.</summary>
    public SceneObject Figure { get; }

    public BoxCollider Collider { get; }
    public Animator Animator { get; }
    public AnimationController Animations { get; }
    public AudioController Voice { get; }
    public EnemyProfiles Profiles => new(_element.Kind, _rank, _element.Optional("unaware")?.Bool ?? false);
    public bool Patrols => _element.Optional("patrol")?.Bool ?? true;
    public float BarHeight => _model.Size.Y + BarClearance;

    /// <summary>A released aim leaves its highlight for the blow to clear. If that never lands, the next aim does.</summary>
    public static void AddHighlight(SceneObject character) =>
        character.On(Channels.event_StartAim, character.Add(new OutlineController()).ResetOutlines);

    /// <summary>An effect that stays off until the rules switch it on.</summary>
    public static ParticleSystem Dormant(ParticleSystem effect)
    {
        effect.Node.Active = false;
        return effect;
    }

    /// <summary>Hangs a part on a bone. It drops at death, and can be cut.</summary>
    public SceneObject Hold(string bone, Action<MeshBuilder, Livery> shape)
    {
        var mesh = _model.PartIn(_rank.LiveryOf(_model), shape);
        var part = Figure.Descendant(bone).AddChild("Part");
        part.Add(new MeshRenderer { Mesh = mesh });
        // A weapon held behind a fist would show its line across the fist: a part is inked only where it is seen.
        part.Add(
            new MeshOutline { OutlineColor = Outline.InkColor, OutlineMode = Outline.Mode.OutlineVisible }
        );
        part.Add(new Cuttable());
        Droppable.On(part, mesh.Bounds);
        return part;
    }

    /// <summary>Makes a weapon blink white through the wind-up.</summary>
    public void Telegraph(SceneObject weapon)
    {
        var material = weapon.Get<MeshRenderer>().Material;
        Animator.On(
            "Warn",
            () => Tween.Value(weapon, 0, 0.85f, BlinkTime / 2, Heat).Repeated(2 * Blinks, yoyo: true)
        );

        void Heat(float amount) => material.FlashAmount = amount;
    }

    /// <summary>Telegraphs a weapon that is swung, and gives it a glint and then an arc from <paramref name="swingEvent"/> on.</summary>
    public void Swing(
        SceneObject weapon,
        Vector3 tip,
        string swingEvent = nameof(EnemyListener.OnStartAttack)
    )
    {
        var arc = new TrailRenderer
        {
            Tip = weapon.AddChild("Tip", tip),
            Color = SwingColor,
            Duration = 0.14f,
            IsEmitting = false,
        };
        weapon.AddChild("Arc", tip * 0.3f).Add(arc);
        Telegraph(weapon);
        var glint = Dormant(Fx.Attach(weapon, "AimCharge", tip * 0.8f)).Node;
        Animator.On("Warn", Glint).On(swingEvent, Sweep);

        // Both end on a timer, since a hit may cut the clip short.
        void Glint()
        {
            glint.Active = true;
            Tween.DelayedCall(weapon, Blinks * BlinkTime, () => glint.Active = false);
        }

        void Sweep()
        {
            arc.IsEmitting = true;
            Tween.DelayedCall(weapon, SwingTime, () => arc.IsEmitting = false);
        }
    }

    public void SoundOn(string clipEvent, string sound) =>
        Animator.On(clipEvent, () => Voice.PlaySfx(Sounds.Named(sound)));

    /// <summary>The room that a blow sweeps, as <c>[left, bottom, right, top]</c> from the enemy's feet.</summary>
    public static BoxCollider Reach(float left, float bottom, float right, float top) =>
        new()
        {
            Center = new((left + right) / 2, (bottom + top) / 2, 0),
            Size = new(right - left, top - bottom, Depth),
        };

    /// <summary>Lets the clips' impact events hurt whoever stands in <paramref name="reach"/>.</summary>
    public void Strike(Enemy enemy, BoxCollider reach)
    {
        var blow = Root.AddChild("Blow");
        blow.Add(reach);
        Listen(
            blow.Add(
                new DamageCollider
                {
                    enemy = enemy,
                    ignoreColliders = [Collider],
                    impactPoint = blow.AddChild("Impact", reach.Center),
                }
            )
        );
    }

    public void Listen(DamageCollider weapon) =>
        Figure.Add(new DamageColliderListener { damageCollider = weapon });

    /// <summary>A barrel that ends at <paramref name="muzzle"/> and points along its carrier's x.</summary>
    public static Direction Barrel(SceneObject gun, Vector3 muzzle) =>
        gun.Add(
            new Direction
            {
                tail = gun.AddChild("Breech", muzzle - Vector3.UnitX),
                tip = gun.AddChild("Muzzle", muzzle),
            }
        );

    /// <summary>Makes the body, a little, and the limb, fully, turn the barrel to the returned point.</summary>
    public RangerTarget Aim(Direction barrel, string body, string limb)
    {
        var point = Root.AddChild("Aim point", Center.LocalPosition + Vector3.UnitX * 4);
        Root.Add(
            new AimSolver
            {
                Chain = [(Figure.Descendant(body), 0.35f), (Figure.Descendant(limb), 1)],
                Muzzle = barrel.tip,
                Target = point,
            }
        );
        return point.Add(new RangerTarget());
    }

    /// <summary>Gives the body its rules, and a plain health unless the kind has added its own.</summary>
    public SceneObject Finish(Enemy enemy, EnemyFxController fx, Behaviour commonTree)
    {
        var flies = enemy.profile.moveType == EnemyMoveType.Fly;
        enemy.startsFlipped = _element.Optional("face")?.OneOf(FacesLeft) ?? false;
        Root.Add(new CharacterBody { UseGravity = !flies, Drag = flies ? 2 : 0 });
        Root.Add(enemy);
        Root.Add(fx);
        AddHighlight(Root);
        Root.Add(new EnemyInstanceId());
        Root.Add(new BehaviourTree());
        Root.Add(
            new EnemyBehaviorTreeController
            {
                commonBehavior = commonTree,
                staggerBehavior = new EnemyStagger(),
                fallBehavior = new EnemyFall(),
                hitReactBehavior = EnemyTrees.HitReact(enemy.profile),
            }
        );
        Figure.Add(new EnemyListener { enemyFxController = fx });
        ShowRank(Root.FindInChildren<Health>() ?? HealthBars.AddEnemy(Root, Collider, BarHeight));
        return Root.On(Channels.event_StartDetectTarget, enemy.StartTargeted)
            .On(Channels.event_EndDetectTarget, enemy.EndTargeted)
            .On(Channels.event_HeroTakeDamage, enemy.OnDealDamageToHero);
    }

    private static Vector3 Above(float height) => Vector3.UnitY * height;

    private void ShowRank(Health health)
    {
        for (var i = 1; i < _rank.Number; i++)
            health
                .Node.AddChild("Rank", new Vector3((i - _rank.Number / 2f) * 0.48f, 0.38f, 0))
                .Add(
                    new MeshRenderer
                    {
                        Mesh = Chevron,
                        Material = new Material { Tint = _rank.Trim },
                    }
                );
    }
}
