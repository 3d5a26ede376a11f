using Tovana.Engine.Widgets;
using Tovana.Services.Adverts;

namespace Tovana.Game.Monetization;

/// <summary>A part of a screen that is kept free for the medium rectangle.</summary>
public interface IMrecRoom;

/// <summary>Keeps the rectangle of the widget on its object free for the medium-rectangle advert.</summary>
public sealed class MrecPlace : Component, IMrecRoom
{
    /// <summary>X and y are the centre, from the bottom left of the screen; z is the scale at which the advert fits.</summary>
    public Vector3? GetPosition()
    {
        var box = Node.Get<Widget>().ScreenBox;
        var fit = box.Size / AdUnits.MrecOnScreen;
        return new Vector3(box.Center.X, Screen.Height - box.Center.Y, Math.Min(fit.X, fit.Y));
    }
}
