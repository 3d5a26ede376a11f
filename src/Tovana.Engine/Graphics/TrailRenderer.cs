namespace Tovana.Engine.Graphics;

/// <summary>
/// A fading streak of light behind a moving object. With a <see cref="Tip"/> it is the sheet swept between
/// the two, as by a blade.
/// </summary>
public sealed class TrailRenderer : Component
{
    private const float MinStep = 0.04f;

    private readonly List<Sample> _samples = [];

    public readonly record struct Sample(Vector3 Root, Vector3 Tip, double Time);

    /// <summary>Game seconds until a point has faded.</summary>
    public float Duration { get; set; } = 0.2f;

    public float Width { get; set; } = 0.4f;
    public Color Color { get; set; } = Color.White;
    public SceneObject? Tip { get; set; }

    /// <summary>While false, what has been drawn fades out and nothing is added.</summary>
    public bool IsEmitting { get; set; } = true;

    /// <summary>A move longer than this within one frame is a teleport, and leaves no streak.</summary>
    public float MaxStep { get; set; } = 12;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Sample> Samples => _samples;

    public void Clear() => _samples.Clear();

    protected override void OnDisable() => Clear();

    protected internal override void OnLateUpdate()
    {
        while (_samples.Count > 0 && Clock.Time - _samples[0].Time > Duration)
            _samples.RemoveAt(0);
        if (!IsEmitting)
            return;

        var sample = new Sample(Node.Position, (Tip ?? Node).Position, Clock.Time);
        var step = _samples.Count == 0 ? MinStep : sample.Tip.DistanceTo(_samples[^1].Tip);
        if (step > MaxStep)
            Clear();
        if (step >= MinStep)
            _samples.Add(sample);
    }
}
