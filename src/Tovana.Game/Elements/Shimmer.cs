/*
 * Starts one endless tween that swings the material's alpha between 1 and 0.45, 0.6 seconds each
 * way, so a full fade and swell lasts 1.2 seconds.
 */
using Tovana.Engine.Graphics;

namespace Tovana.Game.Elements;

/// <summary>Makes the see-through mesh on its object swell and fade.</summary>
public sealed class Shimmer : Component
{
    private const float Period = 1.2f;
    private const float Faintest = 0.45f;

    protected override void OnStart()
    {
        var material = Node.Get<MeshRenderer>().Material;
        Tween
            .Value(this, 1, Faintest, Period / 2, alpha => material.Tint = Color.White.WithAlpha(alpha))
            .Eased(Ease.InOutSine)
            .Repeated(Tween.Forever, yoyo: true);
    }
}
