/*
 * Uploads a copy when a key is first looked up and reuses it from then on, while Age moves the
 * frame count on and disposes copies left idle. Keys are compared by reference, so equal but
 * separate objects get a copy each.
 */
namespace Tovana.Desktop.Gpu;

/// <summary>Keeps the graphics card's copy of each thing that is drawn, and frees it once it no longer is.</summary>
public sealed class GpuCache<TKey, TCopy>(Func<TKey, TCopy> upload) : IDisposable
    where TKey : class
    where TCopy : IDisposable
{
    private const int IdleFrames = 300;

    private readonly Dictionary<TKey, (TCopy Copy, long UsedAt)> _entries = new(
        ReferenceEqualityComparer.Instance
    );
    private long _frame;

    public int Count => _entries.Count;

    public TCopy this[TKey key]
    {
        get
        {
            var copy = _entries.TryGetValue(key, out var entry) ? entry.Copy : upload(key);
            // Written on a hit too, since this stamp is what keeps a copy alive.
            _entries[key] = (copy, _frame);
            return copy;
        }
    }

    public void Age(long frames)
    {
        _frame += frames;
        foreach (var (key, (copy, usedAt)) in _entries)
        {
            // A copy last used at frame 100 survives frame 400 and goes at 401.
            if (_frame - usedAt <= IdleFrames)
                continue;
            copy.Dispose();
            // A Dictionary allows removal while it is being enumerated; adding here would break
            // the loop.
            _entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var (copy, _) in _entries.Values)
            copy.Dispose();
        _entries.Clear();
    }
}
