using Tovana.Content.Files;

namespace Tovana.Content.Stages;

/// <summary>
/// One entry of a stage file, such as <c>{ walker: [4, 0], face: left }</c>: its first key is its kind and
/// says where it stands, and the other keys are its options.
/// </summary>
public sealed class StageElement(Yaml entry, StagePlan plan)
{
    private readonly HashSet<string> _asked = [];

    public string Kind { get; } = entry.Entries.First().Key;

    /// <summary>The value of the kind's key.</summary>
    public Yaml Value => entry[Kind];

    /// <summary>The stage that this element is part of.</summary>
    public StagePlan Plan => plan;

    /// <summary>The value read as <c>[x, y]</c>, in the play plane.</summary>
    public Vector3 Position => Value.Vector2.AtDepth(0);

    /// <summary>The value read as <c>[left, bottom, right, top]</c>, flat in the play plane.</summary>
    public Bounds Area =>
        Value.Items is [var left, var bottom, var right, var top]
        && left.Float < right.Float
        && bottom.Float < top.Float
            ? new Bounds(new(left.Float, bottom.Float, 0), new(right.Float, top.Float, 0))
            : throw Value.Error("expected [left, bottom, right, top]");

    /// <summary>An option that must be there.</summary>
    public Yaml this[string key] => Optional(key) ?? entry[key];

    public Yaml? Optional(string key)
    {
        _asked.Add(key);
        return entry.Optional(key);
    }

    /// <summary>Rejects the options that the builder never asked for.</summary>
    internal void RejectUnknownOptions() => entry.Allowing([Kind, .. _asked]);
}
