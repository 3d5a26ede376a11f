namespace Tovana.Game.Monetization;

/// <summary>The unit ids of one kind of banner, which are tried from the last to the first.</summary>
public sealed class AdmobIdChain(IReadOnlyList<string> ids)
{
    /// <summary>Seconds before the next id is tried.</summary>
    public const float reloadDelayed = 1;

    public AdmobIdChain(string id)
        : this([id]) { }

    public int currentIndex { get; private set; } = ids.Count - 1;

    /// <summary>From a text with one id a line. Null when it holds none.</summary>
    public static AdmobIdChain? Parse(string text) =>
        text.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 } ids
            ? new AdmobIdChain(ids)
            : null;

    public string GetId() => ids[currentIndex];

    public void Next() => currentIndex = Math.Max(currentIndex - 1, 0);

    public bool IsDefault() => currentIndex == 0;

    public void Reset() => currentIndex = ids.Count - 1;
}
