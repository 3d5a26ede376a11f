using Tovana.Engine.Widgets;
using Tovana.Game.Core.Damage;

namespace Tovana.Game.Core.HitPoints;

/// <summary>The shield enemy's health: a segment at the end of the bar absorbs the hits that the shield blocks.</summary>
public sealed class ShieldHealth : Health
{
    public required Image shieldHpImage;
    public Action<DamageableInfo>? onOutOfShieldHp;

    private int _shieldHp;
    private IHasShieldObject? _shieldObject;

    public void SetHp(int currentHp, int hp, int shieldHp, IHasShieldObject shieldObject)
    {
        (_shieldHp, _shieldObject) = (shieldHp, shieldObject);
        SetHp(currentHp, hp + shieldHp);
        UpdateShieldSegment();
    }

    public override void TakeDamage(DamageableInfo damageableInfo)
    {
        if (IsBlocked(damageableInfo.GetDamageRequest()))
            Block(damageableInfo);
        else
            base.TakeDamage(damageableInfo);
        UpdateShieldSegment();
    }

    public override bool CanDieFromDamage(DamageRequest request) =>
        base.CanDieFromDamage(request) && (request.direction is null || !IsBlocked(request));

    private bool IsBlocked(DamageRequest request) => _shieldObject?.IsBlockDamageWithShield(request) ?? false;

    private void Block(DamageableInfo hit)
    {
        onTakeDamage?.Invoke(hit);
        _shieldHp -= hit.damage;

        // A shield worn down to exactly 0 still stands; the next blow breaks it.
        if (_shieldHp >= 0)
            return;

        _shieldHp = 0;
        onOutOfShieldHp?.Invoke(hit);
    }

    private void UpdateShieldSegment() =>
        bar.PlaceSegment(shieldHpImage, ShareOf(currentHp), ShareOf(_shieldHp));
}
