/*
 * Walks each canvas's tree of nodes depth first and sends the widgets in view through the brush
 * into one shared draw list, parents before children so that children land on top. Tint, swell and
 * the visible box pass down as arguments, while clipping lives in the list's stack of cuts. Code
 * that adds cuts must restore the earlier count afterwards, because clearing the list for a new
 * frame leaves them in place.
 */
namespace Tovana.Engine.Widgets.Painting;

/// <summary>Walks a world's canvases and turns what shows on them into a <see cref="DrawList"/>.</summary>
public sealed class WidgetPainter
{
    // Glows, and text without a rectangle, reach beyond their widget.
    private static readonly Vector2 Overhang = new(400);

    private static readonly Sketch UnitSquare = Sketch.Of(sketch =>
        sketch.Fill(Contour.Rectangle(Vector2.One), Color.White)
    );

    private readonly DrawList _list = new();
    private readonly Brush _brush;

    public WidgetPainter(Font font) => _brush = new Brush(_list, font);

    /// <summary>The list is reused by the next call.</summary>
    /// <param name="pixel">The side of one of the window's pixels, in screen units.</param>
    public DrawList Paint(World world, float pixel)
    {
        _list.Clear();
        _brush.Pixel = pixel;
        foreach (var canvas in world.Widgets.Canvases())
            Paint(canvas, canvas.Node, new Pose(Matrix3x2.Identity, Color.White), Box.WholeScreen);
        // Runs hold a count of 0 until this call, so it has to follow the last canvas.
        _list.Close();
        return _list;
    }

    // What is inherited is on top of the scene's own placement: the swell of a button, the opacity of a group.
    private void Paint(Canvas canvas, SceneObject node, Pose inherited, Box view)
    {
        var cuts = _list.Cuts.Count;
        if (node.Find<Widget>() is { IsActive: true } widget)
        {
            var matrix =
                Matrix3x2.CreateTranslation(widget.Center) * canvas.ToScreen(node) * inherited.Matrix;
            // Grows about the widget's middle on the screen. Children inherit this matrix, so they
            // swell about the same point and not their own.
            var swell = Matrix3x2.CreateScale(widget.Swell, matrix.Translation);
            var pose = new Pose(matrix * swell, inherited.Tint * widget.Brightness);
            var seen = Box.Around(Vector2.Zero, widget.Size).Transformed(pose.Matrix);
            if (!Box.Around(seen.Center, seen.Size + Overhang).Intersection(view).IsEmpty)
                Paint(widget, pose);

            // Only a group hands its own alpha down: at 0.5 under a tint of 0.8 its children get
            // 0.4, while another widget passes on 0.8.
            var alpha = pose.Tint.A * (widget.IsGroup ? widget.Alpha : 1);
            inherited = new Pose(inherited.Matrix * swell, pose.Tint.WithAlpha(alpha));
            // The widget itself is already painted, so this cuts only its children. A turned
            // widget clips to the upright box around it.
            if (widget.Clips)
                view = ClipTo(seen.Intersection(view));
        }

        for (var i = 0; i < node.Children.Count && inherited.Tint.A > 0; i++)
            if (Canvas.Continues(node.Children[i]))
                Paint(canvas, node.Children[i], inherited, view);
        KeepCuts(cuts);
    }

    private void Paint(Widget widget, Pose pose)
    {
        // A zero determinant means the widget is squashed to a line or a point, with no area to
        // paint.
        if (widget.Alpha <= 0 || pose.Matrix.GetDeterminant() == 0)
            return;

        if (widget is Image { Fill: > 0 } image)
            PaintFilled(image, pose with { Tint = pose.Tint * image.Color, Grayscale = image.Grayscale });
        else if (widget is Label label)
        {
            // The colour is not a tint, or it would stain inline sprites and tagged words too.
            var faded = pose with
            {
                Tint = pose.Tint.WithAlpha(pose.Tint.A * label.Alpha),
            };
            _brush.Text(
                label.Text,
                label.Style,
                label.Size,
                faded,
                label.Color.WithAlpha(1),
                label.VisibleCharacters
            );
        }
    }

    /// <summary>
    /// A horizontal fill keeps the left part: at 0.25 and a width of 200, the edge lies at x = -50.
    /// </summary>
    private void PaintFilled(Image image, Pose pose)
    {
        if (image.Fill >= 1)
            PaintSprite(image, pose);
        else if (image.FillStyle == FillStyle.Horizontal)
            PaintSprite(
                image,
                pose,
                pose.Side(new Vector2(image.Size.X * (image.Fill - 0.5f), 0), -Vector2.UnitX)
            );
        else
        {
            // The fill sweeps clockwise from the top. Only what lies within all cuts is kept, so
            // more than half a turn takes two pieces: the right half, then the swept part of the
            // left. At 0.25 the turned normal points up and leaves the top right quarter; at 0.75
            // it points down and adds the bottom left one.
            var right = pose.Side(Vector2.Zero, Vector2.UnitX);
            var swept = pose.Side(Vector2.Zero, (-Vector3.UnitX).Rotated(-360 * image.Fill).XY);
            if (image.Fill > 0.5f)
                PaintSprite(image, pose, right);
            PaintSprite(
                image,
                pose,
                image.Fill > 0.5f ? right with { Normal = -right.Normal } : right,
                swept
            );
        }
    }

    private void PaintSprite(Image image, Pose pose, params ReadOnlySpan<HalfPlane> within)
    {
        var cuts = _list.Cuts.Count;
        _list.Cuts.AddRange(within);
        switch (image.Sprite)
        {
            case PictureSprite sprite:
                _brush.Picture(sprite.Picture, sprite.SizeWithin(image.Size), pose);
                break;
            case VectorSprite sprite:
                _brush.Sketch(image.SketchOf(sprite), sprite.ScaleFor(image.Size), pose);
                break;
            default:
                // The square is white, so the tint alone gives it the image's colour.
                _brush.Sketch(UnitSquare, image.Size, pose);
                break;
        }
        KeepCuts(cuts);
    }

    private Box ClipTo(Box box)
    {
        _list.Cuts.AddRange(
            new HalfPlane(box.Min, Vector2.UnitX),
            new(box.Min, Vector2.UnitY),
            new(box.Max, -Vector2.UnitX),
            new(box.Max, -Vector2.UnitY)
        );
        return box;
    }

    private void KeepCuts(int count) => _list.Cuts.RemoveRange(count, _list.Cuts.Count - count);
}
