using Tovana.Content.Launching;
using Tovana.Game.Core.Stages;
using Tovana.Game.Elements.Cutting;

namespace Tovana.Tests.Content;

public sealed class RehearsalTests
{
    // Nobody watches it, so nobody would notice if a new screen stood in its way.
    [Fact]
    public void TheRehearsalGetsToCutSomething()
    {
        using var world = new World(0);
        Rehearsal.Fight(world);

        Assert.Empty(world.Journal.Errors);
        Assert.Contains(StageManager.Instance.currentEnemies!, enemy => !enemy.IsAlive());
        Assert.NotEmpty(CutMeshManager.Instance.meshContainer.Children);
    }
}
