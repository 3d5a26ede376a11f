/*
 * Paints braced platform panels and a desert works at dusk, layered from the sky through two rows
 * of buildings and a set of turning wheels to the pipes in front. PaintBackdrop hands each painter
 * to the backdrop, which runs it at once, so the painters that use dice draw from it in the order
 * of the layers. The wheels draw nothing from it and can change without disturbing the rest. A
 * colour set on a mural holds until the next one, so the order of statements within a painter
 * decides both colour and overlap.
 */
using Tovana.Engine.Modeling;
using static Tovana.Content.Scenery.Backdrop;
using static Tovana.Content.Scenery.Motifs;
using static Tovana.Engine.Maths.Color;

namespace Tovana.Content.Scenery.Themes;

/// <summary>A works in the desert at dusk: chimneys, pipes and great turning wheels.</summary>
internal sealed class Foundry : Theme
{
    /// <summary>
    /// Centres both the glow in the sky and the disc, which must stay together.
    /// </summary>
    private static readonly Vector2 Sun = new(2.5f, 15);

    public override Color Edge => Hex(0x88ECF0);
    public override Color Deck => Hex(0x8E9490);
    public override Color Plate => Hex(0x3C484C);
    public override Color Omen => new(0.6f, 0.42f, 0.85f);

    internal override void PaintPanel(Mural mural, Cell cell, Dice dice)
    {
        // Cells lower than about 0.67 get thinner struts: a height of 0.4 gives 0.12.
        var bar = Math.Min(0.2f, cell.Height * 0.3f);
        mural.Paint(Plate * 0.25f);
        // The struts are not drawn. They are the plate left between three dark triangles, and run
        // from the bottom corners to the middle of the top, where the rivets go.
        mural.Polygon(
            (cell.Left + 2 * bar, cell.Bottom),
            (cell.Right - 2 * bar, cell.Bottom),
            (cell.X, cell.Top - bar)
        );
        mural.Polygon((cell.Left, cell.Bottom + bar), (cell.X - 2 * bar, cell.Top), (cell.Left, cell.Top));
        mural.Polygon((cell.Right, cell.Bottom + bar), (cell.X + 2 * bar, cell.Top), (cell.Right, cell.Top));
        mural
            .Paint(Plate * 1.9f)
            .Disc(cell.X, cell.Top, 0.07f, 6)
            .Disc(cell.Left, cell.Bottom, 0.07f, 6)
            .Disc(cell.Right, cell.Bottom, 0.07f, 6);
        if (dice.Chance(0.4f))
            mural
                .Paint(Edge * 0.7f, glow: 0.5f)
                .Rect(cell.X - 0.16f, cell.Bottom + 0.03f, cell.X + 0.16f, cell.Bottom + 0.12f);
    }

    protected override void PaintBackdrop(Backdrop backdrop, Dice dice)
    {
        backdrop.Solid(SkyDistance, mural => PaintSky(mural, dice));
        backdrop.Solid(0.86f, mural => Works(mural, dice, 6, 0.55f, Hex(0x6C4A30), Hex(0x4A3830)));
        // The nearer row has its ground lower and its scale larger than the row behind, which
        // stays visible above it.
        backdrop.Solid(0.72f, mural => Works(mural, dice, 2, 1, Hex(0x4C3628), Hex(0x262428)));
        (float X, float Y, float Radius, float Speed)[] wheels =
        [
            (-8.5f, 27, 4.6f, 5),
            (-4.2f, 33.2f, 2.6f, -8.8f),
            (9, 41, 5.2f, -4),
            (-8, 58, 5, 4.5f),
            (8.2f, 1, 4.2f, -6),
        ];
        // A motion moves a whole layer, so each wheel needs its own, painted around the origin to
        // turn about its hub. They share one distance and so stay in place relative to each other.
        // The first two mesh: they turn opposite ways, with radius times speed at 23 and about
        // 22.9.
        foreach (var (x, y, radius, speed) in wheels)
            backdrop.Solid(0.56f, mural => Wheel(mural, radius), Turning(x, y, speed));
        backdrop.Solid(0.4f, mural => Pipes(mural, dice));
        backdrop.Motes(dice, 0.45f, Hex(0xE0B878, 0.4f), speed: 1.8f, new Vector2(0.07f, 0.11f));
    }

