using Tovana.Engine.Storage;
using Tovana.Services.Analytics;

namespace Tovana.Game.Tracking.InGame;

/// <summary>One hit or pickup within a stage. The last three fields are JSON themselves.</summary>
/// <param name="time">Real milliseconds since the stage started.</param>
public sealed record InGameAction(
    int stage_id,
    string mode,
    string difficult,
    int time,
    string source,
    string dest,
    string action
)
{
    public EventParameter[] GetEventParameters() =>
        [
            new("stage_id", stage_id),
            new("mode", mode),
            new("difficult", difficult),
            new("time", time),
            new("source", source),
            new("dest", dest),
            new("action", action),
        ];

    public override string ToString() =>
        FlatJson.Write(GetEventParameters().Select(each => (each.Name, each.Value)));
}

/// <summary>What one entity did to another. Its text is its JSON.</summary>
public abstract record ActionData(string type);

public sealed record DealDamage(int damage, string damage_type) : ActionData("deal_damage")
{
    public override string ToString() =>
        FlatJson.Write(("type", type), ("damage", damage), ("damage_type", damage_type));
}

public sealed record PickupItem(int hp) : ActionData("pickup_item")
{
    public override string ToString() => FlatJson.Write(("type", type), ("hp", hp));
}
