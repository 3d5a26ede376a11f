/*
 * Builds the home screen: dark bands above and below, the stage path and logo at the top, the
 * tiles and start hint at the bottom, and a click area that starts play. The layout constants
 * build on one another, from the tile row to the hint to the lower band, and the same band heights
 * go to the ViewCover and to the drawn shades, so the framing of the stage matches what is hidden.
 * Build subscribes last, once the panel and the path exist to receive the events.
 */
using Tovana.Engine.Cameras;
using Tovana.Engine.Widgets;
using Tovana.Game.Ui.Home;
using static Tovana.Engine.Widgets.Contour;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Ui.Screens;

/// <summary>
/// The home screen. It keeps to a band at the top and one at the bottom, and the stage ahead is framed between them,
/// to be sized up with nothing on it.
/// </summary>
internal static class HomeScreen
{
    /// <summary>
    /// The middle of the hint: up from the tiles' centre by half a tile, a gap of 22 and half the
    /// hint's own height of 130.
    /// </summary>
    public const float HintHeight = TileRow + 90 + 22 + 65;

    private const float SlotSpacing = 124;
    private const float TileSpacing = 236;
    private const float TileRow = Layout.Bottom + 20 + 90;
    private const float LogoRow = 636;
    private const float LogoScale = 0.5f;

    // The top band ends under the logo, the bottom one over the hint.
    private const float Top = Screen.Height / 2 - LogoRow + LogoScale * 140 + 16;
    /// <summary>
    /// Measured from the screen's lower edge, whereas the hint's height counts from the centre,
    /// hence the added half screen. The 65 is the hint's upper half and 16 a margin.
    /// </summary>
    private const float Bottom = Screen.Height / 2 + HintHeight + 65 + 16;

    /// <summary>How far the top band fades in over the view.</summary>
    private const float Fading = 46;

    private static readonly Sprite Slot = Hexagon(Palette.Slate, Palette.Steel);
    private static readonly Sprite DoneSlot = Hexagon(Palette.Night, Palette.Green);
    private static readonly Sprite CurrentSlot = Hexagon(Palette.Ice, Palette.Snow, glow: Palette.Cyan);

    public static HomePanel Build(SceneObject ui)
    {
        var root = ui.AddCanvas("Home", UiLayer.Home);
        root.Add(
            new ViewCover
            {
                Top = Top,
                Bottom = Bottom,
                TopFade = Fading,
            }
        );

        // The bands, which lie under the HUD's row. They hide the stage, which is framed to show whole what it shows
        // between them: an enemy behind the logo would be a shadow to puzzle over.
        var shades = root.AddCanvas("Shade", UiLayer.Hud - 1).AddGroup("Bands");
        // The solid part stops short by the fade's depth. Its centre lies half its own height
        // below the screen's top, so its upper edge meets the screen's edge.
        shades
            .Node.AddImage(null, Screen.Width, Top - Fading)
            .Tinted(Palette.Ink)
            .At(0, (Screen.Height - Top + Fading) / 2);
        // Fills the remaining depth directly beneath the solid part, so the band as a whole is
        // exactly as deep as the cover claims.
        shades
            .Node.AddImage(Frames.Scrim, Screen.Width, Fading)
            .Tinted(Palette.Ink)
            .At(0, Screen.Height / 2 - Top + Fading / 2);
        shades
            .Node.AddImage(null, Screen.Width, Bottom)
            .Tinted(Palette.Ink)
            .At(0, (Bottom - Screen.Height) / 2);

        // Added before the buttons so that they lie over it and get their own clicks; added later,
        // it would lie over them.
        var play = root.AddClickArea("Play");
        var path = AddPath(root);
        var logo = root.AddImage(Artwork.Logo, Artwork.LogoSize * LogoScale).At(0, LogoRow);

        // The tiles stand at -354, -118, 118 and 354. The arena and stages tiles share the last
        // place, so only one of them may be shown at a time.
        var panel = root.Add(
            new HomePanel
            {
                playButtons = [play],
                settingButton = root.AddIconButton("Settings", "gear", 92)
                    .Silent()
                    .Paced()
                    .At(-464, Layout.TopRow),
                shopSkinsButton = root.AddTile("Skins", "skins", "SKINS").At(-1.5f * TileSpacing, TileRow),
                shopWeaponsButton = root.AddTile("Weapons", "weapons", "BLADES")
                    .At(-0.5f * TileSpacing, TileRow),
                upgradeButton = root.AddTile("Upgrade", "upgrade", "UPGRADE")
                    .Silent()
                    .At(0.5f * TileSpacing, TileRow),
                bossFightButton = root.AddTile("BossFight", "boss", "ARENA").At(1.5f * TileSpacing, TileRow),
                normalModeButton = root.AddTile("NormalMode", "flag", "STAGES")
                    .At(1.5f * TileSpacing, TileRow),
                tapToStartObject = AddHint(root),
                uiImages = [shades, logo],
            }
        );
        ui.On(event_GameStatusUpdate, panel.OnGameStatusUpdate)
            .On(event_LoadData, panel.UpdateButtonsActive)
            .On(event_StageLoaded, panel.UpdateButtonsActive)
            .On(event_StageLoaded, path.UpdateProgress)
            .On(event_StageLoaded, panel.FrameTheStage);
        return panel;
    }

