using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tovana.Game.Core.Saving;

/// <summary>The three records of a save file. Any of them may be missing.</summary>
public sealed record SaveRecords(
    GameData? gameData = null,
    StatData? statData = null,
    BossFightData? bossFightData = null
)
{
    public const string GameDataKey = nameof(gameData);
    public const string StatDataKey = nameof(statData);
    public const string BossFightKey = nameof(bossFightData);

    /// <summary>
    /// Reads each record on its own, so that one survives a damaged neighbour. A record is the player's when it
    /// holds one of its own fields at least; a file that holds none of the player's records is no save of this
    /// game's, or what is left of one: it is damaged, and nothing in it is taken.
    /// </summary>
    public static (SaveRecords Records, bool IsDamaged) Parse(byte[] json)
    {
        var damaged = false;
        try
        {
            // Through a stream, which forgives the byte order mark that some editors add.
            using var document = JsonDocument.Parse(new MemoryStream(json));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return (new SaveRecords(), true);

            var records = new SaveRecords(
                Read(root, GameDataKey, SaveJson.Default.GameData),
                Read(root, StatDataKey, SaveJson.Default.StatData),
                Read(root, BossFightKey, SaveJson.Default.BossFightData)
            );
            return records is (null, null, null) ? (records, true) : (records, damaged);
        }
        catch (JsonException)
        {
            return (new SaveRecords(), true);
        }

        T? Read<T>(JsonElement root, string key, JsonTypeInfo<T> type)
            where T : class
        {
            if (!root.TryGetProperty(key, out var element))
                return null;

            try
            {
                return IsRecordOf(type, element)
                    ? element.Deserialize(type) ?? throw new JsonException()
                    : throw new JsonException();
            }
            catch (JsonException)
            {
                damaged = true;
                return null;
            }
        }
    }

    /// <summary>An object with none of the record's fields, as one whose names are cased otherwise, is not the record.</summary>
    private static bool IsRecordOf(JsonTypeInfo type, JsonElement element) =>
        element.ValueKind == JsonValueKind.Object
        && element.EnumerateObject().Any(field => type.Properties.Any(known => known.Name == field.Name));

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, SaveJson.Default.SaveRecords);

    /// <summary>These records, with those that are missing taken from <paramref name="other"/>.</summary>
    public SaveRecords Or(SaveRecords other) =>
        new(gameData ?? other.gameData, statData ?? other.statData, bossFightData ?? other.bossFightData);
}

[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull
)]
[JsonSerializable(typeof(SaveRecords))]
internal sealed partial class SaveJson : JsonSerializerContext;
