using Tovana.Game.Core.Pooling;
using Tovana.Game.Player.Gear;

namespace Tovana.Game.Core.Effects;

/// <summary>A pooled template and the kind of effect that it shows.</summary>
public sealed record VfxPrefab(VfxType type, Prefab prefab);

/// <summary>Effects that stand in for the default ones of their kinds while one of these items is in use.</summary>
public sealed record VfxOverride(Equipment[] equipments, VfxPrefab[] vfx)
{
    public bool Covers(int equipmentId)
    {
        foreach (var equipment in equipments)
            if (equipment.id == equipmentId)
                return true;
        return false;
    }
}
