using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Tovana.Content.Files;

/// <summary>A value in a YAML file. Whatever is missing or malformed is reported with its file and line.</summary>
public sealed class Yaml
{
    private readonly string _path;
    private readonly YamlNode _node;

    private Yaml(string path, YamlNode node) => (_path, _node) = (path, node);

    public bool IsList => _node is YamlSequenceNode;
    public bool IsMap => _node is YamlMappingNode;

    public string Text => (_node as YamlScalarNode)?.Value ?? throw Error("expected a single value");

    public int Int =>
        int.TryParse(Text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Expected("a whole number");

    public float Float =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && float.IsFinite(value)
            ? value
            : throw Expected("a number");

    public bool Bool => bool.TryParse(Text, out var value) ? value : throw Expected("true or false");

    /// <summary>Written <c>[x, y]</c>.</summary>
    public Vector2 Vector2 =>
        Items is [var x, var y] ? new(x.Float, y.Float) : throw Error("expected [x, y]");

    /// <summary>Written <c>[x, y, z]</c>.</summary>
    public Vector3 Vector3 =>
        Items is [var x, var y, var z] ? new(x.Float, y.Float, z.Float) : throw Error("expected [x, y, z]");

    /// <summary>Written <c>"#RRGGBB"</c>.</summary>
    public Color Color =>
        Text is ['#', .. { Length: 6 } digits]
        && int.TryParse(digits, NumberStyles.HexNumber, null, out var rgb)
            ? Color.Hex(rgb)
            : throw Expected("a colour such as \"#40E0FF\"");

    public IReadOnlyList<Yaml> Items =>
        _node is YamlSequenceNode list ? [.. list.Select(Wrap)] : throw Error("expected a list");

    /// <summary>A map's entries, in the order in which they are written.</summary>
    public IEnumerable<(string Key, Yaml Value)> Entries =>
        Map.Select(entry => (Wrap(entry.Key).Text, Wrap(entry.Value)));

    private YamlMappingNode Map => _node as YamlMappingNode ?? throw Error("expected keys and values");

    /// <summary>The value of a key that must be there.</summary>
    public Yaml this[string key] => Optional(key) ?? throw Error($"\"{key}\" is missing");

    public static Yaml Load(string path) => Parse(path, ContentFiles.Text(path));

    public static Yaml Parse(string path, string text)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            return stream.Documents is [var document]
                ? new Yaml(path, document.RootNode)
                : throw new ContentException($"content/{path}:1: expected one document");
        }
        catch (YamlException mistake)
        {
            // The parser blames a tab on the start of the block that it spoils, which may be the first line.
            throw TabLine(text) is { } tab && mistake.Message.Contains("tab", StringComparison.Ordinal)
                ? new ContentException($"content/{path}:{tab}: a tab: indent with spaces")
                : new ContentException($"content/{path}:{mistake.Start.Line}: {mistake.Message}");
        }
    }

    /// <summary>The line of the first tab that indents, or else of the first tab.</summary>
    private static int? TabLine(string text)
    {
        var lines = text.Split('\n');
        var index = Array.FindIndex(lines, line => line.TrimStart(' ').StartsWith('\t'));
        index = index >= 0 ? index : Array.FindIndex(lines, line => line.Contains('\t'));
        return index >= 0 ? index + 1 : null;
    }

    public Yaml? Optional(string key) => Map.Children.TryGetValue(key, out var value) ? Wrap(value) : null;

    /// <summary>The items of a list that may be left out.</summary>
    public IReadOnlyList<Yaml> ListOf(string key) => Optional(key)?.Items ?? [];

    public T Enum<T>()
        where T : struct, Enum =>
        System.Enum.TryParse<T>(Text, ignoreCase: true, out var value) && !char.IsDigit(Text[0])
            ? value
            : throw Unknown(Text, System.Enum.GetNames<T>());

    /// <summary>The row of <paramref name="table"/> that this value names.</summary>
    public T OneOf<T>(IReadOnlyDictionary<string, T> table) =>
        table.TryGetValue(Text, out var row) ? row : throw Unknown(Text, table.Keys);

    /// <summary>Rejects any other key, so that a misspelt one is not silently ignored.</summary>
    public Yaml Allowing(params ReadOnlySpan<string> keys)
    {
        foreach (var key in Map.Children.Keys.Select(Wrap))
            if (!keys.Contains(key.Text))
                throw key.Unknown(key.Text, keys.ToArray());
        return this;
    }

    public ContentException Error(string problem) => new($"content/{_path}:{_node.Start.Line}: {problem}");

    /// <summary>A name that is none of those known: the one it was probably meant to be, or else them all.</summary>
    public ContentException Unknown(string name, IEnumerable<string> known) =>
        Names.Closest(name, known) is { } meant
            ? Error($"there is no \"{name}\": did you mean \"{meant}\"?")
            : Error($"expected one of {string.Join(", ", known)}, not \"{name}\"");

    private ContentException Expected(string what) => Error($"expected {what}, not \"{Text}\"");

    private Yaml Wrap(YamlNode node) => new(_path, node);
}
