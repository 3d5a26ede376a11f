/*
 * Builds the scene objects that show the player's aim, and draws their sprites in code from
 * contours. Controller makes one "Aim" node with the dashed line, the on-screen joystick, the
 * pointer marks and the effects, then hands references to these parts to an AimController.
 * TargetCircle builds a separate marker. The pointer, the aim effect and the target circle start
 * inactive and stay unseen until something activates them.
 */
using Tovana.Content.Audio;
using Tovana.Content.Effects;
using Tovana.Engine.Graphics;
using Tovana.Engine.Widgets;
using Tovana.Game.Player.Aim;

namespace Tovana.Content.Heroes;

/// <summary>What the player sees of the aim: the stick under the pointer, the marks on the hero, the line to a target.</summary>
internal static class AimTemplates
{
    /// <summary>
    /// Serves both as the drawn radius of the stick and as the Reach of the Joystick, so the
    /// picture and the range of the handle change together.
    /// </summary>
    private const float StickReach = 130;
    private const int StickOrder = 5;

    private static readonly Color Cool = Color.Hex(0x7DF3FF);
    private static readonly Color Hot = Color.Hex(0xFF5470);

    /// <summary>
    /// The chevron points along +y with its tip at (0, 22), the direction in which Pointer lines up
    /// the marks. The glow is drawn first so that the fill covers its middle.
    /// </summary>
    private static readonly Sprite Mark = Sprite.Icon(
        new Vector2(70, 50),
        sketch =>
        {
            var chevron = Contour.Through(0, 22, -32, -12, -22, -22, 0, 0, 22, -22, 32, -12);
            sketch.Glow(chevron, 12, Cool.WithAlpha(0.6f)).Fill(chevron, new Paint(Color.White, Cool));
        }
    );

    private static readonly Sprite StickBase = Sprite.Icon(
        new Vector2(2 * StickReach),
        sketch =>
            sketch
                .Fill(Contour.Circle(StickReach), Color.Hex(0x060A1C, 0.22f))
                .Stroke(Contour.Circle(StickReach), 4, Cool.WithAlpha(0.45f))
    );

    private static readonly Sprite StickHandle = Sprite.Icon(
        new Vector2(80),
        sketch =>
            sketch
                .Fill(Contour.Circle(38), Cool.WithAlpha(0.3f))
                .Stroke(Contour.Circle(38), 5, Cool.WithAlpha(0.9f))
    );

    /// <summary>
    /// Drawn around the same centre as the base and pointing along +x, so turning its node carries
    /// the arrow around the rim. The triangle is moved to x = 130 + 46 = 176 and its tip lies at
    /// 206, outside the circle.
    /// </summary>
    private static readonly Sprite StickArrow = Sprite.Icon(
        new Vector2(2 * StickReach),
        sketch =>
            sketch
                .Line(Contour.Arc(StickReach, -24, 24), 10, Cool)
                .Fill(Contour.Through(0, -20, 30, 0, 0, 20).Moved(StickReach + 46, 0), Cool)
    );

    public static SceneObject Controller()
    {
        var node = new SceneObject("Aim");
        node.Add(new AimLine());
        node.Add(
            new LineRenderer
            {
                Style = LineStyle.Dashed,
                Width = 0.16f,
                Color = Hot,
                EndColor = Cool.WithAlpha(0.2f),
                ScrollSpeed = -8,
            }
        );

        var stickCanvas = node.AddChild("Joystick").Add(new Canvas { Order = StickOrder });
        var stickImage = stickCanvas.Node.AddChild("Picture");
        // The handle and the arrow are made children of the base, so moving the base moves the
        // whole stick. The Picture node above it gives the controller one object for all of it.
        var stickBase = Picture(stickImage, "Base", StickBase, new(2 * StickReach)).Node;
        var joystick = stickCanvas.Node.Add(
            new Joystick
            {
                Base = stickBase,
                Handle = Picture(stickBase, "Handle", StickHandle, new(80)).Node,
                Reach = StickReach,
            }
        );

        var pointer = Pointer(node);
        // The effect is switched off through its node, so it does not show before the aim needs
        // it.
        var aimVfx = Fx.Attach(node, "Aim");
        aimVfx.Node.Active = false;
        // Comes last because it takes references to the parts made above.
        node.Add(
            new AimController
            {
                pointerContainer = pointer.Node,
                pointer = pointer,
                joystick = joystick,
                joystickImage = stickImage,
                joystickCanvas = stickCanvas,
                dirImage = Picture(stickBase, "Arrow", StickArrow, new(2 * StickReach)).Node,
                aimVfx = aimVfx,
                aimSfx = Sounds.Named("Aim"),
                slowAudioSource = node.Add(Sounds.Source("SlowDown")),
                slowSfx = Sounds.Named("SlowDown"),
            }
        );
        return node;
    }

    public static SceneObject TargetCircle()
    {
        var node = new SceneObject("Target circle") { Active = false };
        node.Add(new TargetCircle());
        Fx.Attach(node, "TargetCircle");
        return node;
    }

    /// <summary>
    /// Makes the marks in front of the hero as a canvas that stands in the world. WorldScale
    /// shrinks its units, so the distances and sizes below are in canvas units.
    /// </summary>
    private static AimPointer Pointer(SceneObject parent)
    {
        var node = parent.AddChild("Pointer");
        node.Active = false;
        node.LocalScale = new Vector3(Canvas.WorldScale);
        node.Add(new Canvas { InWorld = true });
        // The marks get smaller and closer together with distance: the gaps are 55 and 48, and the
        // first is 80.5 by 57.5 where the last is 52.5 by 37.5.
        return node.Add(
            new AimPointer { duration = 0.06f, images = [At(115, 1.15f), At(170, 0.95f), At(218, 0.75f)] }
        );

        // Places one mark on the canvas. It starts fully transparent, so activating the pointer
        // shows nothing until the alpha of its images is raised.
        Image At(float distance, float size)
        {
            var mark = Picture(node, "Mark", Mark, new Vector2(70, 50) * size);
            mark.Node.LocalPosition = new Vector3(0, distance, 0);
            mark.Alpha = 0;
            return mark;
        }
    }

    private static Image Picture(SceneObject parent, string name, Sprite sprite, Vector2 size) =>
        parent.AddChild(name).Add(new Image { Sprite = sprite, Size = size });
}
