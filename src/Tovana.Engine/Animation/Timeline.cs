namespace Tovana.Engine.Animation;

/// <summary>A short scripted scene in game time, such as an entrance: cues at moments, and changes over spans.</summary>
public sealed class Timeline : Component
{
    private readonly List<Track> _tracks = [];
    private double _time;

    /// <summary>In seconds.</summary>
    public required float Duration { get; init; }

    public bool IsPlaying { get; private set; }

    /// <summary>Calls <paramref name="cue"/> once per play.</summary>
    public Timeline At(float time, Action cue) => During(time, time, _ => cue());

    /// <summary>Calls <paramref name="change"/> with the share of the span gone, every frame of it and last with 1.</summary>
    public Timeline During(float from, float to, Action<float> change, Easing? ease = null)
    {
        var index = _tracks.FindLastIndex(track => track.From <= from) + 1;
        _tracks.Insert(index, new Track(from, to, change, ease ?? Ease.Linear));
        return this;
    }

    /// <summary>Starts from the beginning; what belongs to time 0 happens at once.</summary>
    public void Play()
    {
        foreach (var track in _tracks)
            track.IsDone = false;
        (_time, IsPlaying) = (0, true);
        Advance(0);
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying)
            return;

        _time += seconds;
        var isOver = _time >= Duration - Animator.Tolerance;
        foreach (var track in _tracks)
        {
            if (track.IsDone || (!isOver && _time < track.From))
                continue;
            track.IsDone = isOver || _time >= track.To;
            track.Change(
                track.IsDone ? 1 : track.Ease((float)(_time - track.From) / (track.To - track.From))
            );
        }
        IsPlaying &= !isOver;
    }

    private sealed record Track(float From, float To, Action<float> Change, Easing Ease)
    {
        public bool IsDone { get; set; }
    }
}
