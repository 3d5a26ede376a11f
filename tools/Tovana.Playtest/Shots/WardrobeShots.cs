/*
 * Photographs the hero's equipment into contact sheets, one captioned cell per item. Pictures
 * works inside a running game: it equips each item on the hero preview, lets time pass, then
 * copies the preview's picture onto an image that the sheet shoots; the icons go through that same
 * image. Silhouettes needs only an empty world, where it shows still heroes tinted black. Both
 * frame their shots around Camera.Main, which Silhouettes positions for itself.
 */
using Tovana.Content.Heroes;
using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Tovana.Engine.Widgets;
using Tovana.Game.Player.Gear;

namespace Tovana.Playtest.Shots;

/// <summary>Every skin and weapon in the preview, as an icon, and filled in black.</summary>
internal static class WardrobeShots
{
    private const int Columns = 5;

    // The window on the middle of the screen that each cell shows, in screen units.
    private static readonly Vector2 Window = new(720);

    public static void Take(Photographer photographer)
    {
        Pictures(photographer);
        Silhouettes(photographer);
    }

    private static void Pictures(Photographer photographer)
    {
        using var game = new Driver();
        var canvas = game.World.Scene.Root.AddChild("Easel");
        canvas.Add(new Canvas { Order = int.MaxValue });
        canvas.AddChild("Ground").Add(new Image { Size = Window, Color = Color.Hex(0x18203C) });
        var image = canvas.AddChild("Picture").Add(new Image { Size = Window });
        var preview = HeroPreview.Instance;
        preview.SetActive(true);

        foreach (var shop in Enum.GetValues<ShopType>())
        {
            using var previews = photographer.Sheet($"wardrobe-{shop}", Columns);
            foreach (var item in Assets.HandlerOf(shop).Equipments)
            {
                preview.UseEquipment(shop, item.id, force: true);
                // Game time has to pass between equipping and reading the picture, or the shot
                // could still show the previous item.
                game.Run(0.7f);
                Add(previews, item, preview.capturePreviewObject.Picture, Window);
            }
            // Puts the first skin back, so the next shop's sheet does not inherit the last skin
            // tried on.
            preview.UseSkin(Wardrobe.Skins[0].id);
        }

        using var icons = photographer.Sheet("wardrobe-icons", 9);
        foreach (var item in Wardrobe.Skins.Concat<Equipment>(Wardrobe.Weapons))
            Add(icons, item, item.sprite, Window / 2);

        void Add(ContactSheet sheet, Equipment item, Sprite? sprite, Vector2 size)
        {
            (image.Sprite, image.Size) = (sprite, size);
            var middle = Camera.Main.ScreenToWorld(new Vector2(Screen.Width, Screen.Height) / 2);
            // The sheet takes world units, so screen units are scaled by 2 * HalfHeight /
            // Screen.Height: 720 on a screen 1440 high with HalfHeight 10 gives 10.
            sheet.Add(game.World, middle, size * 2 * Camera.Main.HalfHeight / Screen.Height, item.configId);
        }
    }

    private static void Silhouettes(Photographer photographer)
    {
        using var world = new World(1);
        using var sheet = photographer.Sheet("wardrobe-silhouettes", 9);
        var middle = new Vector3(0.3f, 2, 0);
        (Camera.Main.Node.Position, Camera.Main.HalfHeight) = (middle, 14);
        var canvas = world.Scene.Root.AddChild("Easel");
        canvas.Add(new Canvas());
        canvas.AddChild("Ground").Add(new Image { Size = Window, Color = Color.Hex(0xB8C0D0) });
        var image = canvas.AddChild("Shadow").Add(new Image { Size = Window / 2, Color = Color.Black });

        foreach (var skin in Wardrobe.Skins)
            Add(skin, HeroModel.Still(skin, null, "G_idle_new"));
        foreach (var weapon in Wardrobe.Weapons)
            Add(weapon, HeroModel.Still(Wardrobe.Skins[0], weapon, "G_idle_new"));

        void Add(Equipment item, SceneObject hero)
        {
            // The picture is 360 by 360 to match the image's Window / 2, and the image's black
            // colour leaves only the outline.
            image.Sprite = Sprite.Of(Picture.Of(hero, 360, 360, middle.XY, 2.6f));
            sheet.Add(world, middle, new Vector2(5.25f), item.configId);
        }
    }
}
