namespace Tovana.Engine.Synthesis;

/// <summary>A frequency that glides through evenly spaced points, at an even pace to the ear.</summary>
public sealed class Sweep(params float[] hertz)
{
    public float At(float progress)
    {
        var place = progress * (hertz.Length - 1);
        var i = (int)place;
        return i >= hertz.Length - 1 ? hertz[^1] : hertz[i] * MathF.Pow(hertz[i + 1] / hertz[i], place - i);
    }
}
