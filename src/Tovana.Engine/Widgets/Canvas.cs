using Tovana.Engine.Cameras;

namespace Tovana.Engine.Widgets;

/// <summary>
/// The root of a tree of widgets, which are drawn parents first and siblings in order. As everywhere in the
/// scene y runs up; on a screen canvas the origin is the middle of the picture and a unit is a screen unit.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The scale at which a canvas in the world shows its widgets about as large as the screen would.</summary>
    public const float WorldScale = 0.02f;

    private static readonly Matrix3x2 Centered = new(1, 0, 0, -1, Screen.Center.X, Screen.Center.Y);

    /// <summary>Stands in the world and is seen through the camera, behind every screen canvas.</summary>
    public bool InWorld { get; init; }

    /// <summary>A higher canvas covers a lower one.</summary>
    public int Order { get; set; }

    /// <summary>From screen units to where an object on a screen canvas must stand to be seen there.</summary>
    public static Vector3 FromScreen(Vector2 point) =>
        new(point.X - Screen.Center.X, Screen.Center.Y - point.Y, 0);

    /// <summary>Appends the widgets that catch the pointer at a screen point, the topmost last.</summary>
    public void HitTest(Vector2 point, List<Widget> hits)
    {
        if (IsActive)
            HitTest(Node, point, hits);
    }

    internal Matrix3x2 ToScreen(SceneObject node)
    {
        var m = node.Matrix;
        var flat = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        if (InWorld)
        {
            var camera = Camera.Main;
            flat *=
                Matrix3x2.CreateTranslation(-camera.Center)
                * Matrix3x2.CreateScale(Screen.Center.Y / camera.HalfHeight);
        }
        return flat * Centered;
    }

    /// <summary>A canvas within a canvas has an order of its own, so it is no part of the outer one.</summary>
    internal static bool Continues(SceneObject child) =>
        child.IsActiveInScene && child.Find<Canvas>() is null;

    private void HitTest(SceneObject node, Vector2 point, List<Widget> hits)
    {
        if (node.Find<Widget>() is { IsActive: true } widget && (widget.CatchesPointer || widget.Clips))
        {
            var inside = Box.Around(widget.Center, widget.Size).Transformed(ToScreen(node)).Contains(point);
            if (inside && widget.CatchesPointer)
                hits.Add(widget);
            if (!inside && widget.Clips)
                return;
        }

        for (var i = 0; i < node.Children.Count; i++)
            if (Continues(node.Children[i]))
                HitTest(node.Children[i], point, hits);
    }
}
