/*
 * Checks that the pool hands out free instances again, oldest first, and that its manager stays
 * single within a world. Instances come from a prefab registered by type, and Clear makes those in
 * use free again.
 */
using Tovana.Game.Core.Pooling;

namespace Tovana.Tests.Game.Core;

public class PoolTests
{
    [Fact]
    public void PoolReusesTheOldestFreeInstanceAndForgetsDestroyedOnes()
    {
        using var world = new World(1);
        var pool = LazyPooling.Instance;
        pool.AddPrefabs(Prefab.Of<Spark>(() => new SceneObject("spark").Add(new Spark()).Node));

        var (first, second) = (pool.Get<Spark>()!, pool.Get<Spark>()!);
        Assert.NotSame(first, second);
        pool.Clear();
        Assert.Same(first, pool.Get<Spark>());

        second.Node.Destroy();
        // The first is in use and the second destroyed, so the pool has to make a new one.
        Assert.True(pool.Get<Spark>().Exists());
        Assert.Null(pool.Get<Spark>("another"));
        Assert.Contains("not found!", Assert.Single(world.Journal.Errors));
    }

    [Fact]
    public void SecondManagerDestroysItsObjectAndADestroyedOneIsReplaced()
    {
        using var world = new World(1);
        var first = LazyPooling.Instance;

        // The newcomer destroys its whole node, so a manager should not share an object with
        // anything else.
        var second = world.Scene.Root.AddChild("second").Add(new LazyPooling());
        Assert.False(second.Node.Exists());
        Assert.Same(first, LazyPooling.Instance);

        first.Node.Destroy();
        Assert.True(LazyPooling.Instance.Exists());
    }

    private sealed class Spark : PooledBehavior;
}
