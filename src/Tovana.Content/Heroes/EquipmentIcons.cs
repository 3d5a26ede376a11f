using Tovana.Content.Heroes.Blades;
using Tovana.Engine.Graphics;
using Tovana.Engine.Widgets;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes;

/// <summary>The square pictures of skins and weapons, taken of their models.</summary>
internal static class EquipmentIcons
{
    private const int Size = 320;

    // On top of the three-quarter view that he has in play.
    private const float TurnToViewer = 20;

    // A skin is shown from this height up, where its big idea is.
    private const float Waist = 1.35f;
    private const float Headroom = 0.38f;
    private const float BustCenter = -0.15f;

    public static Sprite Of(Equipment item) =>
        Sprite.Of(() =>
            item is HeroSkin skin ? Bust(skin) : Picture.Of(Display((HeroWeapon)item), Size, Size)
        );

    private static Picture Bust(HeroSkin skin)
    {
        var hero = HeroModel.Still(skin, null, nameof(EquipmentPreviewType.Common));
        hero.LocalRotation = Turn.AboutY(TurnToViewer);
        var top = hero.FindAllInChildren<MeshRenderer>().Max(part => part.Bake().Bounds.Max.Y) + Headroom;
        return Picture.Of(hero, Size, Size, new(BustCenter, (top + Waist) / 2), (top - Waist) / 2);
    }

    /// <summary>What each hand holds, laid on the diagonal; two hands' blades cross.</summary>
    private static SceneObject Display(HeroWeapon weapon)
    {
        var display = new SceneObject("Weapon");
        var slots = (weapon as Plasmir)?.positions ?? PlasmirPosition.RightNormal;
        AddHand(PlasmirPosition.RightNormal | PlasmirPosition.RightReverse, Turn.AboutZ(45), 0);
        AddHand(
            PlasmirPosition.LeftNormal | PlasmirPosition.LeftReverse,
            Turn.AboutY(180) * Turn.AboutZ(45),
            0.3f
        );
        return display;

        void AddHand(PlasmirPosition hand, Quaternion turn, float depth)
        {
            var count = BitOperations.PopCount((uint)(slots & hand));
            var holder = display.AddChild(
                new SceneObject("Hand") { LocalRotation = turn, LocalPosition = new(0, 0, depth) }
            );
            for (var i = 0; i < count; i++)
            {
                var blade = holder.AddChild(HeroBlades.Still(weapon));
                blade.LocalRotation = Turn.AboutZ(180 * i);
                blade.LocalPosition = new(count == 1 ? -0.4f : 0, 0, 0);
            }
        }
    }
}
