using Tovana.Content.Bosses;
using Tovana.Content.Companion;
using Tovana.Content.Elements;
using Tovana.Content.Enemies;
using Tovana.Content.Files;
using Tovana.Content.Places;

namespace Tovana.Content.Stages;

/// <summary>Everything that a stage file can place, by the name that the file uses.</summary>
public static class StageElements
{
    public static readonly IReadOnlyDictionary<string, Func<StageElement, SceneObject>> Kinds =
        new Dictionary<string, Func<StageElement, SceneObject>>
        {
            // Places
            ["platform"] = e => PlaceTemplates.Platform(e.Area, e.Plan),
            ["shattering"] = e => PlaceTemplates.Shattering(e.Area, e.Plan),
            ["breakable"] = e => PlaceTemplates.Breakable(e.Area),

            // Enemies
            ["walker"] = MeleeEnemies.Walker,
            ["flyer"] = MeleeEnemies.Flyer,
            ["lancer"] = MeleeEnemies.Lancer,
            ["shield"] = MeleeEnemies.Shield,
            ["gunner"] = RangedEnemies.Gunner,
            ["jetpack"] = RangedEnemies.Jetpack,
            ["grenadier"] = RangedEnemies.Grenadier,
            ["roller"] = RangedEnemies.Roller,

            // Traps and gadgets
            ["turret"] = TrapTemplates.Turret,
            ["laser"] = TrapTemplates.Laser,
            ["rotating-lasers"] = TrapTemplates.RotatingLasers,
            ["red-zone"] = TrapTemplates.RedZone,
            ["jump-pad"] = GadgetTemplates.JumpPad,
            ["teleport"] = GadgetTemplates.TeleportPair,
            ["health"] = GadgetTemplates.HealthBox,
            ["bolto"] = BoltoTemplate.Build,

            // Boss fights
            ["gate"] = BossStages.Gate,
            ["arrival"] = BossStages.Arrival,
            ["boss"] = BossTemplates.Build,
        };

    /// <summary>A kind that a stage cannot place. An enemy that has its figures but no template is the code's fault.</summary>
    public static ContentException Unknown(Yaml entry, string kind) =>
        EnemyProfiles.Kinds.Contains(kind)
            ? entry.Error(
                $"\"{kind}\" has its figures in content/enemies/kinds.yaml, but the game has no template for it: StageElements.Kinds lacks it"
            )
            : entry.Unknown(kind, Kinds.Keys);
}
