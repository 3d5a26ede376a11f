/*
 * Turns sketches, pictures and text into triangles and quads on a shared DrawList, choosing an ink
 * before each batch and letting the pose place the vertices. Sketch draws its shapes and hands its
 * captions to Text, which draws inline sprites through Sketch again, then outlines and letters
 * glyph by glyph. Text layouts are kept by text, style and room until the font is baked anew or
 * the store fills up. Pixel sets the width of the shapes' fringes, so it must suit the window
 * before they are drawn.
 */
using System.Runtime.InteropServices;
using Tovana.Engine.Graphics;

namespace Tovana.Engine.Widgets.Painting;

/// <summary>Adds sketches, pictures and text to a <see cref="DrawList"/>.</summary>
internal sealed class Brush(DrawList list, Font font)
{
    private const int MostLayouts = 1000;

    // In lines. An outline that hangs a little low doubles as a shadow.
    private const float OutlineDrop = 0.028f;
    private const float Baseline = 0.81f;
    private const float CapitalHeight = 0.56f;

    private Dictionary<(string, TextStyle, Vector2), TextLayout> _layouts = [];
    private int _bakes;

    /// <summary>The side of one of the window's pixels, in screen units.</summary>
    public float Pixel { get; set; } = 1;

    public void Sketch(Sketch sketch, Vector2 scale, Pose pose)
    {
        var toScreen = Matrix3x2.CreateScale(scale) * pose.Matrix;
        // Only an opaque, unturned ground counts as cover: the box around a turned one would reach
        // past its real edges.
        if (sketch.Ground is { } ground && pose.Tint.A >= 1 && toScreen is { M12: 0, M21: 0 })
            list.Cover(ground.Transformed(toScreen));
        if (!sketch.Extent.Transformed(toScreen).Intersection(Box.WholeScreen).IsEmpty)
            Shapes(CollectionsMarshal.AsSpan(sketch.Vertices), scale, pose);

        foreach (var caption in sketch.Captions)
        {
            // The pose takes on the scale, so the caption is laid out in its unscaled box and one
            // cached layout serves every scale.
            var place = pose.Within(caption.Box.Center * scale, scale.X);
            Text(caption.Text, caption.Style, caption.Box.Size, place, caption.Color);
        }
    }

    public void Picture(Picture picture, Vector2 size, Pose pose)
    {
        list.Use(pose.Grayscale > 0.5f ? Ink.GrayPicture : Ink.Picture, picture);
        list.Quad(Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));

        DrawVertex Corner(float u, float v) =>
            pose.Vertex(new Vector2(u - 0.5f, v - 0.5f) * size, new Vector2(u, v), Color.White);
    }

    public void Text(
        string text,
        TextStyle style,
        Vector2 room,
        Pose pose,
        Color color,
        int visible = int.MaxValue
    )
    {
        // The whole text is laid out whatever the visible count, which only filters the drawing
        // below. Sprites go first because they change the ink, and all outlines precede the
        // letters so that none covers a neighbouring letter.
        var layout = Layout(text, style, room);
        foreach (var (index, letter, pen) in layout.Placed)
            if (index < visible && letter.Sprite is { } name)
                InlineSprite(name, layout.Size, pen, pose);

        if (style.Outline is { } outline)
        {
            list.Use(Ink.Outlines);
            var dropped = pose.Within(-Vector2.UnitY * OutlineDrop * layout.Size);
            foreach (var (index, letter, pen) in layout.Placed)
                if (index < visible && letter.Sprite is null)
                    Glyph(font[letter.Character], pen, layout.Size, style.Slant, dropped, outline);
        }

        list.Use(Ink.Letters);
        foreach (var (index, letter, pen) in layout.Placed)
        {
            var head = letter.Color ?? color;
            if (index < visible && letter.Sprite is null)
                Glyph(
                    font[letter.Character],
                    pen,
                    layout.Size,
                    style.Slant,
                    pose,
                    new Paint(head, head * style.Foot)
                );
        }
    }

    private void Shapes(ReadOnlySpan<SketchVertex> vertices, Vector2 scale, Pose pose)
    {
        // Undoes the pose's mean scale: if it doubles both axes, the determinant is 4 and the
        // fringe is half a Pixel here, a whole one on screen.
        var pixel = Pixel / MathF.Sqrt(Math.Abs(pose.Matrix.GetDeterminant()));
        list.Use(Ink.Flat);
        for (var i = 0; i < vertices.Length; i += 3)
            list.Triangle(Corner(vertices[i]), Corner(vertices[i + 1]), Corner(vertices[i + 2]));

        DrawVertex Corner(in SketchVertex vertex) =>
            pose.Vertex(vertex.Position * scale + vertex.Fringe * pixel, default, vertex.Color);
    }

    private TextLayout Layout(string text, TextStyle style, Vector2 room)
    {
        // A new bake gives the letters that stood in as the replacement their own widths.
        if (_bakes != font.Bakes)
            (_bakes, _layouts) = (font.Bakes, []);
        if (_layouts.TryGetValue((text, style, room), out var layout))
            return layout;

        // Text that keeps changing would otherwise grow the store without end.
        if (_layouts.Count >= MostLayouts)
            _layouts.Clear();
        return _layouts[(text, style, room)] = new TextLayout(font, text, style, room);
    }

    private void InlineSprite(string name, float lineSize, Vector2 pen, Pose pose)
    {
        // A name that gives no vector sprite draws nothing, though its place in the line stays.
        if (World.Current.Widgets.InlineSprites(name) is not VectorSprite sprite)
            return;

        var size = new Vector2(lineSize * TextLayout.SpriteSize);
        // Centres the sprite on the middle of a capital: 0.28 - 0.81 puts it 0.53 lines below the
        // pen.
        var center = pen + new Vector2(size.X / 2, (CapitalHeight / 2 - Baseline) * lineSize);
        Sketch(sprite.Draw(size), sprite.ScaleFor(size), pose.Within(center));
    }

    private void Glyph(Glyph glyph, Vector2 pen, float size, float slant, Pose pose, Paint paint)
    {
        list.Quad(Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));

        DrawVertex Corner(float across, float down)
        {
            var share = new Vector2(across, down);
            var cell = glyph.Quad.Min + glyph.Quad.Size * share;
            // Cells run down from the top of the line: 0.81 gives height 0, the baseline, and 0.25
            // gives 1, the top of a capital.
            var height = (Baseline - cell.Y) / CapitalHeight;
            // The slant pivots at half a capital's height, so the top leans one way and the foot
            // the other.
            var point = pen + new Vector2(cell.X + slant * (height - 0.5f) * CapitalHeight, -cell.Y) * size;
            var color = Color.Lerp(paint.To, paint.From, Math.Clamp(height, 0, 1));
            return pose.Vertex(point, glyph.Uv.Min + glyph.Uv.Size * share, color);
        }
    }
}
