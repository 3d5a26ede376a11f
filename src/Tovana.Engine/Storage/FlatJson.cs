using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovana.Engine.Storage;

/// <summary>A value that the game cannot use, kept as the file gave it so that it is written back unchanged.</summary>
public sealed record RawJson(string Text)
{
    public override string ToString() => Text;
}

/// <summary>JSON objects whose values are numbers and texts.</summary>
public static class FlatJson
{
    // A writer asks for 4 KB at a time, and a fight writes several of these at every hit.
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _scratch;

    private static readonly JsonWriterOptions Compact = new()
    {
        // These texts go into files, never into a web page, so a quote may stay a quote.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>A value is a double, a string, or <see cref="RawJson"/> for anything else. No file is an empty object.</summary>
    /// <returns>Null when the file cannot be read, or is no JSON object.</returns>
    public static Dictionary<string, object?>? Read(IStorage storage, string name)
    {
        try
        {
            if (storage.Read(name) is not { } bytes)
                return [];

            // Through a stream, which forgives the byte order mark that some editors add.
            using var document = JsonDocument.Parse(new MemoryStream(bytes));
            if (RepeatedKeys.First(bytes) is { } repeated)
                Log.Warn($"{name} gives \"{repeated}\" more than once: the last one counts");
            Dictionary<string, object?> values = [];
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = ValueOf(property.Value);
            return values;
        }
        catch (Exception failure)
            when (failure
                    is (IOException and not RefusedException)
                        or JsonException
                        or InvalidOperationException
            )
        {
            return null;
        }
    }

    /// <summary>Without blanks, and in the order given. What is missing is written as an empty text.</summary>
    public static string Write(params IEnumerable<(string Name, object? Value)> fields) =>
        Encoding.UTF8.GetString(Bytes(fields));

    /// <inheritdoc cref="Write"/>
    public static ReadOnlySpan<byte> Bytes(IEnumerable<(string Name, object? Value)> fields)
    {
        var buffer = _scratch ??= new();
        buffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(buffer, Compact))
        {
            json.WriteStartObject();
            foreach (var (name, value) in fields)
                WriteField(json, name, value);
            json.WriteEndObject();
        }
        return buffer.WrittenSpan;
    }

    /// <summary>The bytes that each field adds to the object that <see cref="Write"/> makes of them all.</summary>
    public static List<long> Sizes(IEnumerable<(string Name, object? Value)> fields)
    {
        using var json = new Utf8JsonWriter(Stream.Null, Compact);
        json.WriteStartObject();
        List<long> sizes = [];
        var before = Written(json);
        foreach (var (name, value) in fields)
        {
            WriteField(json, name, value);
            json.Flush();
            sizes.Add(Written(json) - before + (sizes.Count == 0 ? 1 : 0));
            before = Written(json);
        }
        return sizes;

        static long Written(Utf8JsonWriter json) => json.BytesCommitted + json.BytesPending;
    }

    private static object? ValueOf(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Number when value.TryGetDouble(out var number) && float.IsFinite((float)number) =>
                number,
            _ => new RawJson(value.GetRawText()),
        };

    private static void WriteField(Utf8JsonWriter json, string name, object? value)
    {
        if (value is int whole)
            json.WriteNumber(name, whole);
        else if (value is double real && double.IsFinite(real))
            json.WriteNumber(name, real);
        else if (value is RawJson raw)
        {
            json.WritePropertyName(name);
            json.WriteRawValue(raw.Text, skipInputValidation: true);
        }
        else
            json.WriteString(name, value as string ?? "");
    }
}
