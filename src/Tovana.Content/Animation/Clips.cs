/*
 * Builds clip sets from YAML in two passes. Gather first walks a file and its includes, collecting
 * pose files into one PoseLibrary and raw clip entries into one ordered dictionary; only then does
 * ReadClip turn each entry into keyframes and events. The order matters, because a clip may use a
 * pose or name a clip that is written later. Named keeps each finished set by name, while Read
 * builds a new one at each call.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Tovana.Content.Files;
using Tovana.Engine.Animation;

namespace Tovana.Content.Animation;

/// <summary>Reads the clip sets of <c>content/clips</c>, whose README tells how they are written.</summary>
public static class Clips
{
    /// <summary>
    /// Under a race GetOrAdd may create two Lazy values for a name, but it stores and returns only
    /// one, so the file is still read once. A failed read is kept too, and throws again at the next
    /// request.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<ClipSet>> Loaded = new();

    private static readonly Dictionary<string, Easing> Easings = new()
    {
        ["smooth"] = Ease.InOutSine,
        ["linear"] = Ease.Linear,
        ["in"] = Ease.InQuad,
        ["out"] = Ease.OutQuad,
        ["snap"] = Ease.OutCubic,
        ["back"] = Ease.OutBack,
    };

    /// <summary>The set in <c>content/clips/NAME.yaml</c>.</summary>
    public static ClipSet Named(string name) =>
        Loaded.GetOrAdd(name, static each => new(() => Read(FileOf(each)))).Value;

    public static ClipSet Read(Yaml file)
    {
        PoseLibrary poses = new();
        OrderedDictionary<string, Yaml> entries = [];
        Gather(file, poses, entries);
        return new ClipSet([.. entries.Select(entry => ReadClip(entry.Key, entry.Value, poses, entries))]);
    }

    private static Yaml FileOf(string name) => Yaml.Load($"clips/{name}.yaml");

    private static void Gather(Yaml file, PoseLibrary poses, OrderedDictionary<string, Yaml> entries)
    {
        // Includes go first, so that the file's own poses and clips replace those of the same name
        // that it includes. A replaced clip keeps its earlier place in the order of the set.
        foreach (var other in file.Allowing("include", "poses", "clips").ListOf("include"))
            Gather(FileOf(other.Text), poses, entries);
        foreach (var library in file.ListOf("poses"))
            poses.Add(Yaml.Load($"poses/{library.Text}.yaml"));
        foreach (var (name, clip) in file.Optional("clips")?.Entries ?? [])
            entries[name] = clip;
    }

    private static AnimationClip ReadClip(
        string name,
        Yaml clip,
        PoseLibrary poses,
        OrderedDictionary<string, Yaml> entries
    )
    {
        // A clip written as a single word borrows the body of the clip it names, but keeps its own
        // name. Only one such step is followed: a word that leads to another word is refused,
        // which also rules out circles.
        if (clip is { IsList: false, IsMap: false })
        {
            var original = clip.OneOf(entries);
            clip =
                original.IsList || original.IsMap
                    ? original
                    : throw clip.Error("expected a clip that has keys of its own");
        }

        var details = clip.IsMap ? clip.Allowing("keys", "events", "loop") : null;
        List<Keyframe> keys = [];
        // A clip is either a map with its list under "keys", or simply the list itself, which then
        // has no events and does not loop.
        foreach (var key in (details?["keys"] ?? clip).Items)
            keys.Add(ReadKey(key, poses, keys.Count == 0 ? null : keys[^1]));
        // The last key's time is the clip's length and the limit for its events, so an empty list
        // or a lone key at 0 is refused.
        if (keys is not [.., { Time: > 0 } last])
            throw clip.Error("the last key needs a time, which is the clip's length");

        var events = details?.ListOf("events").Select(each => ReadEvent(each, last.Time));
        return new AnimationClip(name, keys, events, details?.Optional("loop")?.Bool ?? false);
    }

    // POSE [TIME] [EASING] [spin DEGREES] [twist DEGREES]
    private static Keyframe ReadKey(Yaml source, PoseLibrary poses, Keyframe? before)
    {
        var words = new Queue<string>(source.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var pose = poses.Get(words.TryDequeue(out var name) ? name : "", source);
        // Spin and twist carry over from the key before, but time and easing do not. After "run
        // 0.5 out spin 90", the key "run 1" keeps spin 90 and goes back to the smooth easing. A
        // key without a time stands at 0, which a key after one at 0 or later cannot do.
        var key = new Keyframe(0, pose, Ease.InOutSine, before?.Spin ?? 0, before?.Twist ?? 0);
        while (words.TryDequeue(out var word))
            key = word switch
            {
                "spin" => key with { Spin = NextNumber() },
                "twist" => key with { Twist = NextNumber() },
                _ when Easings.TryGetValue(word, out var ease) => key with { Ease = ease },
                _ => key with { Time = Number(word, source) },
            };
        return key.Time <= before?.Time
            ? throw source.Error("a key must come later than the one before")
            : key;

        // When the line ends after "spin" or "twist", the empty word fails in Number and the error
        // points at this key.
        float NextNumber() => Number(words.TryDequeue(out var word) ? word : "", source);
    }

    // NAME TIME
    private static AnimationEvent ReadEvent(Yaml source, float length) =>
        source.Text.Split(' ') is [var name, var word]
        && Number(word, source) is >= 0 and var time
        && time <= length
            ? new AnimationEvent(time, name)
            : throw source.Error("expected an event's name and a time within the clip");

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every machine. NaN and infinity would
    /// parse, so they are refused separately.
    /// </summary>
    private static float Number(string word, Yaml source) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && float.IsFinite(number)
            ? number
            : throw source.Error($"expected a number, not \"{word}\"");
}
