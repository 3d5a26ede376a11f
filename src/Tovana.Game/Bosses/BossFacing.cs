using Tovana.Game.AI.Bosses;
using Tovana.Game.Bosses.Attacks;

namespace Tovana.Game.Bosses;

/// <summary>
/// Swings a boss's figure round, past the viewer, to the side where it is going or where the hero is. It is
/// only for show: the rules flip the boss as they like underneath.
/// </summary>
public sealed class BossFacing : TovanaBehavior
{
    private const float Left = 180;
    private const float DegreesPerSecond = 720;

    /// <summary>A hero who is this nearly overhead is not worth turning for.</summary>
    private const float Slack = 1.5f;

    public required Boss boss;

    private List<BossWeaponController> _weapons = [];
    private float _yaw = Left;
    private float _goal = Left;

    // Turning after the aim has locked would pull the muzzle off the line that it has shown.
    private bool IsHeld =>
        boss.bossStatus.isPostureBreak
        || (boss.bossStatus.isAttacking && !_weapons.Exists(weapon => weapon.rangerTarget.IsFollowing));

    protected override void OnCreate()
    {
        _weapons = boss.transform.FindAllInChildren<BossWeaponController>();
        boss.onFlip += Show;
        Show();
    }

    protected override void OnUpdate()
    {
        if (!boss.IsAlive())
            return;

        var toHero = Assets.playerStatus.center.Position.X - transform.Position.X;
        if (boss.animationController.currentAnimationState == BossStates.Move)
            _goal = boss.bossStatus.isFlip ? 0 : Left;
        else if (!IsHeld && MathF.Abs(toHero) > Slack)
            _goal = toHero > 0 ? 0 : Left;

        var step = DegreesPerSecond * Clock.Delta;
        _yaw += Math.Clamp(_goal - _yaw, -step, step);
        Show();
    }

    private void Show() => transform.Rotation = Turn.AboutY(_yaw);
}
