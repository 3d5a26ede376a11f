namespace Tovana.Playtest.Bench;

/// <summary>How much there is of everything that a stage could leave behind.</summary>
public sealed record Census(
    int Objects,
    int Listeners,
    int Routines,
    int Bodies,
    int GpuResources,
    double Megabytes
)
{
    /// <summary>Long enough for the renderer to let go of what it no longer draws.</summary>
    public const int SettlingFrames = 320;

    public static Census Of(World world, Display display) =>
        new(
            world.Scene.Root.SelfAndDescendants().Count,
            world.ListenerCount,
            world.Scheduler.Waiting + world.Tweener.Count,
            world.Physics.BodyCount,
            display.ResourceCount,
            GC.GetTotalMemory(forceFullCollection: true) / BenchVerb.Megabyte
        );
}
