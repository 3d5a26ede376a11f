using Tovana.Engine.Graphics;
using Tovana.Engine.Widgets;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes;

/// <summary>The square pictures of skins and weapons, taken of their models.</summary>
internal static class EquipmentIcons
{
    private const int Size = 320;

    public static Sprite Of(Equipment item) =>
        Sprite.Of(
            Picture.Of(
                HeroModel.Still(
                    item as HeroSkin ?? Wardrobe.Skins[0],
                    item as HeroWeapon,
                    nameof(EquipmentPreviewType.Common)
                ),
                Size,
                Size
            )
        );
}
