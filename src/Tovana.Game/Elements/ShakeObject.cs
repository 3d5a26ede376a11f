namespace Tovana.Game.Elements;

/// <summary>Rattles its object about the place where it rests.</summary>
public sealed class ShakeObject : TovanaBehavior
{
    private const float Randomness = 90;

    private Tween? _shakeTween;
    private Dice? _dice;

    public void Shake(float shakeAmount, float shakeTime, float decreaseFactor, bool unScaleTime)
    {
        // Finishing the last shake puts the object back, so that quick hits cannot walk it away.
        _shakeTween?.Complete();

        var rest = transform.LocalPosition;
        var vibrato = MathF.Round(decreaseFactor * 10);
        var swings = Math.Max(2, (int)(vibrato * shakeTime));
        var path = PlotPath(swings, shakeAmount);
        _shakeTween = Tween
            .Progress(
                this,
                shakeTime,
                t =>
                {
                    var swing = Math.Min((int)(t * swings), swings - 1);
                    transform.LocalPosition =
                        rest + Vector3.Lerp(path[swing], path[swing + 1], t * swings - swing);
                }
            )
            .InRealTime(unScaleTime);
    }

    // From rest to rest: each swing goes roughly back the way the last one came, and less far.
    private Vector3[] PlotPath(int swings, float strength)
    {
        _dice ??= World.Random.Fork();
        var path = new Vector3[swings + 1];
        var angle = _dice.Range(0, Constants.Angle360);
        for (var i = 1; i < swings; i++)
        {
            angle += 180 + _dice.Range(-Randomness, Randomness);
            path[i] = Vector3.UnitX.Rotated(angle) * strength * (1 - (i - 1f) / swings);
        }
        return path;
    }
}
