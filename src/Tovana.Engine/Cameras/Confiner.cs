namespace Tovana.Engine.Cameras;

/// <summary>The rectangle that a camera's view stays inside, relative to its object.</summary>
public sealed class Confiner : Component
{
    public required Vector2 Min { get; set; }
    public required Vector2 Max { get; set; }

    /// <summary>The nearest centre for a view that reaches that far; a view too large to fit is centred.</summary>
    public Vector2 Confine(Vector2 center, Vector2 extent)
    {
        var middle = Node.Position.XY + (Min + Max) / 2;
        var slack = Vector2.Max((Max - Min) / 2 - extent, Vector2.Zero);
        return Vector2.Clamp(center, middle - slack, middle + slack);
    }
}
