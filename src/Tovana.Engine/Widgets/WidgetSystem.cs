using Tovana.Engine.Input;

namespace Tovana.Engine.Widgets;

/// <summary>A world's canvases in their order, and the delivery of the pointer to the widgets on them.</summary>
public sealed class WidgetSystem(Scene scene)
{
    private const float DragThreshold = 16;
    private const float WheelStep = 150;

    private readonly List<Canvas> _canvases = [];
    private readonly List<Widget> _hits = [];
    private DragArea? _grabbed;
    private Vector2 _lastPosition;

    /// <summary>The sprites that text can name.</summary>
    public Func<string, Sprite?> InlineSprites { get; set; } = _ => null;

    public Button? Hovered { get; private set; }
    public Button? Pressed { get; private set; }
    public DragArea? Dragging { get; private set; }

    /// <summary>A button has taken this frame's release, even if the click has since made it vanish.</summary>
    public bool HasClicked { get; private set; }

    /// <summary>The active canvases, back to front. The list is reused by the next call.</summary>
    public List<Canvas> Canvases()
    {
        _canvases.Clear();
        foreach (var canvas in scene.Active<Canvas>())
        {
            var index = _canvases.Count;
            while (index > 0 && Depth(_canvases[index - 1]).CompareTo(Depth(canvas)) > 0)
                index--;
            _canvases.Insert(index, canvas);
        }
        return _canvases;

        static (bool, int) Depth(Canvas canvas) => (!canvas.InWorld, canvas.Order);
    }

    /// <summary>The topmost widget that catches the pointer at a screen point.</summary>
    public Widget? WidgetAt(Vector2 point)
    {
        _hits.Clear();
        foreach (var canvas in Canvases())
            canvas.HitTest(point, _hits);
        return _hits.Count > 0 ? _hits[^1] : null;
    }

    public Button? ButtonAt(Vector2 point) => Handler<Button>(WidgetAt(point));

    /// <summary>The button on an object of that name that a click would reach now.</summary>
    public Button? FindButton(string name) =>
        scene.Active<Button>().ToList().Find(button => button.Node.Name == name && button.IsReachable);

    internal void Dispatch(Pointer pointer)
    {
        if (pointer.WentDown)
        {
            var target = WidgetAt(pointer.PressPosition);
            (Pressed, _grabbed) = (Handler<Button>(target), Handler<DragArea>(target));
            _lastPosition = pointer.PressPosition;
        }

        var under = WidgetAt(pointer.Position);
        Hovered = Handler<Button>(under);
        if (pointer.Wheel != 0)
            Handler<DragArea>(under)?.Wheel(pointer.Wheel * WheelStep);

        if (pointer.IsHeld)
            FollowDrag(pointer);
        HasClicked = pointer.WentUp && Pressed is { Interactable: true } && Pressed == Hovered;
        if (HasClicked)
            Pressed!.Click();
        if (pointer.WentUp || !pointer.IsHeld)
            (Pressed, Dragging, _grabbed) = (null, null, null);
    }

    private static T? Handler<T>(Widget? widget)
        where T : Component => widget?.Node.FindInParents<T>() is { IsActive: true } handler ? handler : null;

    private void FollowDrag(Pointer pointer)
    {
        if (_grabbed is not { IsActive: true })
            return;
        if (Dragging is null && Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
            return;

        // What became a drag is no longer a click.
        (Dragging, Pressed) = (_grabbed, null);
        Dragging.Drag(pointer.Position - _lastPosition);
        _lastPosition = pointer.Position;
    }
}
