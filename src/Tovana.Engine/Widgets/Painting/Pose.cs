namespace Tovana.Engine.Widgets.Painting;

/// <summary>Where and in what tint one widget is painted.</summary>
/// <param name="Matrix">From the middle of the widget, y up, to screen units.</param>
internal readonly record struct Pose(Matrix3x2 Matrix, Color Tint, float Grayscale = 0)
{
    public Pose Within(Vector2 center, float scale = 1) =>
        this with
        {
            Matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(center) * Matrix,
        };

    // The tint is greyed too: a plain image takes all of its colour from it.
    public DrawVertex Vertex(Vector2 point, Vector2 uv, Color color)
    {
        color *= Tint;
        if (Grayscale > 0)
        {
            var gray = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
            color = Color.Lerp(color, new Color(gray, gray, gray, color.A), Grayscale);
        }
        return new DrawVertex(Vector2.Transform(point, Matrix), uv, color);
    }

    public HalfPlane Side(Vector2 point, Vector2 normal) =>
        new(Vector2.Transform(point, Matrix), Vector2.TransformNormal(normal, Matrix));
}
