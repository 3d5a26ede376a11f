using Tovana.Engine.Widgets;

namespace Tovana.Services.Cards;

/// <summary>A quiet tip that stands where a medium rectangle or a native advert would.</summary>
public sealed class TipCard : Component
{
    public required Widget Face { get; init; }
    public required Action ShowNextTip { get; init; }

    /// <summary>A card that is asked for early waits for this, so that it never lies over the fight.</summary>
    public Func<bool> HasRoom { get; init; } = () => true;

    public bool IsWanted { get; set; }

    /// <summary>In screen units.</summary>
    public Box Area { get; set; }

    public float Scale { get; set; } = 1;

    public event Action? Appeared;

    protected override void OnLateUpdate()
    {
        var wasShown = Face.Node.Active;
        Face.Node.Active = IsWanted && Area.Size is { X: > 0, Y: > 0 } && HasRoom();
        if (!Face.Node.Active)
            return;

        var fit = Area.Size / Face.Size;
        Face.Node.Parent!.Position = Canvas.FromScreen(Area.Center);
        Face.Node.Parent.LocalScale = new Vector3(Scale * Math.Min(fit.X, fit.Y));
        if (wasShown)
            return;

        ShowNextTip();
        Appeared?.Invoke();
    }
}
