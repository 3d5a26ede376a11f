namespace Tovana.Engine.Cameras;

/// <summary>One way to frame the action. The <see cref="CameraBrain"/> shows the one that became active last.</summary>
public sealed class VirtualCamera : Component
{
    private const float UnitsPerNoiseGain = 0.03f;

    /// <summary>Damping leaves a hundredth of the distance after its time: e to the minus this.</summary>
    private const float Decay = 4.6f;

    // A lag beyond this share of the view is damped for only a share of the time, so that nothing outruns the view.
    private const float EasyLag = 0.35f;
    private const float HurriedDamping = 0.35f;

    private bool _hasFramed;

    public SceneObject? Follow { get; set; }

    /// <summary>From the followed object to the middle of the view.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>For each axis, the game seconds that the view takes to catch up.</summary>
    public Vector3 Damping { get; set; }

    public Confiner? Confiner { get; set; }
    public float HalfHeight { get; set; } = 20;

    /// <summary>How hard the view shakes: 5 is a bump, 25 a blast.</summary>
    public float NoiseGain { get; set; }

    internal Vector2 Noise
    {
        get
        {
            var time = (float)(Clock.Time % 1000);
            var x = MathF.Sin(time * 113) * 0.5f + MathF.Sin(time * 71 + 1) * 0.3f;
            var y = MathF.Sin(time * 97 + 2) * 0.7f + MathF.Sin(time * 151) * 0.3f;
            return new Vector2(x, y) * (NoiseGain * UnitsPerNoiseGain);
        }
    }

    protected override void OnEnable() => _hasFramed = false;

    /// <summary>Moves towards the followed object and returns the centre of the view.</summary>
    internal Vector2 Frame(Vector2 extent)
    {
        var center = Node.Position.XY;
        if (Follow.Exists())
        {
            var goal = Confined(Follow.Position.XY + Offset, extent);
            var near = Vector2.Clamp(center, goal - EasyLag * extent, goal + EasyLag * extent);
            center = Damped(Damped(center, near, HurriedDamping * Damping), goal, Damping);
            _hasFramed = true;
        }
        center = Confined(center, extent);
        Node.Position = center.AtDepth(0);
        return center;
    }

    private Vector2 Confined(Vector2 center, Vector2 extent) =>
        Confiner.Exists() ? Confiner.Confine(center, extent) : center;

    private Vector2 Damped(Vector2 from, Vector2 to, Vector3 damping) =>
        Vector2.Lerp(from, to, new Vector2(Share(damping.X), Share(damping.Y)));

    private float Share(float damping) =>
        _hasFramed && damping > 0 ? 1 - MathF.Exp(-Decay * Clock.Delta / damping) : 1;
}
