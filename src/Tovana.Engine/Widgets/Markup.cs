using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tovana.Engine.Widgets;

/// <summary>One thing to set in a line: a character, as its code point, or the inline sprite of that name.</summary>
public readonly record struct Letter(int Character, Color? Color, string? Sprite = null);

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
                // A letter outside the basic plane, as an emoji, is one letter, not the two halves of its code.
                _ = Rune.DecodeFromUtf16(text.AsSpan(i), out var letter, out var length);
                letters.Add(new Letter(letter.Value, color));
                i += length - 1;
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
        ArabicForms.Join(letters);
        ReverseRightToLeft(letters);
        return letters;
    }

    /// <summary>
    /// Sets each run of letters of a script written from the right, as a Hebrew or an Arabic name in a folder's path,
    /// in the order it is read, and the numbers within it and just after it as they are read, from the left. Lines are laid out from
    /// the left, as nearly everything the game writes is.
    /// </summary>
    private static void ReverseRightToLeft(List<Letter> letters)
    {
        for (var start = 0; start < letters.Count; start++)
        {
            if (!IsRightToLeft(letters[start].Character))
                continue;

            // Spaces and marks between two such letters belong to the run.
            var end = start;
            for (var next = start + 1; next < letters.Count; next++)
                if (IsRightToLeft(letters[next].Character))
                    end = next;
                else if (!IsBetween(letters[next].Character))
                    break;

            // A number just after such a name is read with it, as in a folder named for its year.
            for (var next = end + 1; next < letters.Count && IsBetween(letters[next].Character); next++)
                if (IsDigit(letters[next]))
                    end = next;

            letters.Reverse(start, end - start + 1);
            for (var digit = start; digit <= end; digit++)
            {
                if (!IsDigit(letters[digit]))
                    continue;
                var last = digit;
                while (last < end && IsDigit(letters[last + 1]))
                    last++;
                letters.Reverse(digit, last - digit + 1);
                digit = last;
            }
            start = end;
        }
    }

    private static bool IsDigit(Letter letter) => letter.Character is >= '0' and <= '9';

    private static bool IsRightToLeft(int character) =>
        character is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF);

    private static bool IsBetween(int character) =>
        character is ' ' or '-' or '_' or '.' or (>= '0' and <= '9')
        || (
            character is < 0x10000
            && CharUnicodeInfo.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark
        );

    [GeneratedRegex("""\G<(?:sprite name="(?<sprite>[^"]*)"|color=#(?<rgb>[0-9A-Fa-f]{6})|/color)>""")]
    private static partial Regex Tag();
}
