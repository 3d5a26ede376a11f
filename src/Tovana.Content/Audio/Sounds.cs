/*
 * Makes the game's sound effects and its theme out of YAML recipes. The first use of Named, All or
 * Effects runs Load, which reads and renders every recipe under content/sounds and checks the
 * names against the mix table. Read joins a recipe's strikes with its level and roles from Mix,
 * and Strikes spreads one layer over its notes. The results are kept and shared, so callers must
 * not write to the arrays.
 */
using Tovana.Content.Files;
using Tovana.Engine.Audio;
using Tovana.Engine.Synthesis;

namespace Tovana.Content.Audio;

/// <summary>The clip sets of <c>content/sounds</c>, and the music.</summary>
public static class Sounds
{
    private static readonly Lazy<Dictionary<string, AudioClip[]>> Sets = new(Load);
    /// <summary>
    /// Separate from the effects, so that asking for one does not render the other.
    /// </summary>
    private static readonly Lazy<AudioClip> Theme = new(() =>
        SongReader.Read("music/theme.yaml", Mix.Music, Mix.MusicPeak).ToClip()
    );

    public static AudioClip Music => Theme.Value;

    public static IEnumerable<AudioClip> Effects => Sets.Value.Values.SelectMany(set => set);

    /// <summary>Every sound's name, with its variants.</summary>
    public static IReadOnlyDictionary<string, AudioClip[]> All => Sets.Value;

    /// <summary>The variants of a sound. A name always gives the same array.</summary>
    public static AudioClip[] Named(string name) =>
        Sets.Value.GetValueOrDefault(name)
        ?? throw new ContentException($"content/sounds: there is no \"{name}\"");

    /// <summary>A source for a template, with that sound as its own clip. A name that ends in "Loop" loops.</summary>
    public static AudioSource Source(string name, bool? loop = null, bool playOnEnable = false) =>
        new()
        {
            Clip = Named(name)[0],
            Loop = loop ?? name.EndsWith("Loop", StringComparison.Ordinal),
            PlayOnEnable = playOnEnable,
        };

    /// <summary>Adds a source that fades as the camera leaves it behind.</summary>
    public static AudioSource AddHeardNearby(this SceneObject node, AudioSource source)
    {
        node.Add(source);
        node.Add(new Earshot());
        return source;
    }

    /// <summary>
    /// Names must be unique across all files, not just within one, since they share a single
    /// dictionary.
    /// </summary>
    private static Dictionary<string, AudioClip[]> Load()
    {
        Dictionary<string, AudioClip[]> sets = [];
        foreach (
            var path in ContentFiles
                .In("sounds")
                .Where(path => path.EndsWith(".yaml", StringComparison.Ordinal))
        )
        foreach (var (name, recipe) in Yaml.Load(path).Entries)
            if (!sets.TryAdd(name, Read(name, recipe).ToClips()))
                throw recipe.Error($"there is another sound named \"{name}\"");
        // Catches a name in the mix table that matches no sound, such as a misspelled one, which
        // would otherwise have no effect. Cues need no check of their own, as their names are
        // among the levels. The opposite case, a sound without a level, already fails in Mix.Level
        // while the recipe is read.
        if (
            Mix
                .Named.Concat(Mix.Leads)
                .Concat(Mix.Blows)
                .Concat(Mix.Recurring)
                .Concat(Mix.Hero)
                .FirstOrDefault(name => !sets.ContainsKey(name)) is
            { } stray
        )
            throw new ContentException($"content/mix.yaml: there is no sound named \"{stray}\"");
        return sets;
    }

    private static SoundRecipe Read(string name, Yaml recipe)
    {
        recipe.Allowing("variants", "variety", "echo", "room", "bass", "loop", "layers");
        var loop = recipe.Optional("loop")?.Float;
        // Built from name and strikes alone first, so that "variants" and "variety" can fall back
        // on the defaults of SoundRecipe itself instead of repeating them here.
        var usual = new SoundRecipe(
            name,
            [.. recipe["layers"].Items.SelectMany(layer => Strikes(layer, loop))]
        );
        return usual with
        {
            Level = Mix.Level(name, recipe),
            Leads = Mix.Leads.Contains(name),
            Lands = Mix.Blows.Contains(name),
            Recurs = Mix.Recurring.Contains(name),
            IsHeros = Mix.Hero.Contains(name),
            Variants = recipe.Optional("variants")?.Int ?? usual.Variants,
            Variety = recipe.Optional("variety")?.Float ?? usual.Variety,
            Echo = ToneReader.Pair(recipe.Optional("echo")),
            Room = recipe.Optional("room")?.Float ?? 0,
            Bass = recipe.Optional("bass")?.Float ?? 0,
            Loop = loop,
        };
    }

    private static IEnumerable<Strike> Strikes(Yaml layer, float? loop)
    {
        var tone = ToneReader.Read(layer);
        // A tone may leave out its length only in a recipe that gives "loop".
        if (tone.Length is null && loop is null)
            throw layer.Error("\"length\" is missing");
        if (layer.Optional("notes") is not { } notes)
            return [new Strike(tone, 1)];

        // Note i starts i steps after the layer's own start: with a start of 0.1 and a step of
        // 0.2, the third note begins at 0.5. Without "step" all notes start together, as a chord.
        var step = layer.Optional("step")?.Float ?? 0;
        return ToneReader
            .Words(notes)
            .Select(
                (note, i) =>
                    new Strike(tone with { Start = tone.Start + i * step }, ToneReader.RatioOf(note, notes))
            );
    }
}
