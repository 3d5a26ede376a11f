namespace Tovana.Engine.Widgets;

/// <summary>Reports drags that begin on the widget on its object, or on a button below it.</summary>
public class DragArea : Component
{
    /// <summary>The pointer's move in one frame, in screen units, y down.</summary>
    public event Action<Vector2>? Dragged;

    public bool IsDragging => World.Widgets.Dragging == this;

    protected internal virtual void Drag(Vector2 delta) => Dragged?.Invoke(delta);

    /// <summary>The wheel does what a finger would: here, a sideways drag.</summary>
    protected internal virtual void Wheel(float distance) => Drag(new Vector2(distance, 0));

    protected override void OnCreate() => Node.Get<Widget>().CatchesPointer = true;
}
