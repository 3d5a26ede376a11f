/*
 * Gathers pictures of a world as cells and lays them out row by row in one image. Both Add
 * overloads expose the world at once and pass the result to Keep, which writes the caption and
 * stores the cell. Nothing is exported until Dispose, so callers hold a sheet in a using scope.
 * The sheet owns its cells until then, and Paste unloads each image that it has drawn.
 */
using Raylib_cs;
using Tovana.Engine.Cameras;
using Color = Raylib_cs.Color;

namespace Tovana.Playtest.Shots;

/// <summary>Frames side by side in one picture: a strip of a move, or a line-up of models.</summary>
public sealed class ContactSheet : IDisposable
{
    private const int Gap = 2;
    private const int CaptionSize = 10;

    private readonly Photographer _photographer;
    private readonly string _name;
    private readonly int _columns;
    private readonly List<Image> _cells = [];

    internal ContactSheet(Photographer photographer, string name, int columns) =>
        (_photographer, _name, _columns) = (photographer, name, columns);

    /// <summary>Adds the whole screen, shrunk by <paramref name="scale"/>.</summary>
    public void Add(World world, string caption = "", float scale = 1)
    {
        var image = _photographer.Expose(world);
        Raylib.ImageResize(ref image, (int)(image.Width * scale), (int)(image.Height * scale));
        Keep(image, caption);
    }

    /// <summary>Adds the part of the screen around a point, both in world units. For a closer look, zoom the camera.</summary>
    public void Add(World world, Vector3 center, Vector2 size, string caption = "")
    {
        var image = _photographer.Expose(world);
        // The view's full height, twice HalfHeight, spans the image's height. With an image 900
        // high and a HalfHeight of 4.5, one unit is 100 pixels, and a size of 5 by 5 gives a cell
        // of 500 by 500.
        var pixels = Vector2.Round(size * image.Height / (2 * Camera.Main.HalfHeight));
        // Screen coordinates are rescaled because the exposed image may have another height than
        // the screen.
        var middle = Camera.Main.WorldToScreen(center) * image.Height / Screen.Height;
        // This is where the image's top left corner lands in the cell, so that the middle falls on
        // the cell's centre. For a cell of 500 and a middle at (800, 450) it is (-550, -200).
        // Parts of the cell beyond the image stay black.
        var corner = Vector2.Round(pixels / 2 - middle);

        var cell = Raylib.GenImageColor((int)pixels.X, (int)pixels.Y, Color.Black);
        Paste(ref cell, image, corner);
        Keep(cell, caption);
    }

    public void Dispose()
    {
        // Max would throw on an empty list, so a sheet without cells exports nothing.
        if (_cells.Count == 0)
            return;

        // Every slot is as large as the widest and the tallest cell need; smaller cells sit at its
        // top left.
        var (width, height) = (_cells.Max(cell => cell.Width) + Gap, _cells.Max(cell => cell.Height) + Gap);
        // Division rounded up: 7 cells in 3 columns give (7 + 2) / 3 = 3 rows.
        var rows = (_cells.Count + _columns - 1) / _columns;
        var sheet = Raylib.GenImageColor(
            width * Math.Min(_columns, _cells.Count),
            height * rows,
            Color.DarkGray
        );
        for (var i = 0; i < _cells.Count; i++)
            Paste(ref sheet, _cells[i], new Vector2(i % _columns * width, i / _columns * height));
        // Paste has unloaded these images. Clearing the list also makes a second Dispose return
        // early.
        _cells.Clear();
        _photographer.Export(sheet, _name);
    }

    /// <summary>Uses up <paramref name="image"/>.</summary>
    private static void Paste(ref Image onto, Image image, Vector2 corner)
    {
        var size = new Vector2(image.Width, image.Height);
        Raylib.ImageDraw(
            ref onto,
            image,
            new Rectangle(Vector2.Zero, size),
            new Rectangle(corner, size),
            Color.White
        );
        Raylib.UnloadImage(image);
    }

    private void Keep(Image cell, string caption)
    {
        // The caption goes on after cropping or shrinking, so its letters keep the same size on
        // every sheet.
        if (caption != "")
            Raylib.ImageDrawText(ref cell, caption, Gap * 2, Gap * 2, CaptionSize, Color.White);
        _cells.Add(cell);
    }
}
