/*
 * Turns one effect of the YAML content into a description from which fresh particle systems are
 * made. The constructor checks the keys, reads the layers into emitters through ReadLayer and
 * fixes the values that apply to the whole effect; after that its fields stay as they are, and
 * Build can be called again and again. Flag and Pair hold the rules for keys left out and for
 * values given once or twice. Colours are looked up in the palette that the caller passes in.
 */
using Tovana.Content.Files;
using Tovana.Engine.Particles;

namespace Tovana.Content.Effects;

/// <summary>An effect as <c>content/effects</c> describes it.</summary>
internal sealed class EffectRecipe
{
    // csharpier-ignore
    private static readonly string[] LayerKeys =
    [
        "shape", "solid", "world", "upright", "delay", "count", "rate", "perUnit", "life", "offset", "area", "radius",
        "heading", "speed", "drag", "gravity", "angle", "spin", "size", "aspect", "stretch", "grow", "color",
        "opacity", "fade",
    ];

    private readonly Emitter[] _emitters;
    private readonly float _duration;
    private readonly Color _tint;
    private readonly bool _inRealTime;

    public EffectRecipe(Yaml recipe, IReadOnlyDictionary<string, Color?> palette)
    {
        recipe.Allowing("tint", "loop", "waits", "realTime", "forward", "layers");
        _emitters = [.. recipe["layers"].Items.Select(layer => ReadLayer(layer, palette))];
        // The value of loop is the length of the cycle. Without it the largest delay plus longest
        // life counts: a layer with delay 0.2 and life up to 0.8 beside one with delay 0 and life
        // 0.6 gives 1. There has to be at least one layer then, as Max throws on an empty list.
        _duration =
            recipe.Optional("loop")?.Float ?? _emitters.Max(emitter => emitter.Delay + emitter.Life.Max);
        // A palette entry may be null, and then white is used as if no tint were given.
        _tint = recipe.Optional("tint")?.OneOf(palette) ?? Color.White;
        _inRealTime = Flag(recipe, "realTime");
        Loops = recipe.Optional("loop") is not null;
        PlaysOnEnable = Loops && !Flag(recipe, "waits");
        ShootsForward = Flag(recipe, "forward");
    }

    public bool Loops { get; }
    public bool PlaysOnEnable { get; }

    /// <summary>Its owner aims it with the z axis, where others are aimed with x.</summary>
    public bool ShootsForward { get; }

    public ParticleSystem Build(Color? tint) =>
        new(_emitters)
        {
            Duration = _duration,
            StartColor = tint ?? _tint,
            Loop = Loops,
            InRealTime = _inRealTime,
        };

    private static Emitter ReadLayer(Yaml layer, IReadOnlyDictionary<string, Color?> palette)
    {
        var usual = new Emitter { Shape = layer.Allowing(LayerKeys)["shape"].Enum<ParticleShape>() };
        // These two are read first because the default of count depends on them: a rate of 20
        // alone gives a Count of 0, neither gives 1, and an explicit count holds beside either.
        var (rate, perUnit) = (Number("rate", 0), Number("perUnit", 0));
        return usual with
        {
            IsSolid = Flag(layer, "solid"),
            InWorldSpace = Flag(layer, "world"),
            IsUpright = Flag(layer, "upright"),
            Delay = Number("delay", 0),
            Count = layer.Optional("count")?.Int ?? (rate + perUnit > 0 ? 0 : 1),
            PerSecond = rate,
            PerUnit = perUnit,
            Life = Range("life") ?? usual.Life,
            Offset = layer.Optional("offset")?.Vector2 ?? default,
            Area = layer.Optional("area")?.Vector2 ?? default,
            Radius = Range("radius") ?? default,
            Heading = Range("heading") ?? usual.Heading,
            Speed = Range("speed") ?? default,
            Drag = Number("drag", 0),
            Gravity = Number("gravity", 0),
            Angle = Range("angle"),
            Spin = Range("spin") ?? default,
            Size = Range("size") ?? usual.Size,
            Aspect = Number("aspect", usual.Aspect),
            Stretch = Number("stretch", 0),
            Growth = Pair(layer.Optional("grow"), value => value.Float) ?? usual.Growth,
            Colors = Pair(layer.Optional("color"), value => value.OneOf(palette)) ?? usual.Colors,
            Opacity = Number("opacity", usual.Opacity),
            Fade = Pair(layer.Optional("fade"), value => value.Float) ?? usual.Fade,
        };

        float Number(string key, float otherwise) => layer.Optional(key)?.Float ?? otherwise;

        // A missing key leaves the pattern unmatched and gives null, so the caller's ?? can pick
        // the default. A single 3 becomes a Spread from 3 to 3.
        Spread? Range(string key) =>
            Pair(layer.Optional(key), value => value.Float) is var (min, max) ? new Spread(min, max) : null;
    }

    private static bool Flag(Yaml map, string key) => map.Optional(key)?.Bool ?? false;

    // One value stands for both.
    private static (T, T)? Pair<T>(Yaml? value, Func<Yaml, T> read) =>
        value switch
        {
            null => null,
            { IsList: false } => (read(value), read(value)),
            { Items: [var first, var second] } => (read(first), read(second)),
            _ => throw value.Error("expected one value or two"),
        };
}