    private static Widget AddHint(SceneObject root)
    {
        // The bright lines at 65 and -65 trace the edges of the 130 high streak. The same 65 is
        // built into HintHeight and Bottom, so a change of height must reach all of them.
        var hint = root.AddGroup("Hint").At(0, HintHeight);
        hint.Node.AddImage(Frames.Streak, 1000, 130).Tinted(Palette.Ink.WithAlpha(0.8f));
        hint.Node.AddImage(Frames.Streak, 900, 4).Tinted(Palette.Cyan).At(0, 65);
        hint.Node.AddImage(Frames.Streak, 900, 4).Tinted(Palette.Cyan).At(0, -65);
        hint.Node.AddText($"{Icons.Tag("mouse_pressed")} CLICK TO START", TextStyles.Title).Breathing(0.03f);
        return hint;
    }

    private static StageProgress AddPath(SceneObject root)
    {
        var path = root.AddImage(Frames.Glass, 800, 96).At(0, 765).Node;
        path.AddImage(Frames.BarTrack, 5 * SlotSpacing, 14);
        // Parallel layers: a child's position in each container is its slot number, so the order
        // of adding matters. The ticks come last and thus cover the number of a finished stage.
        var slots = path.AddChild("Slots");
        var highlights = path.AddChild("Highlights");
        var numbers = path.AddChild("Numbers");
        var ticks = path.AddChild("Ticks");
        for (var slot = 0; slot < 5; slot++)
        {
            slots.AddImage(Slot, 76, 76).At(X(slot), 0);
            highlights.AddImage(CurrentSlot, 102, 102).At(X(slot), 0).Breathing();
            numbers.AddText("", TextStyles.Item, 56).At(X(slot), 0);
            ticks.AddImage(DoneSlot, 76, 76).At(X(slot), 0).Node.AddIcon("check", 46);
        }
        // The boss takes the sixth place, with a portrait and a highlight but no number or tick,
        // so those two containers hold only five children.
        slots.AddImage(Frames.BossPortrait, 114, 114).At(X(5), 0);
        highlights.AddImage(Frames.Highlight, 134, 134).At(X(5), 0).Breathing();

        return path.Add(
            new StageProgress
            {
                completeImagesContainer = ticks,
                activeImagesContainer = highlights,
                stageIdsContainers = numbers,
                bossImage = path.AddIcon("boss", 106).At(X(5), 0),
                activeTextColor = Color.White,
                activeTextMaterial = TextStyles.Heading,
                normalTextColor = Palette.Mist,
                normalTextMaterial = new TextStyle(46),
            }
        );

        // Slots run from -316.2 to 303.8. The extra 0.05 moves the row 6.2 to the left, which
        // evens out the boss's larger highlight: the outer edges come to -367.2 and 370.8.
        static float X(int slot) => (slot - 2.55f) * SlotSpacing;
    }

    /// <summary>
    /// Without a glow colour the product stays fully clear, so only the current slot shines. The
    /// glow is drawn first and the edge last, so neither the glow nor the fill hides the outline.
    /// </summary>
    private static Sprite Hexagon(Paint fill, Color edge, Color glow = default) =>
        Sprite.Icon(
            new Vector2(100),
            s =>
                s.Glow(Spokes(6, 50), 24, glow * new Color(1, 1, 1, 0.6f))
                    .Fill(Spokes(6, 50), fill)
                    .Stroke(Spokes(6, 50), 5, edge)
        );
}
