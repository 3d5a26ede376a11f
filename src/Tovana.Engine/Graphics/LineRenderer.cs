namespace Tovana.Engine.Graphics;

public enum LineStyle
{
    /// <summary>Plain paint with a clean edge, as for a rope.</summary>
    Solid,

    /// <summary>Soft light that is added to what lies behind it.</summary>
    Glow,

    /// <summary>Light with a white-hot core.</summary>
    Beam,

    Dashed,
    Dotted,

    /// <summary>Arrowheads that point towards the last point.</summary>
    Chevrons,
}

/// <summary>A band through a row of points that always faces the viewer.</summary>
public sealed class LineRenderer : Component
{
    /// <summary>Fewer than two draw nothing.</summary>
    public List<Vector3> Points { get; } = [];

    /// <summary>False for points that are relative to the object and move with it.</summary>
    public bool InWorldSpace { get; set; } = true;

    public bool IsLoop { get; set; }
    public LineStyle Style { get; set; }
    public float Width { get; set; } = 0.15f;
    public Color Color { get; set; } = Color.White;

    /// <summary>The width at the last point, where it differs.</summary>
    public float? EndWidth { get; set; }

    /// <summary>The colour at the last point, where it differs.</summary>
    public Color? EndColor { get; set; }

    /// <summary>From one dash, dot or chevron to the next.</summary>
    public float Spacing { get; set; } = 0.8f;

    /// <summary>How fast the pattern runs towards the last point, in units per real second.</summary>
    public float ScrollSpeed { get; set; }

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }
}
