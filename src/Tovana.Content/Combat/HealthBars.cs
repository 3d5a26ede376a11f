/*
 * Gives an owner a health component on a child node, with a floating bar beneath it. Each public
 * method fills in a health with a bar from Bar, and Attach then hangs it on the owner and
 * subscribes it to damage. The hero's also listens for buffs, upgrades and pickups, while the
 * enemies' pass through Greyed to lose their colour when the hero dies. The caller gets the health
 * back already wired.
 */
using Tovana.Engine.Particles;
using Tovana.Engine.Physics;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.Looks;
using Tovana.Game.Elements;

namespace Tovana.Content.Combat;

/// <summary>The healths of the hero and the enemies, each with its bar, floating at a height above its owner's feet.</summary>
public static class HealthBars
{
    private const float Rim = 4;

    private static readonly Vector2 Size = new(112, 14);
    private static readonly Color Ink = Color.Hex(0x0A0C1C);
    private static readonly Color HeroFill = Color.Hex(0x4DF0A8);
    private static readonly Color EnemyFill = Color.Hex(0xFF4560);
    private static readonly Color ShieldFill = Color.Hex(0xB9C8FF);

    public static HeroHeath AddHero(SceneObject owner, Collider body, float height, ParticleSystem regenFx)
    {
        var health = Attach(
            owner,
            height,
            new HeroHeath
            {
                damageCollider = body,
                bar = Bar(HeroFill),
                regenFx = regenFx,
            }
        );
        // Has to follow Attach, which puts the health on the node used here.
        health
            .Node.On(Channels.event_BuffChange, health.UpdateHpWithBuff)
            .On(Channels.event_HpUpgrade, health.UpdateHpWhenUpgrade)
            .On(Channels.event_Pickup, health.OnHpRegen);
        return health;
    }

    public static Health AddEnemy(SceneObject owner, Collider body, float height) =>
        Greyed(Attach(owner, height, new Health { damageCollider = body, bar = Bar(EnemyFill) }));

    public static RollingHeath AddRolling(SceneObject owner, Collider body, float height) =>
        Greyed(Attach(owner, height, new RollingHeath { damageCollider = body, bar = Bar(EnemyFill) }));

    public static ShieldHealth AddShielded(SceneObject owner, Collider body, float height)
    {
        var bar = Bar(EnemyFill);
        // Hangs from the fill's node, which already sits at the bar's left end, so it needs no
        // shift of its own. That is also why the bar is made before the health.
        var segment = Strip(bar.hpImage.Node, "Shield", ShieldFill, left: 0);
        return Greyed(
            Attach(
                owner,
                height,
                new ShieldHealth
                {
                    damageCollider = body,
                    bar = bar,
                    shieldHpImage = segment,
                }
            )
        );
    }

    /// <summary>
    /// The health must arrive with its bar set, since the bar's node is hung here beside it. Damage
    /// events are taken from the new node, not from the owner.
    /// </summary>
    private static T Attach<T>(SceneObject owner, float height, T health)
        where T : Health
    {
        var node = owner.AddChild("Health", Vector3.UnitY * height);
        node.AddChild(health.bar.Node);
        node.Add(health);
        node.On(Channels.event_DealDamage, health.OnDealDamage);
        return health;
    }

    // The camera drains the colour from the arena of a lost fight, but the bars float over its picture. The hero's
    // own bar needs none: it goes with the hero's death, which is all that turns the bars grey.
    private static T Greyed<T>(T health)
        where T : Health
    {
        var grey = health.bar.Node.Add(
            new SpritesGrayscaleEffect { activeGameEvents = [Channels.event_HeroDie] }
        );
        // A new level turns the grey off again, for bars that outlive the lost fight.
        health.Node.On(Channels.event_StartLevel, grey.SetInActive);
        return health;
    }

    private static HealthBar Bar(Color fill)
    {
        // The scale turns canvas units into world units, so the sizes below are in canvas units:
        // the strips are 112 by 14 and the backing, with its rim, 120 by 22.
        var canvas = new SceneObject("Bar") { LocalScale = new Vector3(Canvas.WorldScale) };
        canvas.Add(new Canvas { InWorld = true });
        canvas
            .AddChild("Back")
            .Add(new Image { Size = Size + new Vector2(2 * Rim), Color = Ink.WithAlpha(0.85f) });
        // Made ahead of the fill, which the initializer below adds, so that the children stand in
        // the order Back, Trail, Fill.
        var trail = Strip(canvas, "Trail", Color.White, -Size.X / 2);
        // The two line prefabs are functions, so each call makes a fresh mark instead of moving
        // one mark about.
        return canvas.Add(
            new HealthBar
            {
                hpFxImage = trail,
                hpImage = Strip(canvas, "Fill", fill, -Size.X / 2),
                shakeObject = canvas.Add(new ShakeObject()),
                bigLinePrefab = () => Mark(width: 3, alpha: 1),
                smallLinePrefab = () => Mark(width: 2, alpha: 0.45f),
            }
        );
    }

    /// <summary>
    /// The pivot is the middle of the left edge. From -56 a strip of 112 reaches to 56, and a
    /// change of its width moves only the right end.
    /// </summary>
    private static Image Strip(SceneObject parent, string name, Color color, float left) =>
        parent
            .AddChild(name, Vector3.UnitX * left)
            .Add(
                new Image
                {
                    Size = Size,
                    Pivot = new(0, 0.5f),
                    Color = color,
                }
            );

    private static SceneObject Mark(float width, float alpha) =>
        new SceneObject("Mark")
            .Add(new Image { Size = Size with { X = width }, Color = Ink.WithAlpha(alpha) })
            .Node;
}
