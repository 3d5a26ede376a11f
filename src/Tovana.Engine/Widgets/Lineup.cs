namespace Tovana.Engine.Widgets;

/// <summary>Keeps the active child widgets in a row or a column, and sizes the widget on its object to hold them.</summary>
public sealed class Lineup : Component
{
    public bool IsVertical { get; init; }
    public float Spacing { get; set; }

    /// <summary>Room before the first child and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>A longer line closes up, its children overlapping if they must.</summary>
    public float MaxLength { get; set; } = float.PositiveInfinity;

    /// <summary>Runs every frame by itself; call it when the places are needed at once.</summary>
    public void Arrange()
    {
        var (length, count) = (2 * Padding, 0);
        for (var i = 0; i < Node.Children.Count; i++)
            if (Member(i) is { } member)
                (length, count) = (length + Along(member.Size), count + 1);

        var gaps = Math.Max(0, count - 1);
        var spacing = gaps == 0 ? 0 : Math.Min(Spacing, (MaxLength - length) / gaps);
        length += spacing * gaps;

        var line = Node.Get<Widget>();
        line.Size = IsVertical ? line.Size with { Y = length } : line.Size with { X = length };

        var direction = IsVertical ? -Vector2.UnitY : Vector2.UnitX;
        var next = Padding - length / 2;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } member)
                continue;
            var center = line.Center + direction * (next + Along(member.Size) / 2);
            member.Node.LocalPosition = (center - member.Center).AtDepth(0);
            next += Along(member.Size) + spacing;
        }
    }

    protected internal override void OnLateUpdate() => Arrange();

    private float Along(Vector2 size) => IsVertical ? size.Y : size.X;

    private Widget? Member(int index) =>
        Node.Children[index] is { Active: true, IsDestroyed: false } child ? child.Find<Widget>() : null;
}
