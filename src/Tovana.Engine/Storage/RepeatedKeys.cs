using System.Text.Json;

namespace Tovana.Engine.Storage;

/// <summary>
/// Finds a key given twice in one JSON object. The game never writes one, so it comes of an edit by hand; the
/// readers then take the last value, as most editors and tools do, and the game says so.
/// </summary>
public static class RepeatedKeys
{
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The first key that an object repeats, or null. What is no JSON has none.</summary>
    public static string? First(ReadOnlySpan<byte> json)
    {
        if (json.StartsWith(ByteOrderMark))
            json = json[ByteOrderMark.Length..];
        var reader = new Utf8JsonReader(
            json,
            new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip }
        );
        Stack<HashSet<string>> objects = [];
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.StartObject)
                    objects.Push([]);
                else if (reader.TokenType == JsonTokenType.EndObject)
                    objects.Pop();
                else if (
                    reader.TokenType == JsonTokenType.PropertyName
                    && !objects.Peek().Add(reader.GetString()!)
                )
                    return reader.GetString();
            }
        }
        catch (JsonException)
        {
            // What cannot be read is damaged, which its reader says.
        }
        return null;
    }
}
