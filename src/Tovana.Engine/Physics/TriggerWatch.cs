namespace Tovana.Engine.Physics;

/// <summary>
/// Finds what entered and left the triggers. It sweeps each collider from where it was last seen, so
/// nothing slips through, be it flown, tweened or set by hand.
/// </summary>
internal sealed class TriggerWatch(List<Collider> colliders)
{
    // Whatever went further than this since the last look was put there, and did not pass what lies between.
    private const float TopSpeed = 200;
    private const float LongestStride = 4;

    private readonly List<(Vector3 Travel, Bounds Swept)> _paths = [];
    private List<Meeting> _before = [];
    private List<Meeting> _now = [];

    public void Look(float elapsed)
    {
        (_before, _now) = (_now, _before);
        _now.Clear();
        TracePaths(MathF.Max(LongestStride, TopSpeed * elapsed));
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i].IsTrigger)
                FindMeetings(i);

        foreach (var meeting in _before)
            if (!_now.Contains(meeting))
                meeting.Tell(static (listener, other) => listener.OnTriggerExit(other));

        // An earlier listener may have switched either side off.
        foreach (var meeting in _now)
            if (!_before.Contains(meeting) && meeting.IsAlive)
                meeting.Tell(static (listener, other) => listener.OnTriggerEnter(other));
    }

    private void TracePaths(float longest)
    {
        _paths.Clear();
        foreach (var collider in colliders)
        {
            var (center, bounds) = (collider.Shape.Center, collider.Bounds);
            var travel = center - (collider.LastSeen ?? center);
            if (travel.Length() > longest)
                travel = Vector3.Zero;
            collider.LastSeen = center;
            _paths.Add((travel, bounds.Including(bounds.Min - travel).Including(bounds.Max - travel)));
        }
    }

    private void FindMeetings(int index)
    {
        var (trigger, path) = (colliders[index], _paths[index]);
        for (var i = 0; i < colliders.Count; i++)
        {
            if (!path.Swept.Intersects(_paths[i].Swept))
                continue;

            // Two triggers meet once, on the turn of the earlier.
            var other = colliders[i];
            if (other.Node == trigger.Node || (other.IsTrigger && i < index))
                continue;

            var meeting = new Meeting(trigger, trigger.Life, other, other.Life);
            var travel = _before.Contains(meeting) ? Vector3.Zero : _paths[i].Travel - path.Travel;

            // The first test is much the cheaper for debris that lies deep inside.
            if (
                trigger.Shape.Holds(other.Shape.Center)
                || other.Shape.Sweep(-travel, Vector3.Zero, 1, trigger.Shape, out _) is not null
            )
                _now.Add(meeting);
        }
    }

    private readonly record struct Meeting(Collider Trigger, int TriggerLife, Collider Other, int OtherLife)
    {
        public bool IsAlive =>
            Trigger.IsActive && Other.IsActive && Trigger.Life == TriggerLife && Other.Life == OtherLife;

        public void Tell(Action<ITriggerListener, Collider> tell)
        {
            Listeners.Tell(Trigger.Node, Other, tell);
            Listeners.Tell(Other.Node, Trigger, tell);
        }
    }
}