    private static void PaintSky(Mural mural, Dice dice)
    {
        var sky = mural.Sky(
            [(2, 0x7C5430), (13, 0x503C34), (24, 0x1C2A34), (38, 0x08141E)],
            Sun,
            9,
            0x70502E
        );
        // Stars come before the sun and the clouds, so that those cover them, and take the sky's
        // colour to blend into it.
        mural.Stars(dice, 50, 27, sky);
        mural.Fade(Sun.Y - 5, Hex(0x84582C), Sun.Y + 5, Hex(0xA8874A)).Disc(Sun.X, Sun.Y, 5, 56);
        // Streaks rise from 11.5 in steps of 1.15, and the first eight lie at the height of the
        // sun's disc. They use the sky's colour at each point, so they darken with it towards the
        // top.
        for (var i = 0; i < 12; i++)
            mural
                .Paint(point => sky(point) * 0.88f)
                .Ellipse(
                    dice.Range(-10, 10),
                    11.5f + i * 1.15f,
                    dice.Range(4, 8),
                    dice.Range(0.15f, 0.45f),
                    14
                );
        mural
            .Fade(2, Hex(0x7C5430), 12, Hex(0x60442E))
            .Ridge(32, x => 9 + 1.6f * MathF.Sin(x * 0.3f + 3) + 0.7f * MathF.Sin(x * 0.83f));
    }

    private static void Works(Mural mural, Dice dice, float ground, float scale, Color haze, Color iron)
    {
        // Spacing scales with the buildings, and the lowest draw of 2.2 keeps the loop moving.
        for (var x = -Reach; x < Reach; x += dice.Range(2.2f, 3.4f) * scale)
        {
            // The square makes chimneys taller towards the sides, by 10 scaled units at x = 10,
            // and keeps the middle low around the sun. The copy of x gives each lambda a value
            // that the loop doesn't change.
            var (at, top) = (x, ground + (dice.Range(5, 12) + x * x * 0.1f) * scale);
            // Set on each turn because the bands and the lamp below change the colour; the tower,
            // the tank and the chimney all use this fade.
            mural.Fade(ground - 6, haze, ground + 10 * scale, iron);
            // Draws other than 0 and 1 add nothing, which leaves a chimney alone.
            switch (dice.Integer(0, 3))
            {
                case 0:
                    // A cooling tower: the width is least, 2.2, three quarters of the way up, and
                    // widens to about 4.1 at the foot and 2.4 at the rim, all times scale.
                    mural.Stroke(
                        8,
                        t => new(at, float.Lerp(ground - 2, ground + 6 * scale, t)),
                        t => scale * (2.2f + 3.4f * (t - 0.75f) * (t - 0.75f))
                    );
                    break;
                case 1:
                    mural
                        .Disc(x, ground + 4 * scale, 1.7f * scale)
                        .Truss(x, ground - 2, ground + 4 * scale, 1.8f * scale);
                    break;
            }
            mural.Polygon(
                (x + 0.5f * scale, Bottom),
                (x + 1.7f * scale, Bottom),
                (x + 1.4f * scale, top),
                (x + 0.8f * scale, top)
            );
            // Bands are 0.8 wide against the chimney's 0.6 at its top, so they stand out on both
            // sides.
            for (var ring = 0; ring < 3; ring++)
                mural
                    .Paint(iron * 1.25f)
                    .Rect(
                        x + 0.7f * scale,
                        top - (0.5f + ring * 1.3f) * scale,
                        x + 1.5f * scale,
                        top - (0.2f + ring * 1.3f) * scale
                    );
            mural.Paint(Hex(0xB89050), glow: 0.7f).Diamond(x + 1.1f * scale, top + 0.1f, 0.09f, 0.09f);
        }

        // Saw-tooth sheds
        for (var x = -Reach; x < Reach; x += 2 * scale)
        {
            // Painted after the towers and tanks, whose feet stop at ground - 2, so the sheds hide
            // where they end. Each roof climbs by 1.2 and drops straight to the next.
            mural
                .Fade(ground - 8, haze, ground + 4, iron)
                .Polygon(
                    (x, Bottom),
                    (x + 2 * scale, Bottom),
                    (x + 2 * scale, ground + 1.2f * scale),
                    (x, ground)
                );
            // One draw lights all three panes of a shed alike.
            mural.Paint(Lerp(haze, Hex(0xD8A050), dice.Range(0, 0.4f)));
            for (var pane = 0.3f; pane < 1.7f; pane += 0.5f)
                mural.Rect(
                    x + pane * scale,
                    ground - 1.3f * scale,
                    x + (pane + 0.3f) * scale,
                    ground - 0.5f * scale
                );
        }
    }

