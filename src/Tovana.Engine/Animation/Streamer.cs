namespace Tovana.Engine.Animation;

/// <summary>
/// A strip of cloth that hangs from an anchor, trails where that has been and flutters. It moves a row of
/// bones in the play plane, so it always shows the viewer its broad side.
/// </summary>
public sealed class Streamer : Component
{
    private const float AirDrag = 11;
    private const float LongestStep = 0.02f;

    // In radians a second: in still air, and at most on top of that in flight.
    private const float SlowestFlutter = 4.5f;
    private const float FastestFlutter = 30;

    // Further than this in one frame is a teleport, after which the cloth hangs afresh.
    private const float LongestStride = 8;

    // Cloth is light: however fast it was dragged, it flies on only a little when its anchor stops.
    private const float TopSpeed = 9;

    // How quickly each link falls in line with the one before.
    private const float Stiffness = 14;

    private Vector2[] _points = [];
    private Vector2[] _velocities = [];
    private float _wave;

    /// <summary>Carries the first bone. The breeze blows against its x axis.</summary>
    public required SceneObject Anchor { get; init; }

    /// <summary>From the anchor to the tip. Each points its -y at the next.</summary>
    public required IReadOnlyList<SceneObject> Bones { get; init; }

    public required float LinkLength { get; init; }

    /// <summary>How the cloth drifts in still air: backwards and downwards, in units per second.</summary>
    public Vector2 Drift { get; init; } = new(3, 4);

    /// <summary>How far behind the anchor it hangs, as the viewer sees it.</summary>
    public float Depth { get; init; }

    /// <summary>Keeps neighbours from waving in step.</summary>
    public float Phase { get; init; }

    private Vector2 Breeze => new(-Node.Right.X * Drift.X, -Drift.Y);

    /// <summary>Lets the cloth hang at rest from where its anchor is now.</summary>
    public void Settle()
    {
        var (start, step) = (Anchor.Position.XY, Breeze.Normalized() * LinkLength);
        _points = [.. Enumerable.Range(0, Bones.Count).Select(i => start + step * i)];
        _velocities = new Vector2[Bones.Count];
        PlaceBones();
    }

    protected override void OnEnable() => Settle();

    protected internal override void OnLateUpdate()
    {
        var (from, to) = (_points[0], Anchor.Position.XY);
        if (Vector2.Distance(from, to) > LongestStride)
        {
            Settle();
            return;
        }

        var steps = (int)MathF.Ceiling(Clock.Delta / LongestStep);
        for (var step = 1; step <= steps; step++)
            Simulate(Vector2.Lerp(from, to, (float)step / steps), Clock.Delta / steps);
        PlaceBones();
    }

    private void Simulate(Vector2 anchor, float delta)
    {
        var (breeze, grip) = (Breeze, 1 - MathF.Exp(-AirDrag * delta));
        var speed = MathF.Min(Vector2.Distance(anchor, _points[0]) / delta, FastestFlutter);
        _wave = (_wave + (SlowestFlutter + speed) * delta) % MathF.Tau;
        _points[0] = anchor;

        var heading = Vector2.Zero;
        for (var i = 1; i < _points.Length; i++)
        {
            var free = _points[i] + Vector2.Lerp(_velocities[i], breeze, grip) * delta;
            heading = ((free - _points[i - 1]).Normalized() + heading * Stiffness * delta).Normalized();
            var held = _points[i - 1] + heading * LinkLength;
            _velocities[i] = Vector3.Zero.MovedTowards(((held - _points[i]) / delta).AtDepth(0), TopSpeed).XY;
            _points[i] = held;
        }
    }

    private void PlaceBones()
    {
        var z = Anchor.Position.Z;
        for (var i = 0; i < Bones.Count; i++)
        {
            var along = Rippled(Math.Min(i + 1, Bones.Count - 1)) - Rippled(Math.Max(i - 1, 0));
            Bones[i].Position = Rippled(i).AtDepth(z + Depth * Math.Min(i, 2) / 2);
            Bones[i].Rotation = Turn.AboutZ(float.RadiansToDegrees(MathF.Atan2(along.X, -along.Y)));
        }
    }

    private Vector2 Rippled(int i)
    {
        if (i == 0)
            return _points[0];

        var link = _points[i] - _points[i - 1];
        var swell = 0.55f * i / Bones.Count * MathF.Sin(_wave + Phase - i * 0.9f);
        return _points[i] + new Vector2(-link.Y, link.X) * swell;
    }
}
