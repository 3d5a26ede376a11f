/*
 * Describes the parties to an in-game action as flat JSON for analytics. Each derived record hands
 * its type name to the base and lists its values in Fields; the base's ToString writes the type
 * first and those fields after it.
 */
using Tovana.Engine.Storage;

namespace Tovana.Game.Tracking.InGame;

/// <summary>One side of an action, as it was at that moment. Its text is its JSON.</summary>
public abstract record Entity(string type)
{
    protected abstract (string, object?)[] Fields { get; }

    /// <summary>
    /// Sealed because each derived record would otherwise get a ToString of its own, which would
    /// replace this JSON.
    /// </summary>
    public sealed override string ToString() => FlatJson.Write([("type", type), .. Fields]);
}

public sealed record EnemyEntity(string config_id, string instance_id, int current_hp, int max_hp)
    : Entity("enemy")
{
    protected override (string, object?)[] Fields =>
        [
            ("config_id", config_id),
            ("instance_id", instance_id),
            ("current_hp", current_hp),
            ("max_hp", max_hp),
        ];
}

public sealed record BossEntity(string config_id, string? attack_id, int current_hp, int max_hp)
    : Entity("boss")
{
    protected override (string, object?)[] Fields =>
        [("config_id", config_id), ("attack_id", attack_id), ("current_hp", current_hp), ("max_hp", max_hp)];
}

public sealed record PlayerEntity(
    int current_hp,
    int stat_hp,
    int damage_reduce,
    int equipment_hp,
    int equipment_damage_reduce
) : Entity("player")
{
    /// <summary>
    /// Here max_hp is worked out, not passed in: stat_hp 100 and equipment_hp 20 give 120. The two
    /// damage reductions are written side by side and not summed.
    /// </summary>
    protected override (string, object?)[] Fields =>
        [
            ("current_hp", current_hp),
            ("max_hp", stat_hp + equipment_hp),
            ("stat_hp", stat_hp),
            ("damage_reduce", damage_reduce),
            ("equipment_hp", equipment_hp),
            ("equipment_damage_reduce", equipment_damage_reduce),
        ];
}

public sealed record TrapEntity(string config_id, string instance_id) : Entity("trap")
{
    protected override (string, object?)[] Fields => [("config_id", config_id), ("instance_id", instance_id)];
}

public sealed record PickupEntity(string config_id, string instance_id) : Entity("pickup")
{
    protected override (string, object?)[] Fields => [("config_id", config_id), ("instance_id", instance_id)];
}
