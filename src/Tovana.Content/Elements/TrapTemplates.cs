/*
 * Builds the four traps that a stage element can describe, each as a scene object with its
 * colliders, looks, sounds and behaviour attached. Turrets and lasers take their place from a
 * mount and turn on a swivel, while rotating lasers and red zones sit directly at the element's
 * position or area. The first three hand their behaviour to Arm, which adds the identity and the
 * damage scaling; the red zone adds its own, because it uses a different scaler. Damage is settled
 * only when event_StartLevel reaches the returned node, so building a trap leaves it unscaled.
 */
using Tovana.Content.Audio;
using Tovana.Content.Effects;
using Tovana.Content.Stages;
using Tovana.Engine.Graphics;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Looks;
using Tovana.Game.Elements;
using Tovana.Game.Elements.Cutting;
using Tovana.Game.Elements.Traps;
using Tovana.Game.Tracking.InGame;
using static Tovana.Content.Elements.TrapModels;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Elements;

/// <summary>The traps of a stage file. Their damage is in percent of the hero's full health.</summary>
public static class TrapTemplates
{
    private const float ShortestWarning = 0.5f;
    /// <summary>
    /// The count is fixed, so a longer warning flashes more slowly: 1 s gives flashes of 0.25 s,
    /// and 2 s gives flashes of 0.5 s.
    /// </summary>
    private const int ChargeFlashes = 4;
    private const float ZoneDepth = 3.75f;

    /// <summary>
    /// The foot stays on the node, while the head and the barrel hang from the swivel and can drop
    /// off. The range sensor is a child with a collider of its own, apart from the solid one on the
    /// node.
    /// </summary>
    public static SceneObject Turret(StageElement element)
    {
        var mount = Mount.Of(element);
        var node = mount.Fixture(element).Showing(Foot);
        (node.Layer, node.Tag) = (LayerMasks.Enemy, Tags.Turret);
        var center = node.AddChild("Center", Vector3.UnitY * PivotHeight);

        // The muzzle must stay clear of this, or the turret would be hit by its own shots.
        node.Add(new SphereCollider { Radius = 1, Center = center.LocalPosition });

        var swivel = mount.Swivel(node, element, PivotHeight);
        var barrel = swivel.AddChild("Barrel");
        Part(swivel, TurretHead);
        Part(barrel, TurretBarrel);
        node.Add(new OutlineController());

        var sensor = node.AddChild("Range");
        sensor.Tag = Tags.Turret;
        var aim = swivel.Pointing(0, TurretMuzzle);
        // The initializer runs before Arm does, so the sensor's collider and line already exist
        // when the turret joins the node. The 12 percent holds only if the element gives no
        // damage.
        var turret = Arm(
            node,
            element,
            percent: 12,
            new Turret
            {
                configId = element.Kind,
                range = element.Optional("range")?.Float ?? 8,
                bulletSpeed = 11,
                attackCountDown = 2.5f,
                center = center,
                rangeCollider = sensor.Add(new SphereCollider { Radius = 1, IsTrigger = true }),
                lineRenderer = sensor.Add(
                    new LineRenderer
                    {
                        Style = LineStyle.Dashed,
                        Width = 0.12f,
                        ScrollSpeed = 0.5f,
                    }
                ),
                redRangeColor = Danger,
                greenRangeColor = Color.Hex(0xA6E84A, 0.5f),
                shootEffect = Fx.Attach(aim.tip, "MuzzleFlash", playOnEnable: false),
                barrelContainer = swivel,
                barrel = barrel,
                tipPoint = aim.tip,
                tailPoint = aim.tail,
                detectSfx = Sounds.Named("TurretDetect"),
                prepareSfx = Sounds.Named("TurretPrepare")[0],
            }
        );
        // Wired after Arm, since the handler belongs to the turret that Arm returns.
        sensor.Add(new OnCollisionEvent { onTriggerEnterEvent = turret.OnRangeEnter });
        return node.On(event_DealDamage, turret.CheckAndDestroy)
            .On(event_StartDetectTarget, turret.StartTargeted)
            .On(event_EndDetectTarget, turret.EndTargeted);

        // Gives the head and the barrel each a child of their own, so that either can fall without
        // the swivel. Losing one burns out that piece and the foot; losing the second merely gives
        // the foot the same burnt look again.
        void Part(SceneObject parent, Mesh mesh)
        {
            var part = parent.AddChild("Part").Showing(mesh);
            // It stands in a wall, whose face would otherwise carry its line.
            part.Add(
                new MeshOutline { OutlineColor = Outline.InkColor, OutlineMode = Outline.Mode.OutlineVisible }
            );
            Droppable.On(part, mesh.Bounds).onDrop = () =>
            {
                BurnOut(part);
                BurnOut(node);
            };
        }
    }

