/*
 * Lays out one canvas holding the icons, four button frames, a shout, the logo and two hero
 * portraits, and saves it as a single picture named kit.
 */
using Tovana.Content.Heroes;
using Tovana.Content.Ui;
using Tovana.Engine.Graphics;
using Tovana.Engine.Widgets;

namespace Tovana.Playtest.Shots;

/// <summary>The icons and the frames that the screens are made of.</summary>
public static class KitShots
{
    private const int Columns = 6;

    public static void Take(Photographer photographer)
    {
        using var world = new World(1);
        // Set before the buttons are added, because their labels hold a coin tag that is found by
        // name through this lookup.
        world.Widgets.InlineSprites = Icons.Find;
        var page = world.Scene.Root.AddCanvas("Kit", UiLayer.Screen);
        page.AddDim(1).Tinted(Palette.Navy);
        // Icons fill rows of six from the top left, 175 apart across and 180 down: index 7 falls
        // in column 1, row 1, at (-262, 690).
        foreach (var (index, name) in Icons.Names.Index())
            page.AddIcon(name, 110)
                .At(index % Columns * 175 - 437, 870 - index / Columns * 180)
                .Node.AddText(name, TextStyles.Caption, 165)
                .At(0, -80);

        var frames = new[] { Frames.GoldButton, Frames.GreenButton, Frames.BlueButton, Frames.RedButton };
        foreach (var (index, frame) in frames.Index())
            page.AddButton("Sample", frame, $"{Icons.Tag("coin")} 400", 240, 100).At(index * 265 - 397, -450);
        page.AddImage(Artwork.Shout("TRIPLE KILL", Palette.Leaf), 800, 160).At(0, -630);
        page.AddImage(Artwork.Logo, Artwork.LogoSize * 0.6f).At(0, -840);

        var hero = HeroModel.Still(Wardrobe.Skins[0], Wardrobe.Weapons[0], "Common");
        var portrait = Sprite.Of(Picture.Of(hero, 170, 170));
        page.AddImage(portrait, 170, 170).At(-430, -840);
        // Both images share one sprite, and the grey is set on this image alone, so the left
        // portrait keeps its colours.
        page.AddImage(portrait, 170, 170).At(430, -840).Grayscale = 1;

        world.Step(0);
        photographer.Save(world, "kit");
    }
}
