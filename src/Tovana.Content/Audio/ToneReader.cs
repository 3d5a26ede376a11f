/*
 * Turns one YAML map into a Tone for the synthesiser. Read is the entry point for a layer and
 * passes the keys with a richer form to helpers: SweepOf for frequencies, Pair for two-number
 * settings and Mouth for vowels. RatioOf and Words work apart from Read, on note names and on
 * lists of words. Bad input is reported through the Error method of the YAML value at fault.
 */
using Tovana.Content.Files;
using Tovana.Engine.Synthesis;

namespace Tovana.Content.Audio;

/// <summary>Reads the layers that sound effects and instruments are made of.</summary>
internal static class ToneReader
{
    /// <summary>
    /// A letter's index is its semitones above C, and the dots hold the places of the sharps: C is
    /// 0, E is 4, F is 5 and A is 9.
    /// </summary>
    private const string Scale = "C.D.EF.G.A.B";

    private static readonly Dictionary<char, (float Throat, float Tongue)> Vowels = new()
    {
        ['a'] = (760, 1200),
        ['e'] = (520, 1850),
        ['i'] = (300, 2300),
        ['o'] = (480, 820),
        ['u'] = (310, 720),
    };

    // csharpier-ignore
    private static readonly string[] Keys =
    [
        "wave", "pitch", "snap", "detune", "clang", "vibrato", "tremolo", "drive", "low", "high", "band", "q",
        "vowels", "at", "length", "attack", "hold", "fall", "gain", "notes", "step",
    ];

    public static Tone Read(Yaml layer)
    {
        // This first Tone exists to supply the defaults. Absent keys fall back to its values where
        // the code says usual, and otherwise to 0 or null.
        var usual = new Tone { Wave = layer.Allowing(Keys)["wave"].Enum<Waveform>() };
        return usual with
        {
            Pitch = SweepOf(layer.Optional("pitch")) ?? usual.Pitch,
            Snap = layer.Optional("snap")?.Float ?? usual.Snap,
            Detune = layer.Optional("detune")?.Float ?? 0,
            Clang = Pair(layer.Optional("clang")),
            Vibrato = Pair(layer.Optional("vibrato")),
            Tremolo = Pair(layer.Optional("tremolo")),
            Drive = layer.Optional("drive")?.Float ?? 0,
            LowPass = SweepOf(layer.Optional("low")),
            HighPass = SweepOf(layer.Optional("high")),
            BandPass = SweepOf(layer.Optional("band")),
            Resonance = layer.Optional("q")?.Float ?? usual.Resonance,
            Mouth = layer.Optional("vowels") is { } vowels ? Mouth(vowels) : null,
            Start = layer.Optional("at")?.Float ?? 0,
            Length = layer.Optional("length")?.Float,
            Attack = layer.Optional("attack")?.Float ?? usual.Attack,
            Hold = layer.Optional("hold")?.Float ?? 0,
            Fall = layer.Optional("fall")?.Float ?? usual.Fall,
            Gain = layer.Optional("gain")?.Float ?? usual.Gain,
        };
    }

    /// <summary>
    /// An absent value gives (0, 0).
    /// </summary>
    public static (float, float) Pair(Yaml? value) => value?.Vector2 is { } pair ? (pair.X, pair.Y) : default;

    /// <summary>A note such as C4, F#2 or Bb5, as a multiple of concert pitch.</summary>
    public static float RatioOf(string note, Yaml source)
    {
        // Two or three characters pass: a capital letter, at most one accidental, and a single
        // octave digit.
        if (note is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9'])
            throw source.Error($"expected a note such as F#3, not \"{note}\"");

        var accidental = note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        // Counts semitones from A4, which gives 0. F#3 is 5 - 9 + 1 - 12 = -15.
        return Signal.Ratio(Scale.IndexOf(note[0]) - Scale.IndexOf('A') + accidental + 12 * (note[^1] - '4'));
    }

    public static string[] Words(Yaml text) =>
        text.Text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// A single number becomes a sweep of one point. Null stays null, so that Pitch can take its
    /// default.
    /// </summary>
    private static Sweep? SweepOf(Yaml? value) =>
        value is null ? null : new Sweep([.. (value.IsList ? value.Items : [value]).Select(Hertz)]);

    private static float Hertz(Yaml value) =>
        value.Float > 0 ? value.Float : throw value.Error("a frequency must be above 0");

    private static (Sweep, Sweep) Mouth(Yaml vowels)
    {
        // All is true of an empty text, so emptiness needs its own test.
        if (vowels.Text is "" || !vowels.Text.All(Vowels.ContainsKey))
            throw vowels.Error("expected some of the letters a, e, i, o and u");

        var shapes = vowels.Text.Select(vowel => Vowels[vowel]).ToList();
        return (
            new Sweep([.. shapes.Select(shape => shape.Throat)]),
            new Sweep([.. shapes.Select(shape => shape.Tongue)])
        );
    }
}
