using Tovana.Game.Tracking.InGame;

namespace Tovana.Game.Elements.Pickups;

/// <summary>Something that the hero takes by touching it.</summary>
public abstract class Pickup : TovanaBehavior
{
    /// <summary>Names the kind of pickup in analytics.</summary>
    public required string configId;

    public string GetInstanceId() => InstanceId.Of<PickupInstanceId>(Node);
}

/// <summary>A pickup that was taken, and the health that it offers, whether or not all of that was needed.</summary>
public sealed record PickupInfo(Pickup pickup, int hp);
