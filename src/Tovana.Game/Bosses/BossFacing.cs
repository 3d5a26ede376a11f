namespace Tovana.Game.Bosses;

/// <summary>
/// Swings a boss's figure round, past the viewer, to the side that its rules face it: the side it was made to
/// face, which it keeps while it aims, or the side to which it moves. It is only for show.
/// </summary>
public sealed class BossFacing : TovanaBehavior
{
    /// <summary>The turn about the vertical of the side a boss was made to face, world left.</summary>
    private const float Authored = 180;

    private const float DegreesPerSecond = 720;

    public required Boss boss;

    private float _yaw = Authored;

    // Turning the boss turns the figure with it, which must not show even for a frame.
    protected override void OnCreate()
    {
        boss.onFlip += Show;
        Show();
    }

    protected override void OnUpdate()
    {
        if (!boss.IsAlive())
            return;

        var goal = boss.bossStatus.isFlip ? 0 : Authored;
        var step = DegreesPerSecond * Clock.Delta;
        _yaw += Math.Clamp(goal - _yaw, -step, step);
        Show();
    }

    private void Show() => transform.Rotation = Turn.AboutY(_yaw);
}
