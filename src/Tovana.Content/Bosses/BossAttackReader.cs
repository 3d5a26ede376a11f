/*
 * Builds the attack profiles of one boss from its YAML list, for either difficulty. Read indexes
 * the normal attacks and the changes by id and pairs them in a Tuning, which Attack then turns
 * into the profile type that its kind calls for. Fan and Laser share WithAim for the aiming values
 * and clips, while Summon fills its own. The same reader can be used twice, since Read keeps
 * nothing between calls.
 */
using Tovana.Content.Files;
using Tovana.Engine.Animation;
using Tovana.Game.Bosses.Profiles;

namespace Tovana.Content.Bosses;

/// <summary>Reads the list of attacks in a boss's file.</summary>
internal sealed class BossAttackReader(string boss, ClipSet clips, Yaml list)
{
    /// <summary>Every attack reaches across any arena.</summary>
    private const float Range = 45;

    /// <summary>
    /// The keys that Attack itself reads. Each kind adds its own to these before the map is
    /// checked.
    /// </summary>
    private static readonly string[] Common = ["id", "name", "kind", "damage", "cooldown"];
    private static readonly string[] Aimed = [.. Common, "aim", "follow", "rest", "amount", "angle"];

    /// <param name="changes">Entries that each change the attack with their id.</param>
    public BossAttackProfile[] Read(Yaml? changes)
    {
        // Without changes the second map is empty, so each attack below is paired with null and
        // keeps its normal values.
        var (attacks, changed) = (ById(list), changes is null ? [] : ById(changes));
        if (attacks.Count == 0)
            throw list.Error("a boss needs an attack");
        // Even repeating the same kind is refused, because the kind settles the profile type, the
        // permitted keys and the clip names.
        foreach (var (id, entry) in changed)
            if (!attacks.ContainsKey(id) || entry.Optional("kind") is not null)
                throw entry.Error("the hard difficulty can only retune an attack of the normal one");

        return
        [
            .. attacks.Select(attack =>
                Attack(new Tuning(attack.Value, changed.GetValueOrDefault(attack.Key)))
            ),
        ];
    }

    // Attacks take turns by their ids, so two with one id could never both be chosen.
    private static Dictionary<int, Yaml> ById(Yaml entries)
    {
        Dictionary<int, Yaml> byId = [];
        // TryAdd refuses a second entry with the same id, and the error points at that later
        // entry.
        foreach (var entry in entries.Items)
            if (!byId.TryAdd(entry["id"].Int, entry))
                throw entry.Error($"another attack has the id {entry["id"].Int}");
        return byId;
    }

    private BossAttackProfile Attack(Tuning tuning)
    {
        var kind = tuning["kind"];
        BossAttackProfile attack = kind.Text switch
        {
            "gun" or "spin" => Fan(tuning, kind),
            "laser" => Laser(tuning, kind),
            "summon" => Summon(tuning, kind),
            _ => throw kind.Error($"expected one of gun, spin, laser, summon, not \"{kind.Text}\""),
        };
        attack.id = tuning["id"].Int;
        // The boss name is the same for both difficulties, so an attack keeps its configId on hard
        // unless the changes rename it.
        attack.configId = $"{boss}_{tuning["name"].Text}";
        attack.damage = tuning["damage"].Int;
        attack.attackCoolDown = tuning.Optional("cooldown")?.Float ?? 0;
        attack.attackRange = Range;
        return attack;
    }

    /// <summary>
    /// Serves both gun and spin. They differ only in the clips found, since WithAim builds the clip
    /// names from the kind.
    /// </summary>
    private BossAimedProfile Fan(Tuning tuning, Yaml kind) =>
        WithAim(
            new BossRangerSpreadShotProfile
            {
                amount = tuning["amount"].Int,
                angle = tuning["angle"].Float,
                speed = tuning["speed"].Float,
                burstCount = tuning.Optional("burst")?.Int ?? 1,
            },
            tuning.Allowing([.. Aimed, "speed", "burst"]),
            kind
        );

    /// <summary>
    /// Amount and angle may be left out here, giving one beam at angle 0, whereas Fan requires
    /// both.
    /// </summary>
    private BossAimedProfile Laser(Tuning tuning, Yaml kind) =>
        WithAim(
            new BossLaserSpreadShotProfile
            {
                amount = tuning.Optional("amount")?.Int ?? 1,
                angle = tuning.Optional("angle")?.Float ?? 0,
                bounceCount = tuning["bounces"].Int,
                warnDuration = tuning["warn"].Float,
                shootDuration = tuning["burn"].Float,
            },
            tuning.Allowing([.. Aimed, "bounces", "warn", "burn"]),
            kind
        );

    /// <summary>
    /// Takes none of the aiming keys, so it checks against Common and does not go through WithAim.
    /// Its middle clip is named by the kind alone.
    /// </summary>
    private BossMech_Q9_SummonProfile Summon(Tuning tuning, Yaml kind)
    {
        tuning.Allowing([.. Common, "speed", "warn", "between", "lasts"]);
        return new BossMech_Q9_SummonProfile
        {
            bulletSpeed = tuning["speed"].Float,
            turretWarnDuration = tuning["warn"].Float,
            turretsAttackDelay = tuning["between"].Float,
            summonDuration = tuning["lasts"].Float,
            prepareClip = Clip(kind, "_prepare"),
            summonClip = Clip(kind, ""),
            endClip = Clip(kind, "_end"),
        };
    }

    private BossAimedProfile WithAim(BossAimedProfile attack, Tuning tuning, Yaml kind)
    {
        (attack.aimDuration, attack.endDelay) = (tuning["aim"].Float, tuning["rest"].Float);
        // Without follow, the speed that the profile was constructed with stays.
        attack.targetLerpSpeed = tuning.Optional("follow")?.Float ?? attack.targetLerpSpeed;
        (attack.prepareClip, attack.aimClip) = (Clip(kind, "_prepare"), Clip(kind, "_aim"));
        (attack.attackClip, attack.endClip) = (Clip(kind, "_attack"), Clip(kind, "_end"));
        return attack;
    }

    /// <summary>
    /// Joins kind and suffix, so a gun attack needs gun_prepare, gun_aim, gun_attack and gun_end. A
    /// missing clip stops the reading with an error at the kind.
    /// </summary>
    private AnimationClip Clip(Yaml kind, string suffix) =>
        clips.Find(kind.Text + suffix) ?? throw kind.Error($"{boss} has no clip \"{kind.Text}{suffix}\"");
}
