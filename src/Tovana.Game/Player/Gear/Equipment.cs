using Tovana.Engine.Widgets;

namespace Tovana.Game.Player.Gear;

/// <summary>Rarity.</summary>
public enum EquipmentType
{
    Common,
    Rare,
    Epic,
}

public enum ShopType
{
    HeroSkins,
    HeroWeapons,
}

/// <summary>The pose in which the preview shows an item. Each is also the name of a clip.</summary>
public enum EquipmentPreviewType
{
    Common = 0,
    Rare1 = 10,
    Rare2,
    Rare3,
    Rare4,
    Epic1 = 50,
    Epic2,
    Epic3,
    Epic4,
    Epic5,
    Weapon1 = 100,
    Weapon2,
    Weapon3,
    Weapon4,
    Weapon5,
}

/// <summary>Something the hero wears or wields.</summary>
public abstract class Equipment
{
    /// <summary>Unique within its catalogue, and what the save file stores.</summary>
    public required int id;

    /// <summary>The item's name in analytics.</summary>
    public required string configId;

    public EquipmentType type;

    /// <summary>The stage from which the shop offers the item.</summary>
    public int stageRequire;

    public EquipmentPreviewType previewType;
    public EquipmentBuff? buff;

    public Func<Equipment, Sprite>? drawSprite;

    public abstract ShopType shopType { get; }

    /// <summary>The item's icon. Worlds share the item, so each draws its own, when it is first shown.</summary>
    public Sprite? sprite
    {
        get
        {
            var drawn = World.Current.GetOrCreate<Dictionary<Equipment, Sprite?>>();
            return drawn.TryGetValue(this, out var icon) ? icon : drawn[this] = drawSprite?.Invoke(this);
        }
    }
}
