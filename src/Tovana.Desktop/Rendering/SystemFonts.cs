using System.Collections.Frozen;

namespace Tovana.Desktop.Rendering;

/// <summary>
/// The fonts installed on the player's system, which lend the letters that the game's own font lacks: a folder's
/// name may be in any script, and the player must be able to read it. Each file is read the first time a letter is
/// looked for that no file read before holds.
/// </summary>
public sealed class SystemFonts(IEnumerable<string> files)
{
    private static readonly string[] Kinds = [".ttf", ".otf", ".ttc"];

    // Nearest to the game's own letters first: upright, bold, without serifs, and of even widths last.
    private static readonly string[] Unlike = ["Italic", "Oblique", "Serif", "Mono", "Math", "Symbol"];

    private readonly Queue<string> _unread = new(files.Distinct().OrderBy(Likeness).ThenBy(Path.GetFileName));
    private readonly List<(string File, FrozenSet<int> Characters)> _read = [];

    /// <summary>The fonts in the places where the system keeps them.</summary>
    public static SystemFonts OfThisSystem() => new(Folders().SelectMany(FontsIn));

    /// <summary>The file that holds the character, or null when none does.</summary>
    public string? Holding(int character)
    {
        foreach (var (file, characters) in _read)
            if (characters.Contains(character))
                return file;

        while (_unread.TryDequeue(out var file))
        {
            var characters = FontFile.CharactersIn(file);
            _read.Add((file, characters));
            if (characters.Contains(character))
                return file;
        }
        return null;
    }

    private static int Likeness(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var unlike = Unlike.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)) ? 2 : 0;
        return unlike + (name.Contains("Bold", StringComparison.OrdinalIgnoreCase) ? 0 : 1);
    }

    private static IEnumerable<string> Folders()
    {
        if (OperatingSystem.IsWindows())
            return
            [
                Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
                Path.Combine(
                    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
                    "Microsoft",
                    "Windows",
                    "Fonts"
                ),
            ];

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } set
            ? set
            : Path.Combine(home, ".local", "share");
        var shared = (
            Environment.GetEnvironmentVariable("XDG_DATA_DIRS") is { Length: > 0 } dirs
                ? dirs
                : "/usr/local/share:/usr/share"
        ).Split(':', StringSplitOptions.RemoveEmptyEntries);
        return
        [
            Path.Combine(data, "fonts"),
            Path.Combine(home, ".fonts"),
            .. shared.Select(folder => Path.Combine(folder, "fonts")),
            "/System/Library/Fonts",
            "/Library/Fonts",
        ];
    }

    private static IEnumerable<string> FontsIn(string folder)
    {
        try
        {
            if (!Path.IsPathRooted(folder) || !Directory.Exists(folder))
                return [];
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
            return Directory
                .EnumerateFiles(folder, "*", options)
                .Where(file => Kinds.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
                .ToArray();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
