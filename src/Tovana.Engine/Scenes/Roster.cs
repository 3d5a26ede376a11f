namespace Tovana.Engine.Scenes;

/// <summary>
/// An ordered set that may change while it is walked: a walk skips what has left and does not meet what
/// joined after it began.
/// </summary>
public sealed class Roster<T>
    where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _indices = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _indices.Count;

    public void Add(T item)
    {
        if (_indices.TryAdd(item, _slots.Count))
            _slots.Add(item);
    }

    public void Remove(T item)
    {
        if (!_indices.Remove(item, out var index))
            return;

        _slots[index] = null;
        CloseGaps();
    }

    public Enumerator GetEnumerator() => new(this);

    public List<T> ToList() => [.. _slots.OfType<T>()];

    // Only once half the slots are empty, which keeps a removal cheap on average.
    private void CloseGaps()
    {
        if (_walks > 0 || _slots.Count <= 2 * Count)
            return;

        _slots.RemoveAll(static slot => slot is null);
        for (var i = 0; i < _slots.Count; i++)
            _indices[_slots[i]!] = i;
    }

    public struct Enumerator : IDisposable
    {
        private readonly Roster<T> _roster;
        private readonly int _end;
        private int _next;

        internal Enumerator(Roster<T> roster)
        {
            _roster = roster;
            _end = roster._slots.Count;
            roster._walks++;
        }

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < _end)
            {
                if (_roster._slots[_next++] is not { } item)
                    continue;
                Current = item;
                return true;
            }
            return false;
        }

        public readonly void Dispose()
        {
            _roster._walks--;
            _roster.CloseGaps();
        }
    }
}
