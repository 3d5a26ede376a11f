/*
 * Three independent components for watching jumps and launches. JumpDebug rewrites its label on
 * every update, ParabolicTest turns key presses into launches, resets and logged predictions, and
 * ParabolicTrajectory draws only when its Render is called. The last two rely on
 * ParabolicPhysicsSimulator, one for simulated contacts and the other for the bare formula, which
 * takes no account of platforms.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Physics;
using Tovana.Engine.Widgets;
using Tovana.Game.Player.Jump;

namespace Tovana.Game.Core.ParabolicMove;

/// <summary>A development aid: shows the aim's sector and the hero's place.</summary>
public sealed class JumpDebug : TovanaBehavior
{
    public required Label text;

    protected override void OnUpdate()
    {
        var aim = Vars.var_AimDirection.Value.AtDepth(0);
        text.Text =
            $"AimDir={GetDirName(aim)} {Vector3.UnitY.AngleTo(aim)} - Place: {Assets.playerStatus.currentPlaceType}";
    }

    private static string GetDirName(Vector3 direction) => $"{JumpSectors.Of(direction)}";
}

/// <summary>A development aid: Space launches its body, R puts it back, M logs what the launch would meet.</summary>
public sealed class ParabolicTest : TovanaBehavior
{
    public required SceneObject directionPoint;
    public required ParabolicPhysicsSimulator parabolicPhysicsSimulator;
    public float speed = 8;

    private Body _rigidbody = null!;
    private Vector3 _startPosition;

    private Vector3 Velocity => (directionPoint.Position - transform.Position).Normalized() * speed;

    protected override void OnCreate() =>
        (_rigidbody, _startPosition) = (Node.Get<Body>(), transform.Position);

    protected override void OnUpdate()
    {
        if (World.Keyboard.WentDown(' '))
            _rigidbody.AddVelocity(Velocity);
        if (World.Keyboard.WentDown('R'))
            (transform.Position, _rigidbody.Velocity) = (_startPosition, Vector3.Zero);
        // The prediction starts from where the simulator's Simulatee stands, not from this object,
        // and is empty without one; only the velocity comes from here.
        if (World.Keyboard.WentDown('M'))
            Log.Error(string.Join('\n', parabolicPhysicsSimulator.GetCollisions(Velocity).AsEnumerable()));
    }
}

/// <summary>A development aid: draws the parabola of a launch.</summary>
public sealed class ParabolicTrajectory : TovanaBehavior
{
    public required LineRenderer lineRenderer;

    private Vector3[] _points = new Vector3[16];

    public void Render(Vector3 origin, Vector3 velocity, int count)
    {
        // CalculatePositions writes nothing into a span shorter than count, so the buffer grows
        // first; it is then kept for smaller counts.
        if (_points.Length < count)
            _points = new Vector3[count];
        // With an upward speed of 5 and a gravity of 10, the points cover 2 * 2 * 5 / 10 = 2
        // seconds, twice the time back to launch height.
        ParabolicPhysicsSimulator.CalculatePositions(
            origin,
            velocity,
            count,
            -World.Physics.Gravity.Length(),
            _points,
            fallMultiplier: 2
        );
        lineRenderer.SetPoints(_points.AsSpan(0, count));
    }

    protected override void OnEnable() => lineRenderer.Enabled = true;

    protected override void OnDisable() => lineRenderer.Enabled = false;
}
