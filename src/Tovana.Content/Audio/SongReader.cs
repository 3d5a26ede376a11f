/*
 * Flattens a score into one list of notes timed in beats. Read builds the instruments, then walks
 * the sections in order, each beginning where the one before ended. For each player in a section,
 * Repeat lays the chosen pattern end to end until the section is full. Tones, words and pitches
 * are parsed by ToneReader.
 */
using Tovana.Content.Files;
using Tovana.Engine.Synthesis;

namespace Tovana.Content.Audio;

/// <summary>Reads a score: instruments, patterns of notes, and sections that say who plays which pattern.</summary>
internal static class SongReader
{
    private const int BeatsPerBar = 4;
    private const float GhostStrength = 0.45f;

    /// <param name="level">LUFS.</param>
    /// <param name="peak">dB full scale.</param>
    public static Song Read(string path, float level, float peak)
    {
        var score = Yaml.Load(path).Allowing("tempo", "instruments", "patterns", "sections");
        var instruments = score["instruments"]
            .Entries.ToDictionary(entry => entry.Key, entry => Instrument(entry.Value));
        var patterns = score["patterns"].Entries.ToDictionary();
        List<Note> notes = [];
        var start = 0;
        foreach (var section in score["sections"].Items)
        {
            // Counted in beats: a section of 8 bars that starts at beat 16 ends at 16 + 8 * 4 =
            // 48.
            var end = start + section["bars"].Int * BeatsPerBar;
            foreach (var (player, pattern) in section.Allowing("bars", "play")["play"].Entries)
            {
                var instrument =
                    instruments.GetValueOrDefault(player)
                    ?? throw pattern.Error($"no \"{player}\" plays here");
                Repeat(pattern.OneOf(patterns), instrument, start, end, notes);
            }
            start = end;
        }
        // After the loop, start is the end of the last section, and so the length of the song in
        // beats.
        return new Song(path, score["tempo"].Float, start, level, peak, notes);
    }

    private static Instrument Instrument(Yaml entry) =>
        new([
            .. entry
                .Allowing("gain", "pan", "wide", "echo", "room", "pump", "ring", "layers")["layers"]
                .Items.Select(ToneReader.Read),
        ])
        {
            Gain = entry["gain"].Float,
            Pan = entry.Optional("pan")?.Float ?? 0,
            IsWide = entry.Optional("wide")?.Bool ?? false,
            Echo = entry.Optional("echo")?.Float ?? 0,
            Room = entry.Optional("room")?.Float ?? 0,
            Pump = entry.Optional("pump")?.Float ?? 0,
            Ring = entry.Optional("ring")?.Float ?? 0,
        };

    private static void Repeat(Yaml pattern, Instrument instrument, int start, int end, List<Note> notes)
    {
        var source = pattern.Allowing("steps", "notes")["notes"];
        var words = ToneReader.Words(source);
        var stepsPerBar = pattern["steps"].Int;
        // Ruling out zero here also protects the divisions by stepsPerBar and words.Length below.
        if (words.Length == 0 || stepsPerBar <= 0 || words.Length % stepsPerBar != 0)
            throw source.Error($"{words.Length} steps do not make whole bars of {stepsPerBar}");

        var step = (float)BeatsPerBar / stepsPerBar;
        // The pattern wraps round and is cut off where the section ends, so it need not fit a
        // whole number of times. Each start is multiplied out from i rather than summed, so
        // rounding errors do not pile up.
        for (var i = 0; start + i * step < end; i++)
        {
            var at = i % words.Length;
            if (words[at] is "." or "-")
                continue;

            // Each "-" directly after a note holds it one step longer. At 8 steps to the bar a
            // step is half a beat, so "x - - ." sounds for 1.5 beats. The count stops at the
            // pattern's last word and does not run on into its next round.
            var length = step * (1 + words.Skip(at + 1).TakeWhile(word => word == "-").Count());
            foreach (var name in words[at].Split('+'))
            {
                // "x" and "o" strike the instrument at its own pitch, "o" more softly; any other
                // name is a pitch. Names joined by "+" become separate notes with the same start
                // and length.
                var ratio = name is "x" or "o" ? 1 : ToneReader.RatioOf(name, source);
                notes.Add(
                    new Note(instrument, start + i * step, length, ratio, name == "o" ? GhostStrength : 1)
                );
            }
        }
    }
}
