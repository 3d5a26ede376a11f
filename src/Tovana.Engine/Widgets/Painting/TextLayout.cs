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
        var paragraphs = Paragraphs();
        while (Size > style.Size * SmallestShare && !Fits(paragraphs, limit))
            Size *= ShrinkStep;

        var lines = paragraphs.SelectMany(paragraph => WrapEvenly(paragraph, limit.X)).ToList();
        var top = (style.FromTop ? room.Y : lines.Count * Size) / 2 + Lift * Size;
        foreach (var (row, line) in lines.Index())
            Place(line, room.X, top - row * Size);
    }

    /// <summary>The height of a line after shrinking.</summary>
    public float Size { get; }

    /// <summary>Each letter that shows, with its index in the text and the top left of its cell.</summary>
    public List<(int Index, Letter Letter, Vector2 Pen)> Placed { get; } = [];

    private bool Fits(List<Run> paragraphs, Vector2 limit)
    {
        var lines = paragraphs.SelectMany(paragraph => Wrap(paragraph, limit.X)).ToList();
        return lines.Count * Size <= limit.Y && lines.Max(Width) <= limit.X;
    }

    private List<Run> Paragraphs()
    {
        List<Run> paragraphs = [];
        var start = 0;
        for (var i = 0; i <= _letters.Count; i++)
        {
            if (i < _letters.Count && _letters[i].Character != '\n')
                continue;
            paragraphs.Add(new(start, i));
            start = i + 1;
        }
        return paragraphs;
    }

    private List<Run> Wrap(Run paragraph, float width)
    {
        List<Run> lines = [];
        var (start, lastSpace) = (paragraph.Start, -1);
        for (var i = start; _style.Wraps && i < paragraph.End; i++)
        {
            if (_letters[i].Character == ' ')
                lastSpace = i;
            else if (lastSpace >= start && Width(new(start, i + 1)) > width)
            {
                lines.Add(new(start, lastSpace));
                start = lastSpace + 1;
            }
        }
        return [.. lines, new(start, paragraph.End)];
    }

    // The narrowest column that takes no further line, so that no word is left by itself on the last.
    private List<Run> WrapEvenly(Run paragraph, float width)
    {
        var lines = Wrap(paragraph, width);
        while (true)
        {
            var widest = lines.Max(Width);
            var narrower = Wrap(paragraph, widest - 1);
            if (narrower.Count > lines.Count || narrower.Max(Width) >= widest)
                return lines;
            lines = narrower;
        }
    }

    private void Place(Run line, float room, float top)
    {
        var width = Width(line);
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

    private float Width(Run run) =>
        Enumerable.Range(run.Start, run.End - run.Start).Sum(Advance) - _style.Tracking * Size;

    private float Advance(int index) =>
        Size
        * (
            _style.Tracking
            + (_letters[index].Sprite is null ? _font[_letters[index].Character].Advance : SpriteSize)
        );

    /// <summary>The letters from one index up to another.</summary>
    private readonly record struct Run(int Start, int End);
}
