namespace Tovana.Game.Player.Jump;

/// <summary>From <paramref name="Time"/> seconds after the launch, a state plays at a speed.</summary>
public readonly record struct Cue(float Time, string State, float Speed);

/// <summary>
/// Lays a flight's states over its time: at their own pace with a loop to fill the gap, else sped up, else
/// with some left out. Every cue counts from the launch, so frames that run over never add up to a late landing.
/// </summary>
public sealed class OrbitTiming(
    Takeoff states,
    string endState,
    StartToEndMoveOption option,
    Func<string, float> lengthOf
)
{
    /// <summary>States are sped up until they have this share of their time; with less, one is left out.</summary>
    private const float TightestFit = 0.65f;

    private const float MaxSpeed = 30;

    private readonly List<Cue> _cues = [];
    private readonly float _start = states.Start is null ? 0 : lengthOf(states.Start);
    private readonly float _top = states.Top is null ? 0 : lengthOf(states.Top);
    private readonly float _end = lengthOf(endState);
    private float _time;

    /// <param name="moveToTopTime">None for a launch that is already falling, which flies as a half orbit.</param>
    public List<Cue> Lay(Orbit orbit, float moveTime, float? moveToTopTime)
    {
        switch (orbit, moveToTopTime)
        {
            case (Orbit.Straight, _):
                Straight(moveTime);
                break;
            case (Orbit.Far, _):
                A_Jump_GroundToCeil_Far_Anims(moveTime);
                break;
            case (Orbit.Full, { } rise):
                StartToEndMoveAnimations_FullOrbit(rise);
                TopOrbitToEndMoveAnimations_FullOrbit(moveTime - rise, restOfTop: 0);
                break;
            case (Orbit.FullTop, { } rise):
                StartToEndMoveAnimations_FullOrbit(rise, halfOfTop: _top / 2);
                TopOrbitToEndMoveAnimations_FullOrbit(
                    moveTime - rise,
                    restOfTop: _top / 2 - option.topOrbitToEndMoveTransitionBufferTime
                );
                break;
            default:
                StartToEndMoveAnimations_HalfOrbit(moveTime);
                break;
        }
        return _cues;
    }

    private void StartToEndMoveAnimations_HalfOrbit(float moveTime)
    {
        var both = _start + _end;
        if (moveTime < TightestFit * both)
        {
            Play(states.Start, moveTime);
            return;
        }

        var speed = Fit(both, moveTime);
        Play(states.Start, _start, speed);
        if (moveTime >= both && option.playEndMoveStateAtOrbitEnd)
            Play(states.Loop, moveTime - both);
        Play(endState, _end, speed);
    }

    private void StartToEndMoveAnimations_FullOrbit(float moveToTopTime)
    {
        Play(states.Start, _start, Fit(_start, moveToTopTime));
        if (_start < moveToTopTime)
            Play(states.Loop, moveToTopTime - _start);
    }

    private void StartToEndMoveAnimations_FullOrbit(float moveToTopTime, float halfOfTop)
    {
        var both = _start + halfOfTop;
        if (moveToTopTime < TightestFit * both)
        {
            Play(states.Top, halfOfTop, SpeedFor(halfOfTop, moveToTopTime));
            return;
        }

        var speed = Fit(both, moveToTopTime);
        Play(states.Start, _start, speed);
        if (moveToTopTime >= both)
            Play(states.Loop, moveToTopTime - both);
        Play(states.Top, halfOfTop, speed);
    }

    private void TopOrbitToEndMoveAnimations_FullOrbit(float fallTime, float restOfTop)
    {
        var both = restOfTop + _end;
        if (fallTime < TightestFit * both)
        {
            Play(endState, _end, SpeedFor(_end, fallTime));
            return;
        }

        var speed = Fit(both, fallTime);
        Play(restOfTop > 0 ? states.Top : null, restOfTop, speed);
        if (fallTime >= both && option.playEndMoveStateAtOrbitEnd)
            _time += fallTime - both;
        Play(endState, _end, speed);
    }

    private void A_Jump_GroundToCeil_Far_Anims(float moveTime)
    {
        var all = _start + _top + _end;
        var speed = Fit(all, moveTime);
        Play(states.Start, _start, speed);
        if (moveTime >= all)
            Play(states.Loop, moveTime - all);
        Play(states.Top, _top, speed);
        Play(endState, _end, speed);
    }

    private void Straight(float moveTime)
    {
        var speed = Fit(_start + _end, moveTime);
        Play(states.Start, _start, speed);
        Play(endState, _end, speed);
    }

    /// <summary>Gives a state its turn. Without a state, the one before plays on through that time.</summary>
    private void Play(string? state, float length, float speed = 1)
    {
        if (state is not null)
            _cues.Add(new Cue(_time, state, speed));
        _time += length / speed;
    }

    private static float Fit(float length, float time) => length <= time ? 1 : SpeedFor(length, time);

    private static float SpeedFor(float length, float time) =>
        length < time * MaxSpeed ? length / time : MaxSpeed;
}