    /// <summary>
    /// The trap warns, shoots and rests for the times the element gives, or for 1, 2 and 2 seconds.
    /// </summary>
    public static SceneObject Laser(StageElement element)
    {
        var warning = element.Optional("warn")?.Float ?? 1;
        // Exactly 0.5 passes. A missing key reads as 1 and never gets here, so the lookup of
        // "warn" for the error finds a value that the stage file did give.
        if (warning < ShortestWarning)
            throw element["warn"].Error("a warning must last at least half a second");

        var mount = Mount.Of(element);
        var node = mount.Fixture(element).Showing(Foot);
        var swivel = mount.Swivel(node, element, PivotHeight).Showing(Emitter);
        // The charge tween below writes to this very material, so giving the crystal another one
        // later would stop it from flashing.
        var crystal = swivel.AddChild("Crystal").Showing(EmitterCrystal).Get<MeshRenderer>().Material;
        node.Add(new AudioController());
        var trap = Arm(
            node,
            element,
            percent: 20,
            new LaserTrap
            {
                configId = element.Kind,
                warnDuration = warning,
                shootDuration = element.Optional("shoot")?.Float ?? 2,
                idleDuration = element.Optional("rest")?.Float ?? 2,
                bounceCount = element.Optional("bounces")?.Int ?? 0,
                direction = swivel.Pointing(0, EmitterMuzzle),
                audioSource = swivel.AddHeardNearby(Sounds.Source("LaserLoop")),
                chargeSfx = Sounds.Named("LaserCharge"),
                shootSfx = Sounds.Named("LaserShoot"),
            }
        );

        var charge = Fx.Attach(trap.direction.tip, "AimCharge", playOnEnable: false);
        // Each flash is one leg up and one back. A warning of 1 s makes legs of 1 / 4 / 2 = 0.125
        // s, and 8 of them fill it exactly. The number of legs must stay even, or the crystal
        // would be left glowing.
        trap.onCharge = () =>
        {
            charge.Play();
            Tween
                .Value(trap, 0, 1, warning / ChargeFlashes / 2, heat => crystal.FlashAmount = heat)
                .Repeated(2 * ChargeFlashes, yoyo: true)
                .Then(charge.Stop);
        };
        return node.On(event_StartLevel, trap.OnRevive);
    }

    /// <summary>
    /// The beams are arms of one hub, so its spin and its starting angle carry them all together.
    /// </summary>
    public static SceneObject RotatingLasers(StageElement element)
    {
        var node = new SceneObject(element.Kind) { LocalPosition = element.Position };
        var hub = node.AddChild("Hub").Showing(Hub).Spinning(element.Optional("speed")?.Float ?? 40);
        hub.LocalRotation = Turn.AboutZ(element.Optional("angle")?.Float ?? 0);
        var (beams, length) = (element.Optional("beams")?.Int ?? 2, element.Optional("length")?.Float ?? 5);
        for (var i = 0; i < beams; i++)
        {
            var arm = hub.AddChild("Arm").Showing(HubNozzle);
            // Spreads the arms evenly around the hub: 3 beams stand at 0, 120 and 240 degrees, to
            // which the hub's own angle is added.
            arm.LocalRotation = Turn.AboutZ(Constants.Angle360 * i / beams);
            arm.Pointing(HubRadius, length);
        }

        node.Add(new PointLight { Color = Danger, Range = 3.5f });
        node.Hum("ElectricLoop", volume: 0.4f);
        var trap = Arm(node, element, percent: 15, new RotateLasersTrap { configId = element.Kind });
        return node.On(event_StartLevel, trap.OnRevive);
    }

