/*
 * Registers the floating texts and the blade and lift effects with the pool, then adds the effect
 * manager and its spawner. The manager gets the default effects along with overrides made from the
 * wardrobe's weapons. The spawner knows the blade's effect types and acts when the manager starts.
 */
using Tovana.Content.Effects;
using Tovana.Content.Heroes;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.FloatingTexts;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Scenes;

/// <summary>The pooled effects and floating texts.</summary>
public static class EffectScene
{
    public static void Build(SceneObject scene, LazyPooling pool)
    {
        // The plain text comes first: the others are floating texts too, and the pool takes the first match.
        pool.AddPrefabs(
            Prefab.Of<FloatingText>(FloatingTextTemplates.Damage),
            Prefab.Of<CriticalDamageFloatingText>(FloatingTextTemplates.Critical),
            Prefab.Of<ImmuneFloatingText>(FloatingTextTemplates.Immune),
            Prefab.Of<HpRegenText>(FloatingTextTemplates.Regen),
            Prefab.Of<AttackDEnemyFx>(VfxTemplates.LiftField),
            Prefab.Of<AttackDLineFx>(VfxTemplates.LiftBeam),
            Prefab.Of<SlashDecal>(VfxTemplates.Decal)
        );

        // OfType keeps only the HeroWeapon entries and makes one override for each; a weapon of
        // another type is skipped without an error.
        var effects = scene.AddManager(
            new VfxManager
            {
                vfxPrefabs = VfxTemplates.Defaults(),
                vfxOverrides = [.. Wardrobe.Weapons.OfType<HeroWeapon>().Select(VfxTemplates.BladeOverride)],
            }
        );
        var spawner = scene.AddManager(new VfxSpawner { spawnVfxTypes = VfxTemplates.BladeTypes });
        // The link is made while the scene is still being built, before GameScene spawns it, so
        // the manager's start cannot pass unheard.
        effects.onStart += spawner.SpawnVfx;
    }
}
