/*
 * Builds the shots that enemies fire and the marks that warn of them. The meshes are made once and
 * shared by all copies, while each call makes a new node with its own components. Shot is the base
 * for what the hero can aim at, the laser bullet and the grenade, and Aimable then connects the
 * aim's events to them. Slug is the base for the blaster bullet and the buckshot, which only hit.
 * The models of flying shots are drawn heading along +x.
 */
using Tovana.Content.Animation;
using Tovana.Content.Audio;
using Tovana.Content.Effects;
using Tovana.Content.Elements;
using Tovana.Engine.Animation;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Engine.Physics;
using Tovana.Engine.Slicing;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Enemies.Grenadiers;
using Tovana.Game.Player.Aim;

namespace Tovana.Content.Projectiles;

/// <summary>The pooled shots and their warnings.</summary>
public static class ProjectileTemplates
{
    private const float WarningRadius = 2.2f;

    private static readonly Color Danger = Color.Hex(0xFF3358);
    private static readonly Color Flame = Color.Hex(0xFF6A1E);
    private static readonly Color Ember = Color.Hex(0xFFB13C);

    /// <summary>
    /// A capsule that swells from 0.08 at the tail to 0.27 near the nose, with a white core towards
    /// the front.
    /// </summary>
    private static readonly Mesh Bolt = MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Danger, glow: 1).Capsule(new(-0.75f, 0, 0), new(0.2f, 0, 0), 0.08f, 0.27f);
        mesh.Paint(Color.White, glow: 1).Ellipsoid(0.32f, 0.13f, 0.34f, 8).At(0.08f, 0);
    });

    /// <summary>
    /// The cone is turned to point along -x, so it trails behind the ball as a tail of flame.
    /// </summary>
    private static readonly Mesh Fireball = MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Flame, glow: 1).Sphere(0.48f);
        mesh.Cone(0.45f, 1.3f).Turned(z: 90);
        mesh.Paint(Color.Hex(0xFFF0B8), glow: 1).Ellipsoid(0.32f, 0.28f, 0.56f, 8).At(0.05f, 0);
    });

    private static readonly Mesh Shell = MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Color.Hex(0xE8452C), glow: 0.2f).Sphere(0.4f, 8).Faceted();
        mesh.Paint(Ember, glow: 1).Cylinder(0.43f, 0.16f, sides: 8);
        mesh.Cone(0.11f, 0.24f, 4).At(0, 0.34f).Around(Vector3.UnitZ, 6);
    });

    /// <summary>
    /// Four arcs of 70 degrees stand a quarter turn apart, which leaves openings of 20 degrees
    /// between them. The boxes cross in the centre.
    /// </summary>
    private static readonly Mesh Ring = MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Danger, glow: 1)
            .Torus(WarningRadius, 0.07f, sides: 8, tubeSides: 4, degrees: 70)
            .Turned(y: 10)
            .AlongZ()
            .Around(Vector3.UnitZ, 4);
        mesh.Box(0.6f, 0.08f, 0.05f).Around(Vector3.UnitZ, 4);
    });

    /// <summary>
    /// The tip is at x -0.35 and the notch at 0.12, so the arrow points along -x. ArrowAt relies on
    /// this to make it point inwards.
    /// </summary>
    private static readonly Mesh Arrow = MeshBuilder.Make(mesh =>
        mesh.Paint(Ember, glow: 1).Extrude([(-0.35f, 0), (0.3f, 0.35f), (0.12f, 0), (0.3f, -0.35f)], 0.05f)
    );

    public static SceneObject LaserBullet()
    {
        var node = Shot("Laser bullet", radius: 0.3f);
        node.Add(new TargetScaler { factor = 1.2f });
        node.Add(
            new MeshRenderer
            {
                Mesh = Bolt,
                Material = new Material { Shading = Shading.Unlit },
            }
        );
        Fx.Attach(node, "BulletTrail");
        var bullet = node.Add(new LaserBullet());
        // The bullet is connected last because the handlers belong to the component just added. A
        // hit on the node goes to CheckAndDeflect.
        return node.On(Channels.event_DealDamage, bullet.CheckAndDeflect).Aimable(bullet);
    }

    public static SceneObject BlasterBullet()
    {
        var node = Slug("Blaster bullet", scale: 1);
        Fx.Attach(node, "BulletTrail", tint: Flame);
        return node.Add(new BlasterBullet()).Node;
    }

    public static SceneObject Buckshot()
    {
        var node = Slug("Buckshot", scale: 0.55f);
        node.Tag = Tags.Buckshot;
        var trail = node.Add(new TrailRenderer { Width = 0.35f, Duration = 0.16f });
        // The one trail has two colours to choose from; it must be on the node before the
        // component is given it.
        return node.Add(new Buckshot { trails = [trail], trailColors = [Flame, Ember] }).Node;
    }

    public static SceneObject Grenade()
    {
        var node = Shot("Grenade", radius: 0.4f);
        node.Tag = Tags.Grenade;
        node.Add(Sounds.Source("GrenadeFuseLoop", loop: true, playOnEnable: true));

        // The mesh and the collider that takes damage sit together on a child, so they move as one
        // while the node keeps its own colliders from Shot. The child repeats the layer and tag,
        // since those are set per object. Its radius of 0.35 lies inside the 0.4 of the node.
        var casing = node.AddChild("Casing");
        (casing.Layer, casing.Tag) = (LayerMasks.Target, Tags.Grenade);
        casing.Add(new RotateObject());
        casing.Add(new MeshTarget());
        var grenade = node.Add(
            new Grenade
            {
                angularSpeed = 300,
                delayExplosion = 1.2f,
                meshRenderer = casing.Add(new MeshRenderer { Mesh = Shell }),
                damageCollider = casing.Add(new SphereCollider { Radius = 0.35f, IsTrigger = true }),
                idleVfx = Fx.Attach(node, "GrenadeIdle"),
                activeDelayVfx = Fx.Attach(node, "GrenadeFuse"),
            }
        );
        return node.On(Channels.event_DealDamage, grenade.OnTakeDamage).Aimable(grenade);
    }

    public static SceneObject ProjectileLine()
    {
        var node = new SceneObject("Aim line");
        node.Add(
            new LineRenderer
            {
                Style = LineStyle.Glow,
                Color = Danger,
                Width = 0.04f,
            }
        );
        // The line starts with the component's own default power, unlike the warning line in
        // BeamTemplates, which sets it.
        return node.Add(new ProjectileLine()).Node;
    }

    public static SceneObject GrenadeTargetCircle()
    {
        var node = new SceneObject("Warning circle");
        // Lifted 4 units towards the front, so that the mark is not hidden by things lying near
        // the play plane.
        var face = node.AddChild("Face", new Vector3(0, 0, -4));
        // The centre and the arrows hang below the ring, so whatever moves, turns or scales the
        // ring carries them along. It must exist before ArrowAt runs, which adds to it.
        var ring = face.AddChild("Ring");
        ring.Add(Unlit(Ring));
        face.Add(new Animator { Clips = Clips.Named("enemies/warning_circle") });
        return node.Add(
            new GrenadeTargetCircle
            {
                center = ring.AddChild("Center"),
                arrows = [.. Enumerable.Range(0, 4).Select(i => ArrowAt(90 * i))],
                animatorController = node.Add(new AnimationController()),
            }
        ).Node;

        SceneObject ArrowAt(float angle)
        {
            // Place and turn use the same angle, so each arrow points at the centre. At 180
            // degrees it sits at x -2.2, and its tip, drawn towards -x, is turned to face +x.
            var arrow = ring.AddChild("Arrow", Vector3.UnitX.Rotated(angle) * WarningRadius);
            arrow.LocalRotation = Turn.AboutZ(angle);
            return arrow.Add(Unlit(Arrow)).Node;
        }

        static MeshRenderer Unlit(Mesh mesh) =>
            new()
            {
                Mesh = mesh,
                Material = new Material { Shading = Shading.Unlit },
            };
    }

    // The aim sees no triggers, so a shot is a solid for the hero to aim at and a trigger for what it hits.
    private static SceneObject Shot(string name, float radius)
    {
        var node = new SceneObject(name) { Layer = LayerMasks.Target };
        node.Add(new SphereCollider { Radius = radius });
        node.Add(new SphereCollider { Radius = radius, IsTrigger = true });
        return node;
    }

    /// <summary>
    /// A trigger alone, with no solid collider, so the aim passes over it. The scale reaches the
    /// collider by multiplication and the model through the child, while the node stays at full
    /// size, so trails added to it keep their given width. Buckshot at 0.55 gets a radius of 0.22.
    /// </summary>
    private static SceneObject Slug(string name, float scale)
    {
        var node = new SceneObject(name);
        node.Add(new SphereCollider { Radius = 0.4f * scale, IsTrigger = true });
        node.AddChild("Look").Showing(Fireball, Shading.Unlit).LocalScale = new(scale);
        return node;
    }

    /// <summary>
    /// Tells the target when the aim finds it and when it loses it. Both are connected here, so
    /// that no shot is marked as targeted without a way to be released. Returns the node, to end a
    /// chain of calls.
    /// </summary>
    private static SceneObject Aimable(this SceneObject node, ITargeted target) =>
        node.On(Channels.event_StartDetectTarget, target.StartTargeted)
            .On(Channels.event_EndDetectTarget, target.EndTargeted);
}
