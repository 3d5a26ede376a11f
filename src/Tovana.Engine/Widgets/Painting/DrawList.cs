using Tovana.Engine.Graphics;

namespace Tovana.Engine.Widgets.Painting;

public enum Ink
{
    Flat,
    Letters,

    /// <summary>Letters, grown by the width of their outline.</summary>
    Outlines,
    Picture,

    /// <summary>A picture without its colours.</summary>
    GrayPicture,
}

/// <summary>A corner of a triangle, in screen units.</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Color Color)
{
    internal static DrawVertex Lerp(DrawVertex a, DrawVertex b, float t) =>
        new(
            Vector2.Lerp(a.Position, b.Position, t),
            Vector2.Lerp(a.Uv, b.Uv, t),
            Color.Lerp(a.Color, b.Color, t)
        );
}

/// <summary>Consecutive vertices that are drawn in one way.</summary>
public readonly record struct DrawRun(Ink Ink, Picture? Picture, int Start, int Count);

/// <summary>The points that lie on the side of a line that its normal points to.</summary>
internal readonly record struct HalfPlane(Vector2 Point, Vector2 Normal)
{
    public float Depth(DrawVertex vertex) => Vector2.Dot(vertex.Position - Point, Normal);
}

/// <summary>One frame of widgets as triangles, back to front and already clipped: all that a window needs to draw.</summary>
public sealed class DrawList
{
    public List<DrawVertex> Vertices { get; } = [];
    public List<DrawRun> Runs { get; } = [];

    /// <summary>The widgets fill the screen, so there is no need to draw what lies behind them.</summary>
    public bool IsOpaque { get; private set; }

    /// <summary>Only what lies within all of these is kept.</summary>
    internal List<HalfPlane> Cuts { get; } = [];

    internal void Clear()
    {
        Vertices.Clear();
        Runs.Clear();
        IsOpaque = false;
    }

    /// <summary>Announces that a box is about to be painted over. If that is the whole screen, all so far is dropped.</summary>
    internal void Cover(Box box)
    {
        if (Cuts.Count > 0 || box.Intersection(Box.WholeScreen) != Box.WholeScreen)
            return;

        Clear();
        IsOpaque = true;
    }

    internal void Use(Ink ink, Picture? picture = null)
    {
        if (Runs.Count == 0 || Runs[^1].Ink != ink || Runs[^1].Picture != picture)
            Runs.Add(new DrawRun(ink, picture, Vertices.Count, 0));
    }

    /// <summary>Ends the last run, and with it the frame.</summary>
    internal void Close()
    {
        for (var i = 0; i < Runs.Count; i++)
            Runs[i] = Runs[i] with
            {
                Count = (i + 1 < Runs.Count ? Runs[i + 1].Start : Vertices.Count) - Runs[i].Start,
            };
    }

    internal void Quad(DrawVertex a, DrawVertex b, DrawVertex c, DrawVertex d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    internal void Triangle(DrawVertex a, DrawVertex b, DrawVertex c, int firstCut = 0)
    {
        for (var i = firstCut; i < Cuts.Count; i++)
        {
            var cut = Cuts[i];
            var (keepsA, keepsB, keepsC) = (cut.Depth(a) >= 0, cut.Depth(b) >= 0, cut.Depth(c) >= 0);
            if (keepsA && keepsB && keepsC)
                continue;

            if (keepsB == keepsC && keepsA != keepsB)
                Split(a, b, c, i);
            else if (keepsA == keepsC && keepsA != keepsB)
                Split(b, c, a, i);
            else if (keepsA != keepsC)
                Split(c, a, b, i);
            return;
        }
        Vertices.AddRange(a, b, c);
    }

    // The cut runs between the lone corner and the other two.
    private void Split(DrawVertex lone, DrawVertex b, DrawVertex c, int cutIndex)
    {
        var cut = Cuts[cutIndex];
        var depth = cut.Depth(lone);
        var towardsB = DrawVertex.Lerp(lone, b, depth / (depth - cut.Depth(b)));
        var towardsC = DrawVertex.Lerp(lone, c, depth / (depth - cut.Depth(c)));
        if (depth >= 0)
        {
            Triangle(lone, towardsB, towardsC, cutIndex + 1);
            return;
        }
        Triangle(towardsB, b, c, cutIndex + 1);
        Triangle(towardsB, c, towardsC, cutIndex + 1);
    }
}
