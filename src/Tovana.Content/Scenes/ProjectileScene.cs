/*
 * Registers the templates of shots, beams, warnings and the teleport ball with the pool. It adds
 * no manager and listens to no channel, so it needs only the pool and not the scene.
 */
using Tovana.Content.Elements;
using Tovana.Content.Projectiles;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Gadgets;
using Tovana.Game.Elements.Lasers;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Enemies.Grenadiers;

namespace Tovana.Content.Scenes;

/// <summary>What flies through an arena: shots, beams, the warnings that come first, and a teleport's spark.</summary>
internal static class ProjectileScene
{
    /// <summary>
    /// ProjectileLine is registered twice: once plainly, and once as the bounce laser's warning
    /// under BounceLaser.WarnLineName. The name tells the two apart. The plain one must stay first,
    /// because the pool takes the first match.
    /// </summary>
    public static void Build(LazyPooling pool) =>
        pool.AddPrefabs(
            Prefab.Of<LaserBullet>(ProjectileTemplates.LaserBullet),
            Prefab.Of<Grenade>(ProjectileTemplates.Grenade),
            Prefab.Of<ProjectileLine>(ProjectileTemplates.ProjectileLine),
            Prefab.Of<GrenadeTargetCircle>(ProjectileTemplates.GrenadeTargetCircle),
            Prefab.Of<BlasterBullet>(ProjectileTemplates.BlasterBullet),
            Prefab.Of<Buckshot>(ProjectileTemplates.Buckshot),
            Prefab.Of<ProjectileArrow>(BeamTemplates.Arrow),
            Prefab.Of<ProjectileLine>(BeamTemplates.WarnLine, BounceLaser.WarnLineName),
            Prefab.Of<BounceLaser>(BeamTemplates.BounceLaser),
            Prefab.Of<Laser>(BeamTemplates.Laser),
            Prefab.Of<DecorLaser>(BeamTemplates.DecorLaser),
            Prefab.Of<TeleportBall>(GadgetTemplates.TeleportBall)
        );
}
