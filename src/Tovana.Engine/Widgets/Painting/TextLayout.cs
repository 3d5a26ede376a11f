namespace Tovana.Engine.Widgets.Painting;

/// <summary>A text broken into lines and set around the middle of its rectangle, as large as fits. Y runs up.</summary>
internal sealed class TextLayout
{
    /// <summary>The side of an inline sprite, in lines.</summary>
    public const float SpriteSize = 0.85f;

    private const float ShrinkStep = 0.96f;
    private const float SmallestShare = 0.2f;

    // Capitals sit a little below the middle of their line.
    private const float Lift = 0.03f;

    private readonly Font _font;
    private readonly TextStyle _style;
    private readonly List<Letter> _letters;

    public TextLayout(Font font, string text, TextStyle style, Vector2 room)
    {
        (_font, _style, _letters, Size) = (font, style, Markup.Parse(text), style.Size);
        var limit = Vector2.ConditionalSelect(Vector2.IsZero(room), Vector2.PositiveInfinity, room);
        var lines = BreakLines(limit.X);
        while (Size > style.Size * SmallestShare && !Fits(lines, limit))
        {
            Size *= ShrinkStep;
            lines = BreakLines(limit.X);
        }

        var top = (style.FromTop ? room.Y : lines.Count * Size) / 2 + Lift * Size;
        foreach (var (row, line) in lines.Index())
            Place(line, room.X, top - row * Size);
    }

    /// <summary>The height of a line after shrinking.</summary>
    public float Size { get; }

    /// <summary>Each letter that shows, with its index in the text and the top left of its cell.</summary>
    public List<(int Index, Letter Letter, Vector2 Pen)> Placed { get; } = [];

    private bool Fits(List<(int Start, int End)> lines, Vector2 limit) =>
        lines.Count * Size <= limit.Y && lines.TrueForAll(line => Width(line.Start, line.End) <= limit.X);

    private List<(int Start, int End)> BreakLines(float width)
    {
        List<(int, int)> lines = [];
        var (start, lastSpace) = (0, -1);
        for (var i = 0; i < _letters.Count; i++)
        {
            if (_letters[i].Character == '\n')
                BreakAt(i);
            else if (_letters[i].Character == ' ')
                lastSpace = i;
            else if (_style.Wraps && lastSpace >= start && Width(start, i + 1) > width)
                BreakAt(lastSpace);
        }
        BreakAt(_letters.Count);
        return lines;

        void BreakAt(int end)
        {
            lines.Add((start, end));
            start = end + 1;
        }
    }

    private void Place((int Start, int End) line, float room, float top)
    {
        var width = Width(line.Start, line.End);
        var x = _style.Align switch
        {
            Align.Left => -room / 2,
            Align.Right => room / 2 - width,
            _ => -width / 2,
        };
        for (var i = line.Start; i < line.End; x += Advance(i++))
            if (_letters[i].Character != ' ')
                Placed.Add((i, _letters[i], new Vector2(x, top)));
    }

    private float Width(int start, int end) =>
        Enumerable.Range(start, end - start).Sum(Advance) - _style.Tracking * Size;

    private float Advance(int index) =>
        Size
        * (
            _style.Tracking
            + (_letters[index].Sprite is null ? _font[_letters[index].Character].Advance : SpriteSize)
        );
}
