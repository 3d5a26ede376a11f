using Tovana.Content.Projectiles;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Enemies.Grenadiers;

namespace Tovana.Content.Scenes;

/// <summary>What enemies shoot and throw, and the warnings that come first.</summary>
internal static class ProjectileScene
{
    public static void Build(LazyPooling pool) =>
        pool.AddPrefabs(
            Prefab.Of<LaserBullet>(ProjectileTemplates.LaserBullet),
            Prefab.Of<Grenade>(ProjectileTemplates.Grenade),
            Prefab.Of<ProjectileLine>(ProjectileTemplates.ProjectileLine),
            Prefab.Of<GrenadeTargetCircle>(ProjectileTemplates.GrenadeTargetCircle)
        );
}
