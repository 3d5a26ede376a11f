using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Player.Attacks;

/// <summary>Deflect mode's chain: strike, look on along the same line, and strike again until it is clear.</summary>
public sealed class MultiAttackController : AttackController
{
    public Routine Attack(ITargeted target, int dmg, bool isCritDmg) =>
        Attack(target, ReachTo(target), dmg, isCritDmg);

    /// <summary>The length of <paramref name="attackDirection"/> decides between a near and a far strike.</summary>
    public async Routine Attack(ITargeted target, Vector3 attackDirection, int dmg, bool isCritDmg)
    {
        CancelActions();
        isAttacking = true;

        var strike = Strike(target, attackDirection.Length(), dmg, isCritDmg);
        await Wait.Until(() => !strike.isAttacking, _tokenSource.Token);
        await CheckAndAttackAgain(attackDirection);
    }

    // The strike's own routine runs on through its jump out, which the chain does not wait for.
    private AttackController Strike(ITargeted target, float distance, int dmg, bool isCritDmg)
    {
        if (distance <= Constants.MinDistanceNearAttack)
        {
            var near = Node.Get<AttackNearController>();
            near.Attack(target, dmg, isCritDmg).Forget();
            return near;
        }

        var far = Node.Get<AttackFarController>();
        far.Attack(target, dmg, isCritDmg).Forget();
        return far;
    }

    private Routine CheckAndAttackAgain(Vector3 attackDir)
    {
        var center = playerStatus.center.Position;
        var next = AimController.FindTargetAlong(center, attackDir, LayerMasks.Places_Enemy_Target);
        if (next is null || !next.CanBeTargeted() || !next.CanBeMultiAttacks())
        {
            isAttacking = false;
            return Routine.Done;
        }

        var (damage, isCritical) = DamageCalculator.GetPlayerDamage();
        Node.Get<Hero>().CancelActions();
        return Attack(next, damage, isCritical);
    }
}
