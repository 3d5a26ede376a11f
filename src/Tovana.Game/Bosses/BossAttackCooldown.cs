/*
 * Keeps, for each attack id, the game time from which it may start, and one more time that holds
 * back all attacks together. SetCooldown writes both after an attack, and IsAvailable lets an
 * attack through only when both have passed. Disable uses the same per-attack time, set to
 * infinity, so whatever writes that time also ends the disabling.
 */
using Tovana.Game.Bosses.Profiles;

namespace Tovana.Game.Bosses;

/// <summary>When each of a boss's attacks may next start, and when any may.</summary>
public sealed class BossAttackCooldown : TovanaBehavior
{
    private const float Disabled = float.PositiveInfinity;

    private readonly List<Cooldown> _cooldowns = [];
    private float _allAttackAvailableTime;

    private static float Now => (float)Clock.Time;

    public void SetCooldown(BossProfile bossProfile, BossAttackProfile attackProfile, float delay)
    {
        // At time 100, with a cooldown of 4, a delay of 1 and a shared countdown of 2, this attack
        // is free from 105 and the others, as far as the shared time goes, from 103.
        FindOrAdd(attackProfile.id).availableTime = Now + attackProfile.attackCoolDown + delay;
        SetAllAttackCooldown(bossProfile, delay);
    }

    public void SetAllAttackCooldown(BossProfile profile, float delay)
    {
        // A countdown of zero leaves the shared time as it stands, and the delay is then not
        // applied to it either.
        if (profile.allAttackCountdown != 0)
            _allAttackAvailableTime = Now + profile.allAttackCountdown + delay;
    }

    /// <summary>
    /// An id that was never recorded counts as time 0, so an attack is ready until something holds
    /// it back.
    /// </summary>
    public bool IsAvailable(int attackId) =>
        Now >= (GetAvailableTime(attackId) ?? 0) && IsAllAttackAvailable();

    public bool IsAvailable(BossAttackProfile attack) => IsAvailable(attack.id);

    public bool IsAllAttackAvailable() => Now >= _allAttackAvailableTime;

    public float? GetAvailableTime(int attackId) => Find(attackId)?.availableTime;

    public float? GetAvailableTime(BossAttackProfile attack) => GetAvailableTime(attack.id);

    public void Disable(int id) => FindOrAdd(id).availableTime = Disabled;

    /// <summary>Takes back a <see cref="Disable"/>. An attack that is merely cooling goes on cooling.</summary>
    public void Active(int id)
    {
        // Infinity equals itself, so the comparison is exact; an unknown id gives null and is left
        // alone.
        if (GetAvailableTime(id) == Disabled)
            ClearCooldown(id);
    }

    public void ClearCooldown(int attackId) => Find(attackId)?.availableTime = 0;

    public void ClearCooldown(BossAttackProfile attack) => ClearCooldown(attack.id);

    public void ClearCooldowns()
    {
        foreach (var cooldown in _cooldowns)
            cooldown.availableTime = 0;
        // The shared time is reset too, so every attack, disabled ones included, is free at once.
        _allAttackAvailableTime = 0;
    }

    private Cooldown? Find(int id)
    {
        // Asked in every frame, so without a closure.
        foreach (var cooldown in _cooldowns)
            if (cooldown.id == id)
                return cooldown;
        return null;
    }

    private Cooldown FindOrAdd(int id)
    {
        // A new entry starts at time 0, which means ready, until the caller sets it.
        if (Find(id) is not { } cooldown)
            _cooldowns.Add(cooldown = new Cooldown(id));
        return cooldown;
    }

    /// <summary>The game time from which one attack may start again.</summary>
    private sealed record Cooldown(int id)
    {
        public float availableTime;

        public override string ToString() => $"id={id}, aT={availableTime}";
    }
}
