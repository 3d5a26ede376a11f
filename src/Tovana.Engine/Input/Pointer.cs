namespace Tovana.Engine.Input;

/// <summary>The one finger. The window or a bot moves it at any time; the game sees it change once a frame.</summary>
public sealed class Pointer
{
    private readonly Queue<(bool Down, Vector2 At)> _edges = new();
    private Vector2 _target = Screen.Center;
    private float _scrolled;
    private bool _isDown;

    /// <summary>In <see cref="Screen"/> units; a drag may leave the picture.</summary>
    public Vector2 Position { get; private set; } = Screen.Center;

    /// <summary>Where the latest press landed.</summary>
    public Vector2 PressPosition { get; private set; }

    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    /// <summary>True from the frame of a press to the frame of its release, both included.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Wheel notches in this frame, positive away from the player.</summary>
    public float Wheel { get; private set; }

    public void MoveTo(Vector2 position) => _target = position;

    public void Press() => _edges.Enqueue((true, _target));

    public void Release() => _edges.Enqueue((false, _target));

    public void Scroll(float notches) => _scrolled += notches;

    internal void Cancel()
    {
        _edges.Clear();
        _isDown = IsHeld = WentDown = WentUp = false;
    }

    internal void Poll()
    {
        (Wheel, _scrolled) = (_scrolled, 0);
        Position = _target;
        WentDown = WentUp = false;

        // A frame holds at most one press and its release; whatever follows waits for the next.
        while (!WentUp && _edges.TryDequeue(out var edge))
        {
            if (edge.Down == _isDown)
                continue;

            _isDown = edge.Down;
            if (edge.Down)
                (WentDown, PressPosition) = (true, edge.At);
            else
                (WentUp, Position) = (true, edge.At);
        }
        IsHeld = _isDown || WentUp;
    }
}
