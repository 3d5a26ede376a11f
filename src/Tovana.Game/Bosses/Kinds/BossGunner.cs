using Tovana.Game.Bosses.Attacks;
using Tovana.Game.Bosses.Profiles;

namespace Tovana.Game.Bosses.Kinds;

/// <summary>A boss with one gun, which fires fans of <paramref name="ammunition"/>.</summary>
public abstract class BossGunner(Ammunition ammunition) : Boss, IBossRanger
{
    public required BossRangerController rangerController;

    public BossRangerController GetRangerController(int attackId) => rangerController;

    public void OnRangerAttack()
    {
        rangerController.ClearProjectileLine();
        if (
            profile.GetAttackProfile<BossRangerSpreadShotProfile>(bossStatus.currentAttackId)
            is not { } attack
        )
            return;

        var muzzle = rangerController.gunDirection.GetTipPosition().XY;
        BossShots.Fan(this, attack, ammunition, muzzle, rangerController.Heading, scatter: DrawScatter());
        rangerController.PlayAttackFx();
    }

    public virtual void OnRangerEnd() => rangerController.Lower();

    /// <summary>How far off one whole volley goes.</summary>
    protected virtual Vector2 DrawScatter() => Vector2.Zero;

    /// <summary>The rule of the tutorial bosses, who have no other attack to wait for.</summary>
    protected bool CanFireOnlyGun(int attackId) =>
        !bossStatus.isAttacking
        && bossAttackCooldown.IsAvailable(attackId)
        && profile.bossAttackProfiles[0].CanAttack(DistanceToHero);

    protected override bool AttacksFlipped() => false;

    protected override void StopAttacks() => rangerController.Stop();
}
