using Tovana.Content.Files;
using Tovana.Engine.Audio;

namespace Tovana.Content.Audio;

/// <summary>The levels of <c>content/mix.yaml</c>: how loud everything is heard.</summary>
public static class Mix
{
    private static readonly Lazy<Table> Loaded = new(() => new Table(Yaml.Load("mix.yaml")));

    /// <summary>dB that the device takes from every sample after the mixer.</summary>
    public static float Device => Loaded.Value.Device;

    /// <summary>dB full scale.</summary>
    public static float Ceiling => Loaded.Value.Ceiling;

    /// <summary>LUFS integrated.</summary>
    public static float Music => Loaded.Value.Music;

    /// <summary>dB full scale.</summary>
    public static float MusicPeak => Loaded.Value.MusicPeak;

    /// <summary>Sounds that mark a moment; the others lie under the action.</summary>
    public static IReadOnlySet<string> Cues => Loaded.Value.Cues;

    /// <summary>Cues that lead every moment they sound in, louder or not.</summary>
    public static IReadOnlySet<string> Leads => Loaded.Value.Leads;

    /// <summary>Cues that lead, but come so often that a thick stretch is eased under them too.</summary>
    public static IReadOnlySet<string> Recurring => Loaded.Value.Recurring;

    /// <summary>Blows that lead over the cries they draw.</summary>
    public static IReadOnlySet<string> Blows => Loaded.Value.Blows;

    /// <summary>The hero's own sounds, which a thick stretch is eased under by only a share of the ease.</summary>
    public static IReadOnlySet<string> Hero => Loaded.Value.Hero;

    /// <summary>Each cue's peak, in dB.</summary>
    public static IEnumerable<KeyValuePair<string, float>> CueLevels =>
        Loaded.Value.Levels.Where(level => Cues.Contains(level.Key));

    /// <summary>The mixer that plays the game as this table says.</summary>
    public static Mixer NewMixer()
    {
        var table = Loaded.Value;
        return new(
            Ceiling,
            Device,
            table.Busy,
            table.MostEased,
            table.Through,
            table.HeroShare,
            table.MusicShare
        );
    }

    /// <summary>The loudest moment of a sound, in dB.</summary>
    internal static float Level(string sound, Yaml recipe) =>
        Loaded.Value.Levels.TryGetValue(sound, out var level)
            ? level
            : throw recipe.Error($"content/mix.yaml gives \"{sound}\" no level");

    internal static IEnumerable<string> Named => Loaded.Value.Levels.Keys;

    private sealed class Table(Yaml mix)
    {
        public float Device { get; } =
            mix.Allowing(
                "device",
                "ceiling",
                "ease",
                "music",
                "leads",
                "recurring",
                "blows",
                "hero",
                "cues",
                "beds"
            )["device"].Float;
        public float Ceiling { get; } = mix["ceiling"].Float;
        public float Busy { get; } =
            mix["ease"].Allowing("busy", "most", "through", "hero", "music")["busy"].Float;
        public float MostEased { get; } = mix["ease"]["most"].Float;
        public float Through { get; } = mix["ease"]["through"].Float;
        public float HeroShare { get; } = mix["ease"]["hero"].Float;
        public float MusicShare { get; } = mix["ease"]["music"].Float;
        public float Music { get; } = mix["music"].Allowing("loudness", "peak")["loudness"].Float;
        public float MusicPeak { get; } = mix["music"]["peak"].Float;
        public HashSet<string> Cues { get; } = [.. mix["cues"].Entries.Select(entry => entry.Key)];
        public HashSet<string> Leads { get; } = [.. mix["leads"].Items.Select(item => item.Text)];
        public HashSet<string> Blows { get; } = [.. mix["blows"].Items.Select(item => item.Text)];
        public HashSet<string> Recurring { get; } = [.. mix["recurring"].Items.Select(item => item.Text)];
        public HashSet<string> Hero { get; } = [.. mix["hero"].Items.Select(item => item.Text)];
        public Dictionary<string, float> Levels { get; } =
            mix["cues"]
                .Entries.Concat(mix["beds"].Entries)
                .ToDictionary(entry => entry.Key, entry => entry.Value.Float);
    }
}
