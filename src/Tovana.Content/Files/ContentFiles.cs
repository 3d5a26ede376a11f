using System.Collections.Frozen;
using System.Text;

namespace Tovana.Content.Files;

/// <summary>The files of <c>content/</c>, which are built into the program. Paths use forward slashes.</summary>
public static class ContentFiles
{
    private static readonly FrozenDictionary<string, string> Resources = typeof(ContentFiles)
        .Assembly.GetManifestResourceNames()
        .ToFrozenDictionary(name => name.Replace('\\', '/'));

    public static bool Exists(string path) => Resources.ContainsKey(path);

    /// <summary>The paths of all files in and below a folder, in order.</summary>
    public static IEnumerable<string> In(string folder) =>
        Resources
            .Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    public static byte[] Bytes(string path)
    {
        if (!Resources.TryGetValue(path, out var name))
            throw new ContentException($"content/{path}: there is no such file");

        using var stream = typeof(ContentFiles).Assembly.GetManifestResourceStream(name)!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static string Text(string path) => Encoding.UTF8.GetString(Bytes(path));
}

/// <summary>A mistake in a content file. The message is one line that says where.</summary>
public sealed class ContentException(string message) : Exception(message);
