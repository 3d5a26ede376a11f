/*
 * Checks the promises the engine makes about lifetime and order: when component callbacks run,
 * what ends with its owner, how routines fail and how long a click is visible. Each test builds
 * its own World and advances it by hand one frame at a time, so counts of calls can be exact.
 */
namespace Tovana.Tests.Engine;

public class WorldTests
{
    private const float Frame = 1 / 60f;

    [Fact]
    public void TemplateIsCreatedWholeWithParentsFirst()
    {
        using var world = new World(1);
        List<string> calls = [];
        var parent = new SceneObject("parent");
        // The child gets its recorder before the parent does, so the parent-first order below must
        // come from the tree and not from the order of adding.
        parent.AddChild("child").Add(new Recorder(calls));
        parent.Add(new Recorder(calls));
        Assert.Empty(calls);

        world.Scene.Spawn(parent);
        world.Step(Frame);
        parent.Destroy();
        // A destroyed parent takes its children with it at once, before another step is run.
        Assert.False(parent.Children[0].Exists());
        world.Step(Frame);

        Assert.Equal(
            [
                "create parent",
                "create child",
                "start parent",
                "start child",
                "destroy parent",
                "destroy child",
            ],
            calls
        );
    }

    [Fact]
    public void RoutinesTweensAndListenersDieWithTheirOwner()
    {
        using var world = new World(1);
        var channel = new EventChannel();
        var calls = 0;
        var owner = world
            .Scene.Spawn(new SceneObject("owner"))
            .On(channel, () => calls++)
            .Add(new Recorder([]));
        CountFrames().Forget();
        // The call is due after three frames but the owner goes after one, so a surviving tween
        // would show up as 100 extra.
        Tween.DelayedCall(owner, 3 * Frame, () => calls += 100);

        world.Step(Frame);
        channel.Raise();
        owner.Node.Destroy();
        for (var i = 0; i < 10; i++)
            world.Step(Frame);
        channel.Raise();

        // One call comes from the routine's first frame and one from the first Raise. The second
        // Raise comes after the owner is destroyed and adds nothing.
        Assert.Equal(2, calls);
        Assert.Equal((0, 0, 0), (world.Scheduler.Waiting, world.Tweener.Count, channel.ListenerCount));

        async Routine CountFrames()
        {
            while (true)
            {
                await Wait.NextFrame(owner.Lifetime);
                calls++;
            }
        }
    }

    [Fact]
    public void CancellationIsSilentAndFailureIsLoggedOnce()
    {
        using var world = new World(1);
        var source = new TokenSource(world.Scene.Root);
        Outer(source.Token).Forget();
        // Renewing cancels the token handed out before, so the first routine ends silently in its
        // wait and only the second gets as far as the exception.
        Outer(source.Renew()).Forget();

        for (var i = 0; i < 10; i++)
            world.Step(Frame);

        Assert.Contains("broken", Assert.Single(world.Journal.Errors));

        // The exception passes through two routines on its way out, which would give two entries
        // if each logged it.
        static async Routine Outer(Token token) => await Inner(token);

        static async Routine Inner(Token token)
        {
            await Wait.Seconds(0.05f, token);
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void ClickWithinOneFrameIsSeenWhole()
    {
        using var world = new World(1);
        world.Pointer.Press();
        world.Pointer.Release();
        world.Step(Frame);
        // IsHeld is true for this frame although the button is already up, so code that looks only
        // at IsHeld does not miss a quick click.
        Assert.True(world.Pointer is { WentDown: true, IsHeld: true, WentUp: true });
        world.Step(Frame);
        Assert.True(world.Pointer is { WentDown: false, IsHeld: false, WentUp: false });
    }

    private sealed class Recorder(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add($"create {Node}");

        protected override void OnStart() => calls.Add($"start {Node}");

        protected override void OnDestroy() => calls.Add($"destroy {Node}");
    }
}
