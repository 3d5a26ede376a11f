/*
 * Strikes once from where the hero stands, then leaves with a jump. The angle of the attack picks
 * both the clip and the marker. The damage itself is dealt in the base class, on the clip's impact
 * event or, failing that, in SeeBlowThrough once the clip is over.
 */
using Tovana.Game.Core.Flow;
using Tovana.Game.Player.Aim;
using Tovana.Game.Player.Slashes;

namespace Tovana.Game.Player.Attacks;

/// <summary>The slash on the spot, at a target within arm's reach.</summary>
public sealed class AttackNearController : SlashController
{
    // By AttackNearType. Each has a follow-through of the same name with "_After".
    private static readonly string[] SlashClips =
    [
        "air_SlashParry_AB",
        "air_SlashParry_BCD",
        "air_SlashParry_DE",
    ];

    private AttackNearType _attackType;

    protected override SlashEffect? Marker =>
        SlashEffectManager.Instance.GetSlashEffectByAttackType(_attackType);

    protected override Vector3 ImpactPoint => _target.GetRealPosition();

    public Routine Attack(ITargeted target, int damage, bool isCritDmg) =>
        Attack(target, ReachTo(target).Normalized(), damage, isCritDmg);

    public async Routine Attack(ITargeted target, Vector3 attackDirection, int damage, bool isCritDmg)
    {
        Begin(target, attackDirection, damage, isCritDmg);
        TimeManager.Instance.DisableSlowMotion(strict: true);
        _attackType = AttackSectors.Near(attackDirection);
        isAttacking = true;

        // The enum value is the index, so this array must keep the enum's order: a level attack,
        // 90 degrees from up, is C, value 1, and plays air_SlashParry_BCD.
        var slash = SlashClips[(int)_attackType];
        await RestartState(slash);
        if (!SeeBlowThrough())
            return;

        var followThrough = slash + "_After";
        await (
            _target.IsBounceBackAfterAttack()
                ? BounceBackAfterAttack(followThrough)
                : JumpAfterAttack(followThrough)
        );
    }
}
