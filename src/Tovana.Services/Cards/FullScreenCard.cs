namespace Tovana.Services.Cards;

/// <summary>Stands where a full-screen advert would. The game stands still behind it.</summary>
public sealed class FullScreenCard : Component
{
    private Action? _onClosed;

    /// <summary>Closes by itself after that many seconds. Without it the card waits for <see cref="Close"/>.</summary>
    public float? Duration { get; init; }

    /// <summary>Holds the game's sounds as well.</summary>
    public bool IsSilent { get; init; }

    public float SecondsLeft { get; private set; }

    public event Action? Opened;

    public void Show(Action onClosed)
    {
        _onClosed = onClosed;
        SecondsLeft = Duration ?? 0;
        Opened?.Invoke();
        Node.Active = true;
    }

    public void Close()
    {
        Node.Active = false;
        (var onClosed, _onClosed) = (_onClosed, null);
        onClosed?.Invoke();
    }

    protected override void OnEnable() => Hold(true);

    protected override void OnDisable() => Hold(false);

    protected override void OnUpdate()
    {
        if (Duration is not null && (SecondsLeft -= Clock.FrameTime) <= 0)
            Close();
    }

    private void Hold(bool held)
    {
        Clock.IsHeld = held;
        if (IsSilent)
            World.Soundscape.IsPaused = held;
    }
}
