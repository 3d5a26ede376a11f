using Tovana.Content.Stages;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Pooling;

namespace Tovana.Content.Scenes;

/// <summary>The shipped scene: every area's managers, pooled templates and wiring.</summary>
public static class GameScene
{
    /// <summary>Builds the scene whole and brings it into <paramref name="world"/>. The next step starts the game.</summary>
    public static void Create(World world, Campaign? campaign = null)
    {
        world.MakeCurrent();
        LayerMasks.ApplyMatrix(world.Physics);
        var scene = new SceneObject("Game");
        var pool = scene.AddManager(new LazyPooling());

        // Managers are created and started in this order.
        CameraScene.Build(scene);
        SoundScene.Build(scene);
        WardrobeScene.Build(scene);
        EffectScene.Build(scene, pool);
        UiScene.Build(scene);
        AdvertScene.Build(scene);
        TrackingScene.Build(scene);
        AimScene.Build(scene, pool);
        FlowScene.Build(scene, campaign ?? Campaign.Shipped());
        ProgressScene.Build(scene);
        CombatScene.Build(scene, pool);
        ProjectileScene.Build(pool);

        pool.onStart += scene.AddManager(new PoolSpawner()).PreSpawn;
        world.Scene.Spawn(scene);
    }

    /// <summary>Adds a manager on an object of its own.</summary>
    internal static T AddManager<T>(this SceneObject scene, T manager)
        where T : Component => scene.AddChild(typeof(T).Name).Add(manager);
}
