using Tovana.Engine.Physics;
using Tovana.Game.Core.Damage;

namespace Tovana.Game.Core.HitPoints;

/// <summary>A fighter's hit points and the bar that shows them. It tells its owner of every hit, and once of the death.</summary>
public class Health : TovanaBehavior
{
    protected const float TrailTime = 0.2f;

    /// <summary>The owner's collider: hits on it are this health's hits.</summary>
    public required Collider damageCollider;
    public required HealthBar bar;
    public Action? onDie;
    public Action<DamageableInfo>? onTakeDamage;
    public bool isDie;

    public int currentHp { get; protected set; }

    /// <summary>The maximum.</summary>
    public int hp { get; protected set; }

    public void OnDealDamage(DamageableInfo damageableInfo)
    {
        if (damageableInfo.damageCollider == damageCollider)
            TakeDamage(damageableInfo);
    }

    public virtual void SetHp(int currentHp, int hp)
    {
        (this.currentHp, this.hp) = (currentHp, hp);
        bar.Redraw(ShareOf(currentHp), hp);
    }

    public virtual void TakeDamage(DamageableInfo damageableInfo)
    {
        currentHp = Math.Max(0, currentHp - damageableInfo.damage);
        onTakeDamage?.Invoke(damageableInfo);
        SettleHit(damageableInfo);
    }

    public virtual bool CanDieFromDamage(DamageRequest request) => request.damage >= currentHp;

    public virtual void UpdateImagesStatus(float dur) => bar.SlideTo(ShareOf(currentHp), dur);

    public void SetDieInstantly()
    {
        if (isDie)
            return;

        currentHp = 0;
        isDie = true;
        onDie?.Invoke();
    }

    // The bar stays readable whichever way its owner faces.
    protected override void OnLateUpdate() => transform.Rotation = Quaternion.Identity;

    protected float ShareOf(int points) => hp > 0 ? (float)points / hp : 0;

    /// <summary>What follows once the points are off and the owner has reacted.</summary>
    protected void SettleHit(DamageableInfo hit)
    {
        UpdateImagesStatus(TrailTime);
        if (currentHp <= 0)
            SetDieInstantly();
        else if (hit.isCriticalDamage)
            bar.shakeObject.Shake(shakeAmount: 0.5f, shakeTime: 0.2f, decreaseFactor: 1, unScaleTime: true);
    }
}
