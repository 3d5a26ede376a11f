/*
 * Drives a behaviour tree inside a real world, one step at a time, and checks the order in which
 * its steps start and end. Scripted steps add "+name" and "-name" to one shared list, and the
 * tests compare the joined list with the expected story.
 */
using Tovana.Engine.Behaviours;
using static Tovana.Engine.Behaviours.Trees;

namespace Tovana.Tests.Engine;

public sealed class BehaviourTreeTests : IDisposable
{
    private readonly World _world = new(1);
    private readonly List<string> _calls = [];
    private readonly BehaviourTree _tree;

    public BehaviourTreeTests() => _tree = _world.Scene.Root.AddChild("actor").Add(new BehaviourTree());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TestInterruptsTheRunningBranchAndTheTreeStartsOver()
    {
        var alarmed = false;
        _tree.Run(
            Selector(
                Sequence(Check(() => alarmed), Step("fight", Status.Success)),
                Until(Check(() => alarmed), Step("patrol", Status.Running))
            )
        );

        Frames(3);
        alarmed = true;
        // Three alarmed frames hold only two fights, because one frame goes to ending the patrol
        // before the selector is tried afresh.
        Frames(3);

        Assert.Equal("+patrol -patrol +fight -fight +fight -fight", string.Join(' ', _calls));
    }

    [Theory]
    [InlineData("start")]
    [InlineData("tick")]
    [InlineData("end")]
    public void SwapFromAnyHookAbandonsTheOldTree(string hook)
    {
        var next = Step("next", Status.Running);
        var swapper = new Scripted(_calls, "swap", Status.Success, at => SwapIf(at == hook));
        _tree.Run(Sequence(swapper, Step("never", Status.Running)));

        Frames(3);
        // "next" keeps running and would not end by itself; disabling the tree ends it and gives
        // the final "-next".
        _tree.Enabled = false;

        Assert.Equal("+swap -swap +next -next", string.Join(' ', _calls));

        void SwapIf(bool due)
        {
            if (due)
                _tree.Run(next);
        }
    }

    private Scripted Step(string name, Status status) => new(_calls, name, status, _ => { });

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _world.Step(1 / 60f);
    }

    private sealed class Scripted(List<string> calls, string name, Status status, Action<string> hook)
        : Behaviour
    {
        protected override void OnStart()
        {
            calls.Add("+" + name);
            hook("start");
        }

        protected override Status OnTick()
        {
            hook("tick");
            return status;
        }

        protected override void OnEnd()
        {
            // Recorded before the hook, since a hook that swaps trees can start "next" at once and
            // its "+next" must come after.
            calls.Add("-" + name);
            hook("end");
        }
    }
}
