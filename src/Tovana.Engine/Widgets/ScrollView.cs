namespace Tovana.Engine.Widgets;

/// <summary>Slides a larger child widget behind the widget on its object, by drag or wheel, and lets it coast.</summary>
public sealed class ScrollView : DragArea
{
    private const float Friction = 6;

    private float _travelled;
    private float _speed;
    private float _dragged;

    /// <summary>Raised when <see cref="Position"/> has changed.</summary>
    public event Action? Changed;

    public required Widget Content { get; init; }
    public bool IsHorizontal { get; init; }

    /// <summary>0 at the left and 1 at the right; 1 at the top and 0 at the bottom. Setting it ends any coasting.</summary>
    public float Position
    {
        get => IsHorizontal ? _travelled : 1 - _travelled;
        set
        {
            _speed = 0;
            Travel(IsHorizontal ? value : 1 - value);
        }
    }

    private float Slack
    {
        get
        {
            var slack = Content.Size - Node.Get<Widget>().Size;
            return Math.Max(0, IsHorizontal ? slack.X : slack.Y);
        }
    }

    protected internal override void Drag(Vector2 delta)
    {
        _dragged = IsHorizontal ? delta.X : delta.Y;
        Slide(_dragged);
        base.Drag(delta);
    }

    protected internal override void Wheel(float distance) => Slide(distance);

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Get<Widget>().Clips = true;
    }

    protected internal override void OnLateUpdate()
    {
        if (IsDragging && Clock.RealDelta > 0)
            _speed = float.Lerp(_speed, _dragged / Clock.RealDelta, 0.5f);
        else if (Math.Abs(_speed) > 1)
        {
            Slide(_speed * Clock.RealDelta);
            _speed *= MathF.Exp(-Friction * Clock.RealDelta);
        }

        var offset = Slack * (0.5f - _travelled);
        var view = Node.Get<Widget>();
        var spare = Math.Max(0, view.Size.Y - Content.Size.Y) / 2;
        var center = IsHorizontal ? new Vector2(offset, 0) : new Vector2(0, spare - offset);
        Content.Node.LocalPosition = (view.Center + center - Content.Center).AtDepth(0);
    }

    private void Slide(float distance)
    {
        if (Slack > 0)
            Travel(_travelled - distance / Slack);
    }

    private void Travel(float share)
    {
        share = Math.Clamp(share, 0, 1);
        if (share == _travelled)
            return;

        _travelled = share;
        Changed?.Invoke();
    }
}
