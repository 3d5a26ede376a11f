/*
 * Builds the objects that carry or heal the hero, from stage elements or from positions given by
 * the caller. Portal makes the look, trigger and light shared by teleports and both boss gates,
 * and AddArrow makes the pointer, which for a teleport is also its landing point. A jump pad takes
 * its orientation from Mount, and its jet, arrow and direction all hang on one swivel so that they
 * agree.
 */
using Tovana.Content.Audio;
using Tovana.Content.Effects;
using Tovana.Content.Heroes;
using Tovana.Content.Stages;
using Tovana.Engine.Graphics;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Places;
using Tovana.Game.Elements;
using Tovana.Game.Elements.Gadgets;
using Tovana.Game.Elements.Pickups;
using Tovana.Game.Tracking.InGame;
using static Tovana.Content.Elements.GadgetModels;

namespace Tovana.Content.Elements;

/// <summary>What moves or heals the hero.</summary>
public static class GadgetTemplates
{
    private const float TravelSpeed = 36;
    private const float GateScale = 1.4f;
    private const float GateCloseTime = 0.4f;

    // So that a stage's pairs can be told apart.
    private static readonly Color[] PairColors =
    [
        Violet,
        Color.Hex(0x38D8FF),
        Color.Hex(0x4A7BFF),
        Color.Hex(0x7CFFB0),
    ];

    public static SceneObject JumpPad(StageElement element)
    {
        var mount = Mount.Of(element);
        var node = mount.Fixture(element).Showing(Pad);
        node.Add(
            new BoxCollider
            {
                Center = Vector3.UnitY * PadHeight / 2,
                Size = new(PadWidth - 0.8f, PadHeight, 1),
                IsTrigger = true,
            }
        );
        node.Add(
            new PointLight
            {
                Color = Mint,
                Range = 3.5f,
                Halo = 0.08f,
            }
        );

        var swivel = mount.Swivel(node, element, PadHeight);
        var jet = swivel.AddChild("Jet");
        // The swivel's x is the direction of the jump, and this turn lays the jet's y along it.
        // The idle effect therefore sits 0.9 units out along the jump.
        jet.LocalRotation = Turn.AboutZ(-90);
        Fx.Attach(jet, "JumpPadIdle", Vector3.UnitY * 0.9f);
        AddArrow(swivel, 0.8f, Mint);

        // The hero's feet, when it stands on the surface, clings to it or hangs from it.
        var feet = node.AddChild("Jump point");
        // The offset is in stage axes, as a local one would turn with the pad. On a wall the feet
        // are half the hero's width out and half its height below the pad; on a ceiling they are
        // its full height below.
        feet.Position =
            element.Position
            + mount.Place switch
            {
                PlaceType.Wall => node.Up * HeroTemplate.Width / 2 - Vector3.UnitY * HeroTemplate.Height / 2,
                PlaceType.Ceil => -Vector3.UnitY * HeroTemplate.Height,
                _ => Vector3.Zero,
            };
        return node.Add(
            new JumpPad
            {
                jumpFx = Fx.Attach(jet, "JumpPadLaunch"),
                direction = swivel.Pointing(0, 1),
                jumpPoint = feet,
                placeType = mount.Place,
                jumpSfx = Sounds.Named("JumpPad"),
            }
        ).Node;
    }

    public static SceneObject TeleportPair(StageElement element)
    {
        // Each finished pair leaves two Teleports in the plan, so the third pair finds 4 and takes
        // colour 2, and the fifth starts over. This relies on each pair being added to the plan
        // before the next is built.
        var color = PairColors[element.Plan.Root.FindAllInChildren<Teleport>().Count / 2 % PairColors.Length];
        var pair = new SceneObject(element.Kind);
        // The pair's own node stays at the origin, so both ends are placed in its parent's space.
        // They are built first and linked afterwards, as each needs the other.
        var near = End(element.Position, element["angle"].Float);
        var far = End(element["to"].Vector2.AtDepth(0), element["toAngle"].Float);
        (near.targetTeleport, far.targetTeleport) = (far, near);
        return pair;

        Teleport End(Vector3 position, float angle)
        {
            var node = pair.AddChild(Portal(position, color));
            node.Hum("PortalLoop", volume: 0.45f);
            // The exit alone is turned, not the portal. The arrow stands 2.6 units out along it,
            // clear of the trigger of radius 1.2, and the hero lands there.
            var exit = node.AddChild("Exit");
            exit.LocalRotation = Turn.AboutZ(angle);
            return node.Add(
                new Teleport
                {
                    landingPoint = AddArrow(exit, PortalRadius + 0.8f, Color.Lerp(color, Color.White, 0.4f)),
                    speed = TravelSpeed,
                }
            );
        }
    }