    private static void Wheel(Mural mural, float radius)
    {
        // Four teeth per unit of radius, rounded down, keep them about 1.6 apart on a wheel of any
        // size, as meshing needs.
        var teeth = (int)(radius * 4);
        mural.Paint(Hex(0x1E2226)).Ring(0, 0, radius * 0.72f, radius * 0.92f).Disc(0, 0, radius * 0.24f, 16);
        for (var i = 0; i < teeth; i++)
        {
            var heading = Mural.Heading(360f * i / teeth);
            // A tooth starts at 0.9 of the radius, just inside the rim's outer edge at 0.92, so
            // that no gap shows.
            mural.Stroke(
                1,
                t => heading * float.Lerp(radius * 0.9f, radius * 0.92f + 0.55f, t),
                t => 0.9f - 0.4f * t
            );
        }
        for (var i = 0; i < 5; i++)
        {
            var heading = Mural.Heading(72 * i);
            mural.Stroke(1, t => heading * t * radius * 0.75f, t => radius * (0.2f - 0.08f * t));
        }
        mural
            .Paint(Hex(0x34322E))
            .Ring(0, 0, radius * 0.72f, radius * 0.75f)
            .Ring(0, 0, radius * 0.08f, radius * 0.14f, 12);
    }

    private static void Pipes(Mural mural, Dice dice)
    {
        var iron = Hex(0x0E1216);
        foreach (var (x, width) in new[] { (-9.3f, 1.1f), (-8.2f, 0.45f), (9.6f, 0.8f) })
        {
            mural.Paint(iron).Rect(x - width / 2, Bottom, x + width / 2, 98);
            // The sign puts the highlight on the side towards the middle of the view: for the pipe
            // at -9.3 it lies at -8.97.
            mural
                .Paint(Hex(0x282624))
                .Line(
                    x - MathF.Sign(x) * width * 0.3f,
                    Bottom,
                    x - MathF.Sign(x) * width * 0.3f,
                    98,
                    width * 0.14f
                );
            for (var y = dice.Range(-6, 0); y < 98; y += dice.Range(5, 9))
                mural
                    .Paint(Hex(0x181C20))
                    .Plate(x - width / 2 - 0.15f, y, x + width / 2 + 0.15f, y + 0.5f, 0.1f);
        }
        // The cables and hooks below keep this colour, so a new one set in between would change
        // them too.
        mural.Paint(iron).Truss(8.2f, Bottom, 98, 1.4f);
        foreach (var y in new[] { 39f, 62, 84 })
        {
            var x = dice.Range(-4, 5);
            mural.Cable(new(-9, y + 2), new(9, y + 1), 1, 0.1f);
            // The ring covers 280 degrees from its top, and the gap at the upper right makes it a
            // hook.
            mural
                .Line(x, y + 0.5f, x, y - 5, 0.08f)
                .Diamond(x, y - 5.2f, 0.4f, 0.6f)
                .Ring(x, y - 6.2f, 0.3f, 0.5f, 10, 90, 370);
        }
    }
}
