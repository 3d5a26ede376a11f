using System.Collections.Frozen;

namespace Tovana.Engine.Widgets;

/// <summary>
/// The Arabic script's joined letters: each letter takes the shape that joins it to its neighbours, as a name in a
/// player's folder is written, from the forms that fonts keep for each letter in its places in a word.
/// </summary>
public static class ArabicForms
{
    // Each letter's first form (standing alone), and how many it has: 4 joins on both sides (alone, last, first,
    // middle), 2 only to the letter before it (alone, last), 1 to none.
    private static readonly FrozenDictionary<int, (int First, int Count)> Letters = new Dictionary<
        int,
        (int, int)
    >
    {
        [0x0621] = (0xFE80, 1),
        [0x0622] = (0xFE81, 2),
        [0x0623] = (0xFE83, 2),
        [0x0624] = (0xFE85, 2),
        [0x0625] = (0xFE87, 2),
        [0x0626] = (0xFE89, 4),
        [0x0627] = (0xFE8D, 2),
        [0x0628] = (0xFE8F, 4),
        [0x0629] = (0xFE93, 2),
        [0x062A] = (0xFE95, 4),
        [0x062B] = (0xFE99, 4),
        [0x062C] = (0xFE9D, 4),
        [0x062D] = (0xFEA1, 4),
        [0x062E] = (0xFEA5, 4),
        [0x062F] = (0xFEA9, 2),
        [0x0630] = (0xFEAB, 2),
        [0x0631] = (0xFEAD, 2),
        [0x0632] = (0xFEAF, 2),
        [0x0633] = (0xFEB1, 4),
        [0x0634] = (0xFEB5, 4),
        [0x0635] = (0xFEB9, 4),
        [0x0636] = (0xFEBD, 4),
        [0x0637] = (0xFEC1, 4),
        [0x0638] = (0xFEC5, 4),
        [0x0639] = (0xFEC9, 4),
        [0x063A] = (0xFECD, 4),
        [0x0641] = (0xFED1, 4),
        [0x0642] = (0xFED5, 4),
        [0x0643] = (0xFED9, 4),
        [0x0644] = (0xFEDD, 4),
        [0x0645] = (0xFEE1, 4),
        [0x0646] = (0xFEE5, 4),
        [0x0647] = (0xFEE9, 4),
        [0x0648] = (0xFEED, 2),
        [0x0649] = (0xFEEF, 2),
        [0x064A] = (0xFEF1, 4),
        [0x067E] = (0xFB56, 4),
        [0x0686] = (0xFB7A, 4),
        [0x0698] = (0xFB8A, 2),
        [0x06A9] = (0xFB8E, 4),
        [0x06AF] = (0xFB92, 4),
        [0x06CC] = (0xFBFC, 4),
    }.ToFrozenDictionary();

    // The letter that each form is a shape of, for a font that has the letter but not the form.
    private static readonly FrozenDictionary<int, int> Bases = Letters
        .SelectMany(letter =>
            Enumerable.Range(letter.Value.First, letter.Value.Count).Select(form => (form, letter.Key))
        )
        .ToFrozenDictionary(pair => pair.form, pair => pair.Key);

    /// <summary>The letter that a joined form shapes, or null for any other character.</summary>
    public static int? BaseOf(int form) => Bases.TryGetValue(form, out var letter) ? letter : null;

    /// <summary>Gives each Arabic letter, in reading order, the form for its place among its neighbours.</summary>
    public static void Join(List<Letter> letters)
    {
        var shaped = new int[letters.Count];
        for (var i = 0; i < letters.Count; i++)
        {
            shaped[i] = letters[i].Character;
            if (!Letters.TryGetValue(letters[i].Character, out var letter) || letter.Count == 1)
                continue;

            var joinsBefore = Neighbour(letters, i, -1) is { } before && Letters[before].Count == 4;
            var joinsAfter =
                letter.Count == 4 && Neighbour(letters, i, 1) is { } after && Letters[after].Count > 1;
            var form = (joinsBefore, joinsAfter) switch
            {
                (true, true) => 3,
                (false, true) => 2,
                (true, false) => 1,
                _ => 0,
            };
            shaped[i] = letter.First + form;
        }
        for (var i = 0; i < letters.Count; i++)
            letters[i] = letters[i] with { Character = shaped[i] };
    }

    // The next Arabic letter that way, past the vowel marks that sit on letters, if the word goes on to one.
    private static int? Neighbour(List<Letter> letters, int at, int step)
    {
        for (var i = at + step; i >= 0 && i < letters.Count; i += step)
        {
            var character = letters[i].Character;
            if (character is >= 0x064B and <= 0x065F or 0x0670)
                continue;
            return Letters.ContainsKey(character) ? character : null;
        }
        return null;
    }
}
