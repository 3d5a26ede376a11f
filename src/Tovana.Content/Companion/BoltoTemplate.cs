/*
 * Assembles the companion robot of a stage from one plan element and returns its root, already
 * subscribed to the game events it reacts to. Build settles which side the robot faces, and both
 * the model's turn and the interact point follow from that. The root itself is not turned here, so
 * the trigger box and the chat box that AddChatBox hangs above the head keep to the stage's axes.
 */
using Tovana.Content.Audio;
using Tovana.Content.Stages;
using Tovana.Content.Ui;
using Tovana.Engine.Physics;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Characters;
using Tovana.Game.Elements.Companion;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Companion;

/// <summary>The companion robot as a stage places it.</summary>
public static class BoltoTemplate
{
    private const float TalkDistance = 3.3f;
    private const float TurnToHero = 18;

    private static readonly Dictionary<string, int> Sides = new() { ["left"] = -1, ["right"] = 1 };

    private static readonly Sprite Bubble = Sprite.Icon(
        new Vector2(100),
        s => s.Solid(Contour.Symmetric(0, -50, 12, -32, 38, -32, 50, -20, 50, 34, 38, 46), Palette.Silver)
    );

    public static SceneObject Build(StageElement element)
    {
        // Without a face key the robot looks towards x = 0. At x = 12 side is -1, so the model
        // turns by 18 degrees and the interact point lies 3.3 units to the left, at 8.7; at
        // exactly 0 side is 1.
        var side = element.Optional("face")?.OneOf(Sides) ?? (element.Position.X > 0 ? -1 : 1);
        var root = new SceneObject("Bolto") { Position = element.Position };
        root.AddChild(BoltoModel.Build(Bolto.Idle)).LocalRotation = Turn.AboutY(-side * TurnToHero);
        root.Add(
            new BoxCollider
            {
                Center = Vector3.UnitY * BoltoModel.Height / 2,
                Size = new(2, BoltoModel.Height, 1),
                IsTrigger = true,
            }
        );
        root.Add(new AnimationController());
        root.Add(new AudioController());

        var robot = root.Add(
            new Bolto
            {
                goodSfx = Sounds.Named("RobotGood"),
                badSfx = Sounds.Named("RobotBad"),
                speakSfx = Sounds.Named("RobotSpeak"),
                idleSfx = Sounds.Named("RobotIdle"),
                interactPoint = root.AddChild("Interact point", Vector3.UnitX * side * TalkDistance),
                chatBox = AddChatBox(root),
            }
        );
        return root.On(event_ShopBoltoBuy, robot.GoodInteract)
            .On(event_ShopBoltoRefuse, robot.BadInteract)
            .On(event_HeroInvulnerableFinish, robot.ProtectHero)
            .On(event_ChangeEquipment, robot.LeaveIfSoldOut);
    }

    private static SceneObject AddChatBox(SceneObject root)
    {
        var canvas = root.AddChild("Chat box", Vector3.UnitY * (BoltoModel.Height + 1.7f));
        canvas.LocalScale = new Vector3(Canvas.WorldScale);
        canvas.Add(new Canvas { InWorld = true });
        // The icon hangs on the bubble's node, so it bobs along with it.
        canvas.AddImage(Bubble, 96, 96).Bobbing(new Vector2(0, 6)).Node.AddIcon("weapons", 60).At(0, 7);
        return canvas;
    }
}
