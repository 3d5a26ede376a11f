using Tovana.Engine.Widgets;

namespace Tovana.Game.Player.Aim;

/// <summary>The three marks that point from the hero along the aim.</summary>
public sealed class AimPointer : Component
{
    private const int FullForce = 4;

    public required float duration;

    /// <summary>Nearest first.</summary>
    public required Image[] images;

    private int _force;

    /// <summary>Forces 1 to 3 light one mark each; 4 lights them all.</summary>
    public void SetForce(int force)
    {
        if (force == _force)
            return;

        _force = force;
        for (var i = 0; i < images.Length; i++)
        {
            images[i].KillTweens();
            if (force is >= 1 and <= FullForce)
                images[i].FadeTo(force == FullForce || force == i + 1 ? 1 : 0, duration).InRealTime();
        }
    }

    public void Clear()
    {
        SetForce(0);
        foreach (var image in images)
            image.Alpha = 0;
    }
}
