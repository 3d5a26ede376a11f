/*
 * Turns one row of the enemy table into the profile that an enemy of that kind plays by, adjusted
 * for its rank. Each public method starts from a profile's defaults, overlays the keys special to
 * its type, and passes the result on, through Ranged for those that shoot, to Common. Lookups go
 * through Ask, which notes every key, and Common ends by allowing the row only the noted ones. All
 * reading must therefore be done before Common finishes, and an instance should build just one
 * profile, since noted keys are never forgotten.
 */
using Tovana.Content.Files;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Effects;
using Tovana.Game.Enemies;
using Tovana.Game.Enemies.Grenadiers;
using Tovana.Game.Enemies.Rangers;
using Tovana.Game.Enemies.Rollers;
using Tovana.Game.Enemies.Shields;

namespace Tovana.Content.Enemies;

/// <summary>Reads one kind of <c>content/enemies/kinds.yaml</c> at one rank. What a kind leaves out keeps its default.</summary>
internal sealed class EnemyProfiles(string kind, EnemyRank rank, bool isUnaware)
{
    /// <summary>
    /// Loaded at first use and then shared by all instances, so later changes to the file are not
    /// seen.
    /// </summary>
    private static readonly Lazy<Yaml> File = new(() => Yaml.Load("enemies/kinds.yaml"));

    /// <summary>The names of the kinds that have figures.</summary>
    public static IEnumerable<string> Kinds => File.Value.Entries.Select(kind => kind.Key);

    /// <summary>
    /// These profiles only carry sounds and a blood effect. Common copies five fields from them by
    /// name, so anything else set here would have no effect.
    /// </summary>
    private static readonly Dictionary<string, EnemyProfile> Voices = new()
    {
        ["robot"] = new()
        {
            attentionSfx = Sfx.RobotEnemyAttention,
            painSfx = Sfx.RobotEnemyPain,
            dieSfx = Sfx.RobotEnemyDie,
            bloodVfx = VfxType.RobotBlood,
        },
        ["heavy"] = new()
        {
            attentionSfx = Sfx.GrenadeRobotAttention,
            painSfx = Sfx.GrenadeRobotPain,
            dieSfx = Sfx.GrenadeRobotDie,
            dialogueHitHeroSfx = Sfx.GrenadeRobotDialogueHitHero,
            bloodVfx = VfxType.RobotBlood,
        },
    };

    private readonly Yaml _row = File.Value[kind];
    private readonly HashSet<string> _asked = [];

    public EnemyProfile Melee() => Common(new EnemyProfile());

    public ShieldEnemyProfile Shield() =>
        Common(new ShieldEnemyProfile { shieldHp = Ranked("shieldHp", rank.Hp) });

    public RangerEnemyProfile Gun() => Ranged(new RangerEnemyProfile());

    /// <summary>
    /// Haste shortens the aim, also when it is the default: 1.5 s at a haste of 1.25 becomes 1.2 s.
    /// The grenade's own speed and flight time stay the same at every rank.
    /// </summary>
    public GrenadeEnemyProfile Grenadier()
    {
        var plain = new GrenadeEnemyProfile();
        return Ranged(
            plain with
            {
                aimDuration = Number("aimDuration", plain.aimDuration) / rank.Haste,
                adjustTime = Number("adjustTime", plain.adjustTime),
                meleeAttackRange = Number("meleeAttackRange", plain.meleeAttackRange),
                grenadeSpeed = Number("grenadeSpeed", plain.grenadeSpeed),
                grenadeFlightTimeScale = Number("grenadeFlightTimeScale", plain.grenadeFlightTimeScale),
            }
        );
    }

    /// <summary>
    /// The roll counts fall back to the profile's defaults, but a row without rollSpeed gets 0.
    /// </summary>
    public RollingEnemyProfile Roller()
    {
        var plain = new RollingEnemyProfile();
        return Ranged(
            plain with
            {
                rollSpeed = Number("rollSpeed"),
                rollAfterAttackCooldown = Number("rollAfterAttackCooldown", plain.rollAfterAttackCooldown),
                minRollCountAfterAttack =
                    Ask("minRollCountAfterAttack")?.Int ?? plain.minRollCountAfterAttack,
                maxRollCountAfterAttack =
                    Ask("maxRollCountAfterAttack")?.Int ?? plain.maxRollCountAfterAttack,
            }
        );
    }

    private T Ranged<T>(T profile)
        where T : RangerEnemyProfile =>
        Common(
            profile with
            {
                // Haste divides times and multiplies speeds: at 1.25, a delay of 1 s becomes 0.8 s
                // and a bullet speed of 10 becomes 12.5. The finishing delay is not hastened.
                attackDelay = Number("attackDelay") / rank.Haste,
                finishDelay = Number("finishDelay"),
                shootCount = (Ask("shootCount")?.Int ?? profile.shootCount) + rank.ExtraShots,
                bulletSpeed = Number("bulletSpeed", profile.bulletSpeed) * rank.Haste,
            }
        );

    // Read last, so any key that nobody has asked for by its end is misspelt.
    private T Common<T>(T profile)
        where T : EnemyProfile
    {
        // A row that names no voice takes these fields from the profile passed in, and so keeps
        // its defaults.
        var voice = Ask("voice")?.OneOf(Voices) ?? profile;
        // The first rank keeps the bare kind as its id, and higher ones add their number, as in
        // kind_3.
        var filled = profile with
        {
            configId = rank.Number == 1 ? kind : $"{kind}_{rank.Number}",
            moveType = Ask("moveType")?.Enum<EnemyMoveType>() ?? profile.moveType,
            attackType = Ask("attackType")?.Enum<EnemyAttackType>() ?? profile.attackType,
            hp = Ranked("hp", rank.Hp),
            damage = Ranked("damage", rank.Damage),
            knockBackAfterHit = Ask("knockBackAfterHit")?.Bool ?? profile.knockBackAfterHit,
            attentionSfx = voice.attentionSfx,
            painSfx = voice.painSfx,
            dieSfx = voice.dieSfx,
            dialogueHitHeroSfx = voice.dialogueHitHeroSfx,
            bloodVfx = voice.bloodVfx,
            normalSpeed = Number("normalSpeed"),
            chaseSpeed = Number("chaseSpeed"),
            detectRange = Sight("detectRange"),
            fieldOfViewAngle = Number("fieldOfViewAngle", profile.fieldOfViewAngle),
            chaseRange = Sight("chaseRange"),
            chaseAngle = Number("chaseAngle", profile.chaseAngle),
            attackRange = Number("attackRange"),
        };
        // A key that suits another type is refused too: a melee row may not hold shootCount, which
        // only Ranged asks for.
        _row.Allowing([.. _asked]);
        return filled;
    }

    /// <summary>
    /// The cast drops the fraction, so 25 at a factor of 1.5 gives 37. No fallback number is
    /// supplied here, unlike in Number.
    /// </summary>
    private int Ranked(string key, float factor) => (int)((Ask(key) ?? _row[key]).Int * factor);

    /// <summary>
    /// An unaware enemy gets a range of 0, yet the key is still asked for, so that the row passes
    /// the final check.
    /// </summary>
    private float Sight(string key) => Number(key) * (isUnaware ? 0 : 1);

    private float Number(string key, float fallback = 0) => Ask(key)?.Float ?? fallback;

    /// <summary>
    /// Notes the key before looking it up, so that one the row leaves out counts as known as well.
    /// A new setting read past this method would be taken for a misspelling.
    /// </summary>
    private Yaml? Ask(string key)
    {
        _asked.Add(key);
        return _row.Optional(key);
    }
}
