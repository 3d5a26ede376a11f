using System.Globalization;

namespace Tovana.Game.Ui;

/// <summary>A folder's path as one line that still reads: a long one keeps its start and its end, where it is told apart.</summary>
public static class FolderText
{
    /// <summary>About what a caption line holds before its letters shrink past reading.</summary>
    public const int MostCharacters = 52;

    private const string Gap = "...";
    private const int StartShare = 3;

    /// <remarks>
    /// Counted in letters as they are read, so that no cut falls between the two halves of an emoji's code or
    /// between a letter and its accent.
    /// </remarks>
    public static string Readable(string folder)
    {
        var letters = StringInfo.ParseCombiningCharacters(folder);
        if (letters.Length <= MostCharacters)
            return folder;

        var kept = MostCharacters - Gap.Length;
        var start = kept / StartShare;
        var end = letters[letters.Length - (kept - start)];
        return string.Concat(folder.AsSpan(0, letters[start]), Gap, folder.AsSpan(end));
    }

    /// <summary>
    /// The whole path over as many lines as it needs up to <paramref name="most"/>, each broken after a folder's
    /// separator, so that no name in it is lost where there is room; a path longer still is one line, cut.
    /// </summary>
    public static string Wrapped(string folder, int most)
    {
        List<string> lines = [""];
        foreach (var name in Names(folder))
        {
            if (
                lines[^1].Length > 0
                && new StringInfo(lines[^1] + name).LengthInTextElements > MostCharacters
            )
                lines.Add("");
            lines[^1] += name;
        }
        return
            lines.Count <= most
            && lines.All(line => new StringInfo(line).LengthInTextElements <= MostCharacters)
            ? string.Join('\n', lines)
            : Readable(folder);
    }

    // Each folder's name with the separator after it.
    private static IEnumerable<string> Names(string folder)
    {
        var start = 0;
        for (var i = 0; i < folder.Length; i++)
            if (folder[i] is '/' or '\\')
            {
                yield return folder[start..(i + 1)];
                start = i + 1;
            }
        if (start < folder.Length)
            yield return folder[start..];
    }
}
