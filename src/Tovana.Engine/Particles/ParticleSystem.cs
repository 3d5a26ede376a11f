using System.Runtime.InteropServices;

namespace Tovana.Engine.Particles;

/// <summary>
/// An effect made of layered emitters. Particles are born at the end of the frame, so an effect may be played
/// first and placed afterwards. Switching it off clears it.
/// </summary>
public sealed class ParticleSystem(IReadOnlyList<Emitter> emitters) : Component
{
    private const int MaxParticlesPerEmitter = 128;

    // Further than this in one frame is a teleport, which leaves no trail.
    private const float LongestStride = 8;

    private readonly Layer[] _layers = [.. emitters.Select(emitter => new Layer(emitter))];
    private Dice _dice = null!;
    private Matrix3x2 _frame;
    private float _time;
    private bool _isFirstFrame;

    /// <summary>Seconds for which it emits; for a loop, the time between bursts.</summary>
    public float Duration { get; set; } = 1;
    public float StartDelay { get; set; }

    /// <summary>The colour of the layers that have none of their own.</summary>
    public Color StartColor { get; set; } = Color.White;
    public bool Loop { get; set; }
    public bool InRealTime { get; set; }
    public bool PlayOnEnable { get; set; }

    public bool IsEmitting { get; private set; }
    public int ParticleCount { get; private set; }

    /// <summary>Emitting, or some of its particles are still alive.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    /// <summary>Starts from the beginning, though a running loop just goes on. Living particles stay.</summary>
    public void Play()
    {
        if (Loop && IsEmitting)
            return;

        (IsEmitting, _isFirstFrame, _time) = (true, true, -StartDelay);
        foreach (var layer in _layers)
            (layer.NextBurst, layer.Owed) = (layer.Emitter.Delay, layer.Emitter.PerSecond > 0 ? 1 : 0);
    }

    /// <summary>Emits no more. Living particles run their course.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Stops, and takes the living particles away too.</summary>
    public void Clear()
    {
        (IsEmitting, ParticleCount) = (false, 0);
        foreach (var layer in _layers)
            layer.Particles.Clear();
    }

    /// <summary>Adds what there is to draw, back to front.</summary>
    public void CollectQuads(List<ParticleQuad> quads)
    {
        if (ParticleCount == 0)
            return;

        var frame = ViewFrame();
        foreach (var layer in _layers)
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(layer.Particles))
            quads.Add(particle.ToQuad(frame, StartColor));
    }

    protected override void OnCreate() => _dice = World.Random.Fork();

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Clear();

    internal static void AdvanceAll(Scene scene, Clock clock)
    {
        foreach (var system in scene.Active<ParticleSystem>())
            if (system.IsPlaying)
                system.Advance(system.InRealTime ? clock.RealDelta : clock.Delta);
    }

    private void Advance(float delta)
    {
        var frame = ViewFrame();
        var cameFrom = _frame.Translation - frame.Translation;
        if (_isFirstFrame || cameFrom.Length() > LongestStride)
            cameFrom = Vector2.Zero;
        _time += _isFirstFrame ? 0 : delta;
        (_frame, _isFirstFrame, ParticleCount) = (frame, false, 0);

        foreach (var layer in _layers)
        {
            foreach (ref var particle in CollectionsMarshal.AsSpan(layer.Particles))
                particle.Age += delta;
            layer.Particles.RemoveAll(static particle => particle.IsDead);
            if (IsEmitting && _time >= layer.Emitter.Delay)
                Emit(layer, delta, cameFrom);
            ParticleCount += layer.Particles.Count;
        }
        IsEmitting &= Loop || _time < Duration;
    }

    private void Emit(Layer layer, float delta, Vector2 cameFrom)
    {
        var emitter = layer.Emitter;
        if (_time >= layer.NextBurst)
        {
            layer.NextBurst = Loop ? layer.NextBurst + Duration : float.PositiveInfinity;

            // Each takes its own slice of the fan, so that no burst comes out lopsided.
            for (var i = 0; i < emitter.Count; i++)
                Bear(layer, Vector2.Zero, emitter.Heading.Part(i, emitter.Count));
        }

        // A stream is spread along the way travelled, so a fast mover leaves a line and not clumps.
        layer.Owed += emitter.PerSecond * delta + emitter.PerUnit * cameFrom.Length();
        var births = (int)layer.Owed;
        layer.Owed -= births;
        for (var i = 0; i < births; i++)
            Bear(layer, cameFrom * i / births, emitter.Heading);
    }

    private void Bear(Layer layer, Vector2 shift, Spread headings)
    {
        if (layer.Particles.Count < MaxParticlesPerEmitter)
            layer.Particles.Add(
                new Particle(layer.Emitter, _frame * Matrix3x2.CreateTranslation(shift), headings, _dice)
            );
    }

    // The object's x and y axes as the viewer sees them. Seen nearly edge-on, the shorter one is rebuilt from
    // the longer, so an effect on a turning limb never flattens into a line.
    private Matrix3x2 ViewFrame()
    {
        var matrix = Node.Matrix;
        var (x, y) = (matrix.X.AsVector3(), matrix.Y.AsVector3());
        var (right, up) = (x.XY, y.XY);
        var area = right.X * up.Y - right.Y * up.X;
        if (MathF.Abs(area) < 0.7f * x.Length() * y.Length())
        {
            var side = area < 0 ? -1 : 1;
            if (right.Length() > up.Length())
                up = new Vector2(-right.Y, right.X) * side;
            else
                right = new Vector2(up.Y, -up.X) * side;
            (right, up) = (right.Normalized() * x.Length(), up.Normalized() * y.Length());
        }
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, matrix.M41, matrix.M42);
    }

    private sealed class Layer(Emitter emitter)
    {
        public Emitter Emitter => emitter;
        public List<Particle> Particles { get; } = new(emitter.Count);
        public float NextBurst { get; set; }

        /// <summary>The part of a particle that the stream has not yet borne.</summary>
        public float Owed { get; set; }
    }
}
