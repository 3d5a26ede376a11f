using Tovana.Game.Bosses.Profiles;

namespace Tovana.Game.Bosses;

/// <summary>When each of a boss's attacks may next start, and when any may.</summary>
public sealed class BossAttackCooldown : TovanaBehavior
{
    private const float Disabled = float.PositiveInfinity;

    // The game time from which each attack is available, by its id.
    private readonly Dictionary<int, float> _cooldowns = [];
    private float _allAttackAvailableTime;

    private static float Now => (float)Clock.Time;

    public void SetCooldown(BossProfile bossProfile, BossAttackProfile attackProfile, float delay)
    {
        _cooldowns[attackProfile.id] = Now + attackProfile.attackCoolDown + delay;
        SetAllAttackCooldown(bossProfile, delay);
    }

    public void SetAllAttackCooldown(BossProfile profile, float delay)
    {
        if (profile.allAttackCountdown != 0)
            _allAttackAvailableTime = Now + profile.allAttackCountdown + delay;
    }

    public bool IsAvailable(int attackId) =>
        Now >= (GetAvailableTime(attackId) ?? 0) && IsAllAttackAvailable();

    public bool IsAvailable(BossAttackProfile attack) => IsAvailable(attack.id);

    public bool IsAllAttackAvailable() => Now >= _allAttackAvailableTime;

    public float? GetAvailableTime(int attackId) =>
        _cooldowns.TryGetValue(attackId, out var time) ? time : null;

    public float? GetAvailableTime(BossAttackProfile attack) => GetAvailableTime(attack.id);

    public void Disable(int id) => _cooldowns[id] = Disabled;

    /// <summary>Takes back a <see cref="Disable"/>. An attack that is merely cooling goes on cooling.</summary>
    public void Active(int id)
    {
        if (GetAvailableTime(id) == Disabled)
            ClearCooldown(id);
    }

    public void ClearCooldown(int attackId)
    {
        if (_cooldowns.ContainsKey(attackId))
            _cooldowns[attackId] = 0;
    }

    public void ClearCooldown(BossAttackProfile attack) => ClearCooldown(attack.id);

    public void ClearCooldowns()
    {
        foreach (var id in _cooldowns.Keys)
            _cooldowns[id] = 0;
        _allAttackAvailableTime = 0;
    }
}