    /// <summary>
    /// Fills the element's area with a trigger box, and shows it by a pane with a border and a
    /// sign. The area gives only width and height; the box's depth is always 2.
    /// </summary>
    public static SceneObject RedZone(StageElement element)
    {
        var (size, half) = (element.Area.Size, element.Area.Size / 2);
        var node = new SceneObject(element.Kind) { LocalPosition = element.Area.Center };
        node.Add(new BoxCollider { Size = size with { Z = 2 }, IsTrigger = true });

        // In front of the actors and free of the view's slant, so that it shows its true edges.
        var pane = node.AddChild("Pane", -Vector3.UnitZ * ZoneDepth)
            .Showing(Zone(size.XY), Shading.Translucent);
        pane.Add(new Shimmer());
        // The points are relative to the pane and go round from the lower left corner. A half size
        // of (2, 1) gives (-2, -1), (2, -1), (2, 1) and (-2, 1), and the loop closes the last
        // side.
        pane.Add(
                new LineRenderer
                {
                    Style = LineStyle.Solid,
                    Color = Danger,
                    Width = 0.16f,
                    IsLoop = true,
                    InWorldSpace = false,
                }
            )
            .SetPoints(-half, half with { Y = -half.Y }, half, half with { X = -half.X });
        // The sign keeps its full size until a side of the zone is shorter than 2, then shrinks
        // with it: a zone 1 high gets a sign at half scale.
        pane.AddChild("Sign", -Vector3.UnitZ * 0.2f).Showing(Sign, Shading.Unlit).LocalScale = new(
            MathF.Min(1, MathF.Min(half.X, half.Y))
        );

        node.Add(new AudioController());
        node.Add(new TrapInstanceId());
        var zone = node.Add(new RedZone { configId = element.Kind, attackSfx = Sounds.Named("Zap") });
        var scaler = node.Add(
            new HeroHpDamageDealerScale { damageByHeroHpPercent = element.Optional("damage")?.Float ?? 20 }
        );
        // The damage is subscribed ahead of the first blow, which relies on it. The zone deals
        // damage again whenever the hero's invulnerability ends, so staying inside keeps hurting.
        return node.On(event_StartLevel, scaler.SetDamage)
            .On(event_StartLevel, () => zone.DealDamage())
            .On(event_HeroInvulnerableFinish, zone.DealDamage);
    }

    // A wreck must not look as if it could still hurt.
    private static void BurnOut(SceneObject part) =>
        part.Get<MeshRenderer>().Material = new Material { Grayscale = 0.85f, Tint = Color.Hex(0x808090) };

    /// <summary>
    /// Adds the identity and the scaler before the trap itself, and returns the trap in its own
    /// type so that the caller can wire its handlers. The element's damage replaces the given
    /// percent: a laser has 20 unless its element says, for example, 35.
    /// </summary>
    private static T Arm<T>(SceneObject node, StageElement element, float percent, T trap)
        where T : ScaledTrap
    {
        node.Add(new TrapInstanceId());
        node.Add(
            new HeroHpDamageScaler { damageByHeroHpPercent = element.Optional("damage")?.Float ?? percent }
        );
        node.On(event_StartLevel, trap.UpdateDamage);
        return node.Add(trap);
    }
}
