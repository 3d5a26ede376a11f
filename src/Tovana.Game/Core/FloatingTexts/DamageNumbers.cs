/*
 * Takes a pooled text for each hit, places it one unit above the given point and starts its drift.
 * When the pool yields no text, the number is skipped.
 */
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Core.FloatingTexts;

/// <summary>Shows what a hit did, a little above the spot, drifting the way that the hit went.</summary>
public static class DamageNumbers
{
    public static void Show(DamageableInfo hit, Vector3 at) =>
        Show(hit.damage, hit.isCriticalDamage, at, GoesRight(hit));

    public static void Show(int damage, bool isCritical, Vector3 at, bool right)
    {
        var pool = LazyPooling.Instance;
        var text = isCritical ? pool.Get<CriticalDamageFloatingText>() : pool.Get<FloatingText>();
        text?.SetText($"{damage}", at + Vector3.UnitY, right);
    }

    public static void ShowImmune(DamageableInfo hit, Vector3 at) =>
        LazyPooling.Instance.Get<ImmuneFloatingText>()?.SetText(at + Vector3.UnitY, GoesRight(hit));

    /// <summary>
    /// A hit without a direction drifts right. One that went straight up or down, with X at 0,
    /// drifts left.
    /// </summary>
    private static bool GoesRight(DamageableInfo hit) => hit.direction is null or { X: > 0 };
}
