/*
 * Builds the stand for a hero preview from a single size: rays, plinth, a square preview area, and
 * the texts below it. AddShowcase hangs all of it on one group node, then adds an EquipmentCaption
 * that holds the texts, the bonus strip and the parts to tint. ColorOf goes along as that
 * caption's colour rule. The plinth is drawn in white and greys, which leaves its hue to the tint.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Player.Gear;
using Tovana.Game.Ui.Shops;
using static Tovana.Engine.Widgets.Contour;

namespace Tovana.Content.Ui;

/// <summary>The lit plinth on which the shops and the offers show the hero, with the item's name under it.</summary>
public static class Showcase
{
    /// <summary>How far below the middle of the preview its model stands, as a share of its size.</summary>
    private const float FeetDrop = 0.345f;

    /// <summary>
    /// The darker disc sits 22 units lower and is painted before the top one, so only its lower rim
    /// shows, as the plinth's side.
    /// </summary>
    private static readonly Sprite Plinth = Sprite.Icon(
        new Vector2(600, 200),
        s =>
            s.Glow(Disc(250).Moved(0, -14), 50, Color.White.WithAlpha(0.4f))
                .Fill(Disc(250).Moved(0, -22), Color.White * 0.12f)
                .Fill(Disc(250), new Paint(Color.White * 0.2f, Color.White * 0.42f))
                .Stroke(Disc(250), 5, Color.White)
                .Stroke(Disc(190), 3, Color.White.WithAlpha(0.5f))
    );

    /// <summary>
    /// Any rarity but Rare and Epic falls through to cyan, so a new value gets a colour instead of
    /// an exception.
    /// </summary>
    public static Color ColorOf(EquipmentType rarity) =>
        rarity switch
        {
            EquipmentType.Rare => Color.Hex(0xB98CFF),
            EquipmentType.Epic => Palette.Gold,
            _ => Palette.Cyan,
        };

    /// <summary>The caption takes 110 units under the preview's square, and the bonuses 70 more.</summary>
    public static EquipmentCaption AddShowcase(this SceneObject parent, float size)
    {
        var stand = parent.AddGroup("Showcase").Node;
        var rays = stand.AddRays(Color.White.WithAlpha(0.42f), size * 1.2f);
        // 0.72 by 0.24 keeps the sprite's 3:1 shape: a size of 500 gives 360 by 120, centred 172.5
        // below the middle.
        var plinth = stand.AddImage(Plinth, size * 0.72f, size * 0.24f).At(0, -size * FeetDrop);
        var preview = stand.AddImage(null, size, size).Node;
        preview.Name = "Preview";
        preview.Add(new DragArea());
        preview.Add(new RotateHeroPreviewAreaImage { sensitivity = 0.6f });

        // The texts hang from the square's lower edge by fixed distances that do not scale with
        // size. The bonus strip, 66 high and centred 134 down, spans 101 to 167 below that edge.
        var foot = -size / 2;
        var rarity = stand.AddText("", TextStyles.Caption with { Tracking = 0.3f }).At(0, foot - 2);
        var buffs = stand
            .AddImage(Frames.Streak, 900, 66)
            .Tinted(Palette.Ink.WithAlpha(0.8f))
            .At(0, foot - 134);
        buffs.IsGroup = false;
        return stand.Add(
            new EquipmentCaption
            {
                nameText = stand.AddText("", TextStyles.Title, 840).At(0, foot - 58),
                rarityText = rarity,
                buffInfo = buffs.Node,
                buffText = buffs.Node.AddText("", TextStyles.Item, 780).Tinted(Palette.Green),
                tinted = [rays, plinth, rarity],
                colorOf = ColorOf,
            }
        );
    }

    /// <summary>
    /// Flattens a circle to look seen from a low angle: radius 250 becomes 500 wide and 110 high.
    /// </summary>
    private static Vector2[] Disc(float radius) =>
        Circle(radius).Transformed(Matrix3x2.CreateScale(1, 0.22f));
}
