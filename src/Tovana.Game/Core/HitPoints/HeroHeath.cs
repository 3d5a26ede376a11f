using Tovana.Engine.Particles;
using Tovana.Game.Core.Damage;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Player.Gear;

namespace Tovana.Game.Core.HitPoints;

/// <summary>The hero's health: equipment adds to it, armour softens hits, and attacking turns most of them aside.</summary>
public sealed class HeroHeath : Health
{
    public required ParticleSystem regenFx;
    public Action<DamageableInfo>? onTakeDamageWhenAttack;
    public Action<DamageableInfo>? onIgnoreDamageWhileInvulnerable;

    // The buff points that are counted into the maximum; none before the first SetHp.
    private int? _oldBuffHp;

    public static DamageableInfo GetReduceDmgInfo(
        DamageableInfo damageableInfo,
        int damageReduce,
        EquipmentBuff currentBuff
    )
    {
        var reduced = damageableInfo.Clone();
        reduced.damage = DamageCalculator.GetReduceDamage(reduced.damage, damageReduce, currentBuff);
        return reduced;
    }

    public override void SetHp(int currentHp, int hp)
    {
        if (_oldBuffHp is null)
            SetHpWithBuff(currentHp, hp);
        else
            base.SetHp(currentHp, hp);
        Vars.stat_HeroIsInvulnerable.Value = false;
    }

    /// <summary>A full bar stays full at the new maximum; a damaged one keeps its points.</summary>
    public void UpdateHpWithBuff()
    {
        var unbuffed = hp - (_oldBuffHp ?? 0);
        SetHpWithBuff(currentHp == hp ? unbuffed : currentHp, unbuffed);
        Vars.stat_HeroIsInvulnerable.Value = false;
    }

    public void UpdateHpWhenUpgrade(int newHp)
    {
        newHp += _oldBuffHp ?? 0;
        SetHp(newHp, newHp);

        // The upgrade left the buff out, and a pickup would count on from that lower figure.
        Vars.stat_CurrentHp.Value = currentHp;
    }

    public void OnHpRegen()
    {
        regenFx.Play();
        currentHp = Vars.stat_CurrentHp.Value;
        UpdateImagesStatus(0);
    }

    public override void TakeDamage(DamageableInfo damageableInfo)
    {
        var isAttacking = Vars.stat_HeroIsInAttacking.Value;
        if (isAttacking && CountsDuringAttack(damageableInfo.damageDealer))
            TakeDamageWhenAttack(Reduced(damageableInfo));
        else if (!isAttacking && !Vars.stat_HeroIsInvulnerable.Value)
            base.TakeDamage(Reduced(damageableInfo));
        else
            onIgnoreDamageWhileInvulnerable?.Invoke(damageableInfo);
    }

    private static DamageableInfo Reduced(DamageableInfo hit) =>
        GetReduceDmgInfo(hit, Vars.stat_DamageReduce.Value, Assets.currentBuff);

    private static bool CountsDuringAttack(IDamageDealer? dealer) =>
        dealer switch
        {
            IBossDealer => !Vars.stat_HeroIsInvulnerable.Value,
            IDeflected => !Vars.game_DefectActive.Value,
            _ => false,
        };

    private void SetHpWithBuff(int points, int unbuffed)
    {
        _oldBuffHp = Assets.currentBuff.hp;
        var maximum = unbuffed + Assets.currentBuff.hp;

        // Points won under a larger buff do not outlast it.
        base.SetHp(points == unbuffed ? maximum : Math.Min(points, maximum), maximum);
        Vars.stat_CurrentHp.Value = currentHp;
    }

    private void TakeDamageWhenAttack(DamageableInfo hit)
    {
        currentHp -= hit.damage;
        Vars.stat_CurrentHp.Value = currentHp;
        onTakeDamageWhenAttack?.Invoke(hit);
        SettleHit(hit);
    }
}
