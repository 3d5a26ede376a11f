using Tovana.Game.Core.Effects;
using Tovana.Game.Core.FloatingTexts;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Player.Aim;
using Tovana.Game.Player.Grappling;

namespace Tovana.Game.Core.Pooling;

/// <summary>Fills the busiest pools at start, so that the first fight builds nothing.</summary>
public sealed class PoolSpawner : SingletonBehaviour<PoolSpawner>
{
    public Vector3 spawnPos = new(10000, 10000, 0);

    public void PreSpawn()
    {
        PreSpawn<AttackDEnemyFx>();
        PreSpawn<AttackDLineFx>();
        PreSpawn<FloatingText>(5);
        PreSpawn<CriticalDamageFloatingText>(3);
        PreSpawn<ImmuneFloatingText>(3);
        PreSpawn<GrapplingHook>();
        PreSpawn<LaserBullet>(10);
        PreSpawn<ProjectileLine>(2);
        PreSpawn<TargetCircle>(2);
    }

    public void PreSpawn<T>(int count = 1)
        where T : Component, IPooling
    {
        // All are taken before any is returned, or the first would be taken again and again.
        List<T> taken = [];
        while (taken.Count < count && LazyPooling.Instance.Get<T>() is { } instance)
            taken.Add(instance);

        foreach (var instance in taken)
        {
            instance.Node.Position = spawnPos;
            instance.OnReturnToPool();
        }
    }
}
