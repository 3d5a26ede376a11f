namespace Tovana.Engine.Widgets.Painting;

/// <summary>One character of a font, measured in lines: from the pen at the top of its line, y down.</summary>
public readonly record struct Glyph(float Advance, Box Quad, Box Uv);

/// <summary>The measures of the printable ASCII characters, and their places in the window's atlas.</summary>
public sealed class Font(Glyph[] glyphs)
{
    public const char First = ' ';
    public const char Last = '~';

    public Glyph this[char character] =>
        glyphs[(character is >= First and <= Last ? character : '?') - First];

    /// <summary>The height of a line of the text when it is drawn in that room, after any shrinking to fit.</summary>
    public float LineSize(string text, TextStyle style, Vector2 room) =>
        new TextLayout(this, text, style, room).Size;
}
