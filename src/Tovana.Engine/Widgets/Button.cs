namespace Tovana.Engine.Widgets;

/// <summary>Makes the widget on its object clickable. A click is a press and a release, both on the button.</summary>
public sealed class Button : Component
{
    private const float Responsiveness = 22;

    private float _restLeft;

    public event Action? Clicked;

    /// <summary>A button that is not interactable is dimmed and ignores clicks, but still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Keeps still under the pointer, as a large invisible area should.</summary>
    public bool IsPlain { get; set; }

    /// <summary>Real seconds for which the button is deaf after it appears or is clicked, so that a double click counts once.</summary>
    public float RestTime { get; set; }

    public Widget Widget => field ??= Node.Get<Widget>();

    /// <summary>Whether a click on the middle of the button would reach it now.</summary>
    public bool IsReachable =>
        IsActive && Interactable && _restLeft <= 0 && World.Widgets.ButtonAt(Widget.ScreenCenter) == this;

    internal void Click()
    {
        if (_restLeft > 0)
            return;

        _restLeft = RestTime;
        Run(static button => ((Button)button).Clicked?.Invoke());
    }

    protected override void OnCreate() => Widget.CatchesPointer = true;

    protected override void OnEnable() => _restLeft = RestTime;

    protected override void OnDisable() => (Widget.Swell, Widget.Brightness) = (1, 1);

    protected internal override void OnLateUpdate()
    {
        _restLeft -= Clock.FrameTime;
        if (IsPlain)
            return;

        var (swell, brightness) =
            !Interactable ? (1, 0.55f)
            : World.Widgets.Hovered != this ? (1, 1)
            : World.Widgets.Pressed == this ? (0.95f, 0.85f)
            : (1.04f, 1.1f);
        var share = 1 - MathF.Exp(-Responsiveness * Clock.RealDelta);
        Widget.Swell = float.Lerp(Widget.Swell, swell, share);
        Widget.Brightness = float.Lerp(Widget.Brightness, brightness, share);
    }
}
