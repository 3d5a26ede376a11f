using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Player.Aim;

namespace Tovana.Tests.Game.Core;

public class TargetSearchTests
{
    // The aim runs right from the origin, 3 wide. A unit block of platform stands at x = 5.
    [Theory]
    [InlineData(0, 9, true)] // Dead ahead.
    [InlineData(1.8f, 9, true)] // Beside the ray, but within the box.
    [InlineData(2.2f, 9, false)] // Beside the box.
    [InlineData(0, 0, false)] // Behind the platform.
    [InlineData(1.8f, 0, true)] // The platform takes the ray, but the line to the target is free.
    [InlineData(1.8f, 1, false)] // The ray is free, but the line to the target is not.
    public void TheAimForgivesButDoesNotSeeThroughPlatforms(float targetY, float platformY, bool isFound)
    {
        using var world = new World(1);
        Block(5, platformY, LayerMasks.Place);
        var target = Block(10, targetY, LayerMasks.Enemy).Add(new Dummy());
        Block(3, 0, LayerMasks.Target).Add(new Dummy());

        var found = Util.GetTarget(default, Vector3.UnitX, LayerMasks.GetTargetMask(false), 3, 100);
        Assert.Same(isFound ? target : null, found);

        SceneObject Block(float x, float y, int layer) =>
            world
                .Scene.Spawn(new SceneObject("Block") { LocalPosition = new(x, y, 0), Layer = layer })
                .Add(new BoxCollider())
                .Node;
    }

    [Fact]
    public void TheCacheNeverServesAComponentThatIsGoneOrOneThatWasMissing()
    {
        using var world = new World(1);
        var body = world.Scene.Spawn(new SceneObject("Body")).Add(new BoxCollider());
        Assert.Null(body.GetCachedComponent<Dummy>());

        var first = body.Node.Add(new Dummy());
        Assert.Same(first, body.GetCachedComponent<Dummy>());
        first.Remove();
        var second = body.Node.Add(new Dummy());
        Assert.Same(second, body.GetCachedComponent<Dummy>());

        // A sweep every 200 look-ups clears what has gone, and leaves what lives.
        for (var i = 0; i < 400; i++)
            Assert.Same(second, body.GetCachedComponent<Dummy>());
    }

    private sealed class Dummy : Component, ITargeted
    {
        public void StartTargeted(TargetInfo targetInfo) { }

        public void EndTargeted(TargetInfo targetInfo) { }

        public Vector3 GetPosition() => Node.Position;

        public bool CanBeTargeted() => true;

        public Collider GetCollider() => Node.Get<Collider>();
    }
}
