namespace Tovana.Engine.Widgets;

/// <summary>A stick that appears wherever a press lands.</summary>
public sealed class Joystick : Component
{
    /// <summary>Stands where the press landed, and shows while it is held.</summary>
    public required SceneObject Base { get; init; }

    /// <summary>A child of the base that follows the pointer.</summary>
    public required SceneObject Handle { get; init; }

    /// <summary>The drag, in screen units, that pushes the stick all the way.</summary>
    public float Reach { get; init; } = 130;

    /// <summary>A shorter drag is a tremble of the hand, and leaves the stick at rest.</summary>
    public float DeadZone { get; init; } = 8;

    /// <summary>Of length 0 to 1, y up. It still holds in the frame of the release.</summary>
    public Vector2 Direction
    {
        get
        {
            var pointer = World.Pointer;
            var drag = (pointer.Position - pointer.PressPosition) * new Vector2(1, -1);
            return pointer.IsHeld && drag.Length() > DeadZone
                ? drag / Math.Max(Reach, drag.Length())
                : Vector2.Zero;
        }
    }

    protected internal override void OnLateUpdate()
    {
        Base.Active = World.Pointer.IsHeld && World.Widgets.Pressed is null;
        if (!Base.Active)
            return;

        Base.Position = Canvas.FromScreen(World.Pointer.PressPosition);
        Handle.LocalPosition = (Direction * Reach).AtDepth(0);
    }
}
