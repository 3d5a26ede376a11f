using System.Globalization;
using System.Text.RegularExpressions;

namespace Tovana.Engine.Widgets;

/// <summary>One thing to set in a line: a character, or the inline sprite of that name.</summary>
public readonly record struct Letter(char Character, Color? Color, string? Sprite = null);

/// <summary>Reads the tags in a label's text. Anything else in angle brackets is plain text.</summary>
public static partial class Markup
{
    public static List<Letter> Parse(string text)
    {
        List<Letter> letters = [];
        Color? color = null;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '<' || Tag().Match(text, i) is not { Success: true } tag)
            {
                letters.Add(new Letter(text[i], color));
                continue;
            }

            i += tag.Length - 1;
            if (tag.Groups["sprite"] is { Success: true } sprite)
                letters.Add(new Letter('\uFFFC', null, sprite.Value));
            else if (tag.Groups["rgb"] is { Success: true } rgb)
                color = Color.Hex(int.Parse(rgb.Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            else
                color = null;
        }
        return letters;
    }

    [GeneratedRegex("""\G<(?:sprite name="(?<sprite>[^"]*)"|color=#(?<rgb>[0-9A-Fa-f]{6})|/color)>""")]
    private static partial Regex Tag();
}
