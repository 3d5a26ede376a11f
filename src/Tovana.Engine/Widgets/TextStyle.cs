namespace Tovana.Engine.Widgets;

public enum Align
{
    Left,
    Center,
    Right,
}

/// <summary>How text is set.</summary>
/// <param name="Size">The distance from one line to the next; capitals are a little over half as high.</param>
public sealed record TextStyle(float Size = 48)
{
    public Align Align { get; init; } = Align.Center;

    /// <summary>Starts at the top of the rectangle, where other text stands midway.</summary>
    public bool FromTop { get; init; }

    public bool Wraps { get; init; }

    /// <summary>Extra room between letters, as a share of the size.</summary>
    public float Tracking { get; init; }

    /// <summary>How far letters lean to the right, as a share of their height.</summary>
    public float Slant { get; init; }

    /// <summary>The colour of an edge around the letters.</summary>
    public Color? Outline { get; init; }

    /// <summary>Multiplies the colour at the foot of each letter, for a gradient.</summary>
    public Color Foot { get; init; } = Color.White;
}
