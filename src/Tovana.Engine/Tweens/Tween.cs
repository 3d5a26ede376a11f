namespace Tovana.Engine.Tweens;

/// <summary>A change spread over time. It runs from the moment it is made and dies with its owner.</summary>
public sealed class Tween
{
    public const int Forever = -1;

    private readonly float _duration;
    private readonly Action<float>? _apply;
    private Easing _easing = Ease.OutQuad;
    private Action? _onStart;
    private Action? _onComplete;
    private float _elapsed;
    private int _passes = 1;
    private bool _yoyo;
    private bool _realTime;
    private bool _ended;

    private Tween(IDestructible owner, float duration, Action<float>? apply)
    {
        (Owner, _duration, _apply) = (owner, duration, apply);
        World.Current.Tweener.Add(this);
    }

    public bool IsRunning => !_ended && Owner.Exists();

    internal IDestructible Owner { get; }

    /// <summary>Calls <paramref name="apply"/> every frame with the eased progress, 0 to 1.</summary>
    public static Tween Progress(IDestructible owner, float duration, Action<float> apply) =>
        new(owner, duration, apply);

    public static Tween Value(IDestructible owner, float from, float to, float duration, Action<float> set) =>
        new(owner, duration, t => set(float.Lerp(from, to, t)));

    /// <summary>Leads a value to <paramref name="to"/> from wherever it stands when the tween begins.</summary>
    public static Tween To<T>(
        IDestructible owner,
        Func<T> get,
        Action<T> set,
        T to,
        float duration,
        Func<T, T, float, T> lerp
    )
    {
        var from = to;
        return new Tween(owner, duration, t => set(lerp(from, to, t))).OnStart(() => from = get());
    }

    public static Tween DelayedCall(IDestructible owner, float delay, Action call) =>
        new Tween(owner, delay, null).Then(call);

    /// <summary>Replaces the default easing, <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Easing easing)
    {
        _easing = easing;
        return this;
    }

    public Tween After(float delay)
    {
        _elapsed = -delay;
        return this;
    }

    public Tween InRealTime(bool realTime = true)
    {
        _realTime = realTime;
        return this;
    }

    /// <summary>Runs that many passes, or <see cref="Forever"/>; with <paramref name="yoyo"/>, every other one backwards.</summary>
    public Tween Repeated(int passes, bool yoyo = false)
    {
        (_passes, _yoyo) = (passes, yoyo);
        return this;
    }

    public Tween OnStart(Action action)
    {
        _onStart += action;
        return this;
    }

    /// <summary>Adds a step for when the tween completes. A killed tween takes none.</summary>
    public Tween Then(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops where it stands.</summary>
    public void Kill() => _ended = true;

    /// <summary>Jumps to the end and takes the completion steps.</summary>
    public void Complete()
    {
        if (!IsRunning)
            return;

        _ended = true;
        Apply(_yoyo && _passes % 2 == 0 ? 0 : 1);
        _onComplete?.Invoke();
    }

    /// <summary>A wait that ends once the tween has completed or been killed.</summary>
    public Wait Ended(Token token) => Wait.Until(() => !IsRunning, token);

    internal void Advance(Clock clock)
    {
        _elapsed += _realTime ? clock.RealDelta : clock.Delta;
        if (_elapsed < 0)
            return;

        if (_duration <= 0 || (_passes != Forever && _elapsed >= _duration * _passes - 1e-6f))
        {
            Complete();
            return;
        }
        var pass = (int)(_elapsed / _duration);
        var t = _elapsed / _duration - pass;
        Apply(_yoyo && pass % 2 == 1 ? 1 - t : t);
    }

    private void Apply(float t)
    {
        (var onStart, _onStart) = (_onStart, null);
        onStart?.Invoke();
        _apply?.Invoke(_easing(t));
    }
}