    /// <summary>The gate to a boss, about its centre. It needs 2.6 units of room all round.</summary>
    public static BossFightTeleportIn BossGateIn(Vector3 position)
    {
        var node = Portal(position, Violet);
        node.LocalScale = new(GateScale);

        // It is the goal of its stage, so a leap that only brushes its frame counts.
        node.Get<SphereCollider>().Radius = PortalRadius;
        node.Hum("PortalLoop", volume: 1);
        return node.Add(new BossFightTeleportIn());
    }

    /// <summary>The gate into a boss's arena, about its centre. It closes behind the hero.</summary>
    public static BossFightTeleportOut BossGateOut(Vector3 position, Vector3 towards)
    {
        var node = new SceneObject("Boss gate") { LocalPosition = position };
        var look = node.AddChild(Portal(Vector3.Zero, Violet));
        // Only the look is scaled. If the node were, the landing point would end up 1.4 times as
        // far away as towards.
        look.LocalScale = new(GateScale);
        // Portal adds a trigger, which has no part here, as the hero only comes out of this gate.
        look.Get<Collider>().Enabled = false;
        return node.Add(
            new BossFightTeleportOut
            {
                hidePoint = node,
                landingPoint = node.AddChild("Landing point", towards - position),
                onMoveOutComplete = () =>
                    look.ScaleTo(new(0.01f), GateCloseTime)
                        .Eased(Ease.InBack)
                        .Then(() => look.Active = false),
            }
        );
    }

    public static SceneObject TeleportBall()
    {
        var node = new SceneObject("Teleport ball");
        var spark = node.AddChild("Spark", -Vector3.UnitZ * 4).Showing(Spark, Shading.Unlit);
        spark.Add(new RandomRotator { rotateSpeed = 8 });
        Fx.Attach(node, "BulletTrail", spark.LocalPosition, Violet);
        node.Add(new PointLight { Color = Violet, Halo = 0.7f });
        return node.Add(new TeleportBall()).Node;
    }

    public static SceneObject HealthBox(StageElement element)
    {
        var node = new SceneObject(element.Kind) { LocalPosition = element.Position };
        node.Add(new SphereCollider { Radius = 1.2f, IsTrigger = true });
        // The class name is needed because HealthBox alone means the method here. Hover sits on
        // the child, so the trigger on the root stays where it is.
        node.AddChild("Box").Showing(GadgetModels.HealthBox).Add(new Hover());
        Fx.Attach(node, "PickupGlow", Vector3.UnitZ);
        node.Add(new PickupInstanceId());
        return node.Add(
            new HpBox
            {
                configId = element.Kind,
                hpRegen = element.Optional("hp")?.Int ?? 40,
                sfx = Sounds.Named("HealthPickup"),
            }
        ).Node;
    }

    private static SceneObject Portal(Vector3 position, Color color)
    {
        var node = new SceneObject("Portal") { LocalPosition = position };
        node.Add(new SphereCollider { Radius = PortalRadius - 0.6f, IsTrigger = true });
        node.Add(
            new PointLight
            {
                Color = color,
                Range = 4.5f,
                Halo = 0.08f,
            }
        );
        node.AddChild("Frame", Vector3.UnitZ * 0.6f).Showing(PortalFrame).Spinning(-35);
        // The assignment at the end of the chain tints the eye only; the frame keeps its own
        // colours.
        node.AddChild("Eye", Vector3.UnitZ * 0.7f)
            .Showing(PortalEye, Shading.Unlit)
            .Spinning(160)
            .Get<MeshRenderer>()
            .Material.Tint = color;
        Fx.Attach(node, "Portal", Vector3.UnitZ * 0.5f, color * 0.6f);
        return node;
    }

    private static SceneObject AddArrow(SceneObject parent, float distance, Color color)
    {
        var arrow = parent.AddChild("Arrow", Vector3.UnitX * distance).Showing(Arrow, Shading.Unlit);
        // Showing makes a new material for each object, so this tint does not spread to other
        // arrows.
        arrow.Get<MeshRenderer>().Material.Tint = color;
        return arrow;
    }
}
