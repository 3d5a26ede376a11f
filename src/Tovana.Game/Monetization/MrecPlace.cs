using Tovana.Engine.Widgets;

namespace Tovana.Game.Monetization;

/// <summary>Keeps the rectangle of the widget on its object free for the medium-rectangle advert.</summary>
public sealed class MrecPlace : Component
{
    /// <summary>Screen units for each of the units in which adverts are measured.</summary>
    public const float Density = 2;

    public static readonly Vector2 MrecSize = new(300, 250);

    /// <summary>X and y are the centre, from the bottom left of the screen; z is the scale at which the advert fits.</summary>
    public Vector3? GetPosition()
    {
        var box = Node.Get<Widget>().ScreenBox;
        var fit = box.Size / (MrecSize * Density);
        return new Vector3(box.Center.X, Screen.Height - box.Center.Y, Math.Min(fit.X, fit.Y));
    }
}
