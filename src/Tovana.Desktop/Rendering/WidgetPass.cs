/*
 * Turns the canvases of a frame's world into a list of triangles, then sends that list to the
 * frame's batch. Paint comes first and its list is handed to Draw, which goes through the runs in
 * order and picks shader, blending and texture for each. Both halves share the font atlas: the
 * painter lays text out with its font, and Draw samples its texture.
 */
using Tovana.Desktop.Gpu;
using Tovana.Engine.Widgets.Painting;

namespace Tovana.Desktop.Rendering;

/// <summary>Draws every canvas, those in the world too, over the finished arena.</summary>
public sealed class WidgetPass : IDisposable
{
    private readonly FontAtlas _atlas = new();
    private readonly WidgetPainter _painter;

    /// <summary>
    /// A run whose ink has no entry here makes Draw throw, so a new ink needs its shader added.
    /// </summary>
    private readonly Dictionary<Ink, ShaderProgram> _shaders = new()
    {
        [Ink.Flat] = Batch.Shader("widget.frag"),
        [Ink.Letters] = Batch.Shader("widget.frag", "LETTERS"),
        [Ink.Outlines] = Batch.Shader("widget.frag", "OUTLINES"),
        [Ink.Picture] = Batch.Shader("widget.frag", "PICTURE"),
        [Ink.GrayPicture] = Batch.Shader("widget.frag", "GRAY_PICTURE"),
    };

    public WidgetPass() => _painter = new WidgetPainter(_atlas.Font);

    /// <summary>A letter that the atlas lacks is baked at once, and the text laid out again with it in the same frame.</summary>
    public DrawList Paint(Frame frame)
    {
        var list = _painter.Paint(frame.World, frame.ScreenPixel);
        return _atlas.BakeWanted() ? _painter.Paint(frame.World, frame.ScreenPixel) : list;
    }

    public void Draw(DrawList list, Frame frame)
    {
        frame.UseScreenUnits();
        foreach (var run in list.Runs)
        {
            // The picture's texture is fetched before Use is called, which matters because
            // fetching it may flush the batch and draw a whole world. Studio's textures hold
            // premultiplied colours, hence the different blending.
            if (run.Picture is { } picture)
                frame.Batch.Use(
                    _shaders[run.Ink],
                    Blend.Premultiplied,
                    frame.Studio.TextureOf(picture, frame)
                );
            else
                frame.Batch.Use(_shaders[run.Ink], Blend.Alpha, run.Ink == Ink.Flat ? 0 : _atlas.Texture);

            // Three vertices make a triangle: a run with Start 6 and Count 6 gives 6 to 8 and 9 to
            // 11. A Count that is no multiple of three would read past the run.
            for (var i = run.Start; i < run.Start + run.Count; i += 3)
                frame.Batch.Triangle(CornerAt(i), CornerAt(i + 1), CornerAt(i + 2));
        }
        frame.Batch.Flush();

        Corner CornerAt(int index)
        {
            var (position, uv, color) = list.Vertices[index];
            return new Corner(position, uv, color);
        }
    }

    public void Dispose()
    {
        _atlas.Dispose();
        foreach (var shader in _shaders.Values)
            shader.Dispose();
    }
}
