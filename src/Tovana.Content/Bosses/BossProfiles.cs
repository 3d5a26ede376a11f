/*
 * Reads a boss's file into a normal and a hard BossProfile. Of loads and caches by name, and Read
 * does the work on a given file. The hard section holds only differences: a Tuning looks in it
 * first and falls back to the normal section, so both profiles go through the same Profile method.
 */
using System.Collections.Concurrent;
using Tovana.Content.Animation;
using Tovana.Content.Files;
using Tovana.Game.Bosses.Profiles;

namespace Tovana.Content.Bosses;

/// <summary>The two profiles of one boss. content/bosses/README.md describes their file.</summary>
public sealed record BossProfiles(BossProfile Normal, BossProfile Hard)
{
    /// <summary>
    /// Callers share the cached instances, so changing a profile in play would carry over into
    /// later fights.
    /// </summary>
    private static readonly ConcurrentDictionary<string, BossProfiles> Shipped = new();
    private static readonly BossShieldProfile NoShield = new() { activeType = ActiveShieldType.BossSkill };

    public static BossProfiles Of(string boss) =>
        Shipped.GetOrAdd(boss, static name => Read(name, Yaml.Load($"bosses/{name}.yaml")));

    public static BossProfiles Read(string boss, Yaml file)
    {
        file.Allowing("normal", "hard");
        var (normal, hard) = (file["normal"], file["hard"]);
        // One reader serves both difficulties: it holds the normal attacks, and the hard changes
        // are passed to Read.
        var attacks = new BossAttackReader(boss, Clips.Named("bosses/" + boss), normal["attacks"]);
        return new(
            Profile(boss, new Tuning(normal), attacks.Read(changes: null)),
            Profile(boss + "_hard", new Tuning(normal, hard), attacks.Read(hard.Optional("attacks")))
        );
    }

    private static BossProfile Profile(string configId, Tuning tuning, BossAttackProfile[] attacks)
    {
        // Attacks is permitted here because it sits in the same map, though BossAttackReader has
        // already read it.
        tuning.Allowing("hp", "pause", "move", "posture", "shield", "attacks");
        // Part merges key by key, so a hard section that gives only speed keeps the normal width,
        // height and stride.
        var move = tuning.Part("move").Allowing("speed", "width", "height", "stride");
        var posture = tuning.Part("posture").Allowing("hits", "bonus", "stun");
        return new BossProfile
        {
            configId = configId,
            hp = tuning["hp"].Int,
            allAttackCountdown = tuning["pause"].Float,
            bossAttackProfiles = attacks,
            bossMoveProfile = new BossRandomMoveProfile(
                move["speed"].Float,
                move["width"].Float,
                move["height"].Float,
                move["stride"].Float
            ),
            bossPostureProfile = new(posture["hits"].Int, posture["bonus"].Int, posture["stun"].Float),
            bossShieldProfile = tuning.Optional("shield") is null ? NoShield : Shield(tuning.Part("shield")),
        };
    }

    private static BossShieldProfile Shield(Tuning shield)
    {
        shield.Allowing("reduce", "range", "below", "lasts", "cooldown");
        var raisedBySkill = NoShield with
        {
            damageReduce = shield["reduce"].Int,
            shieldRange = shield["range"].Int,
        };
        // Without below, a skill raises the shield, and lasts and cooldown are not read. With it,
        // the boss's health percentage does, and both are needed.
        return shield.Optional("below") is not { } below
            ? raisedBySkill
            : raisedBySkill with
            {
                activeType = ActiveShieldType.BossHpPercent,
                activeShieldBossHpPercent = below.Int,
                duration = shield["lasts"].Int,
                cooldown = shield["cooldown"].Int,
            };
    }
}

/// <summary>A map of a boss's file, seen through the changes that the hard difficulty makes to it.</summary>
internal readonly record struct Tuning(Yaml Normal, Yaml? Changes = null)
{
    /// <summary>
    /// The hard value wins if there is one. With hp 100 in normal and 150 in hard this gives 150,
    /// and a key absent from hard gives the normal value. Leaving a key out therefore cannot remove
    /// it.
    /// </summary>
    public Yaml this[string key] => Changes?.Optional(key) ?? Normal[key];

    public Yaml? Optional(string key) => Changes?.Optional(key) ?? Normal.Optional(key);

    /// <summary>
    /// If only the hard section has this part, that part stands in as the normal one too, so hard
    /// can add a shield that normal lacks. If neither has it, the indexer falls through to
    /// Normal[key].
    /// </summary>
    public Tuning Part(string key) => new(Normal.Optional(key) ?? this[key], Changes?.Optional(key));

    /// <summary>
    /// Each map is checked on its own, so a stray key in the hard section is caught as well.
    /// </summary>
    public Tuning Allowing(params ReadOnlySpan<string> keys) =>
        new(Normal.Allowing(keys), Changes?.Allowing(keys));
}
