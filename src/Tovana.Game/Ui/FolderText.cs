namespace Tovana.Game.Ui;

/// <summary>A folder's path as one line that still reads: a long one keeps its start and its end, where it is told apart.</summary>
public static class FolderText
{
    /// <summary>About what a caption line holds before its letters shrink past reading.</summary>
    public const int MostCharacters = 52;

    private const string Gap = "...";
    private const int StartShare = 3;

    public static string Readable(string folder)
    {
        if (folder.Length <= MostCharacters)
            return folder;

        var kept = MostCharacters - Gap.Length;
        var start = kept / StartShare;
        return string.Concat(folder.AsSpan(0, start), Gap, folder.AsSpan(folder.Length - (kept - start)));
    }
}
