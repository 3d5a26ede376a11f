namespace Tovana.Engine.Widgets.Painting;

/// <summary>One character of a font, measured in lines: from the pen at the top of its line, y down.</summary>
public readonly record struct Glyph(float Advance, Box Quad, Box Uv);

/// <summary>
/// The measures of the characters baked into the window's atlas, and their places in it. A character that the font
/// file holds but the atlas does not yet is noted, for the atlas to bake, and drawn meanwhile as the replacement, as
/// is any character that no font has: never as a question mark, which would read as part of the text. Characters
/// are code points, so that one outside the basic plane is one character.
/// </summary>
/// <param name="holds">Whether a font file may have a shape for the character.</param>
public sealed class Font(IReadOnlyDictionary<int, Glyph> glyphs, Glyph replacement, Func<int, bool> holds)
{
    private readonly HashSet<int> _wanted = [];
    private IReadOnlyDictionary<int, Glyph> _glyphs = glyphs;
    private Glyph _replacement = replacement;

    /// <summary>Every character alike: for laying out text that nobody sees.</summary>
    public static Font Blank(Glyph every) => new(new Dictionary<int, Glyph>(), every, static _ => false);

    public Glyph this[int character]
    {
        get
        {
            if (_glyphs.TryGetValue(character, out var glyph))
                return glyph;

            if (holds(character))
                _wanted.Add(character);
            else if (ArabicForms.BaseOf(character) is { } letter)
                return this[letter];
            return _replacement;
        }
    }

    /// <summary>What was asked for that a file may hold and the atlas lacks.</summary>
    public IReadOnlyCollection<int> Wanted => _wanted;

    public Glyph Replacement => _replacement;

    /// <summary>How many times the atlas was baked anew: a layout made before the last bake is out of date.</summary>
    public int Bakes { get; private set; }

    /// <summary>Takes the glyphs of a new bake of the atlas, with its places.</summary>
    public void Rebaked(IReadOnlyDictionary<int, Glyph> baked, Glyph bakedReplacement)
    {
        (_glyphs, _replacement) = (baked, bakedReplacement);
        Bakes++;
        Settled();
    }

    /// <summary>Everything wanted has been looked for: what no file has is not asked for again.</summary>
    public void Settled() =>
        _wanted.RemoveWhere(character => _glyphs.ContainsKey(character) || !holds(character));

    /// <summary>The height of a line of the text when it is drawn in that room, after any shrinking to fit.</summary>
    public float LineSize(string text, TextStyle style, Vector2 room) =>
        new TextLayout(this, text, style, room).Size;
}
