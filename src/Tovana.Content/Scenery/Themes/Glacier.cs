/*
 * Describes a frozen mountain theme: a handful of colours, a painter for one panel cell and a
 * backdrop built from layers. PaintBackdrop is the hub, registering each layer with a distance
 * and, for the moving ones, a motion that depends on time. The private painters draw into the
 * Mural they are given and take their variation from the Dice passed down to them. The class has
 * no fields, so nothing carries over between calls except what Mural and Dice hold. A paint set on
 * a Mural stays in force for the shapes after it, so call order decides both colour and overlap.
 */
using Tovana.Engine.Modeling;
using static Tovana.Content.Scenery.Backdrop;
using static Tovana.Content.Scenery.Motifs;
using static Tovana.Engine.Maths.Color;

namespace Tovana.Content.Scenery.Themes;

/// <summary>A listening post among frozen peaks, under the aurora.</summary>
internal sealed class Glacier : Theme
{
    public override Color Edge => Hex(0xA8ECFF);
    public override Color Deck => Hex(0xB4CCE8);
    public override Color Plate => Hex(0x345680);
    /// <summary>
    /// Given as floats because red lies above 1. The override is optional: Orbit and Skyline do
    /// without it.
    /// </summary>
    public override Color Omen => new(1.15f, 0.58f, 0.72f);

    internal override void PaintPanel(Mural mural, Cell cell, Dice dice)
    {
        // Both triangles share this x. In a cell from 0 to 10 with the crack at 4, the light one
        // spans 0 to 4 along the top and the dark one 4 to 10 along the bottom, so they never
        // overlap and a slanting strip of bare plate stays between them.
        var crack = float.Lerp(cell.Left, cell.Right, dice.Range(0.3f, 0.7f));
        mural.Paint(Plate * 1.2f).Polygon((cell.Left, cell.Top), (crack, cell.Top), (cell.Left, cell.Bottom));
        mural
            .Paint(Plate * 0.6f)
            .Polygon((cell.Right, cell.Bottom), (crack, cell.Bottom), (cell.Right, cell.Top));

        // Icicles
        var top = cell.Top + Math.Min(0.25f, cell.Height * 0.3f);
        // The roots sit slightly above the cell, and the lengths are scaled so that no tip passes
        // its bottom: a cell 0.5 high puts the root 0.15 above the top and limits the length to
        // 0.6, which reaches 0.45 down. The step is at least 0.2, so the loop ends.
        for (var x = cell.Left; x < cell.Right; x += dice.Range(0.2f, 0.6f))
            mural
                .Fade(top - 0.8f, Plate * 1.3f, top, Deck * 0.85f)
                .Polygon(
                    (x - 0.11f, top),
                    (x + 0.11f, top),
                    (x, top - Math.Min(cell.Height * 1.2f, 1) * dice.Range(0.3f, 1))
                );
    }

    protected override void PaintBackdrop(Backdrop backdrop, Dice dice)
    {
        // Sky is an argument of Stars, so it runs first and the stars land on top of the gradient.
        backdrop.Solid(
            SkyDistance,
            mural =>
                mural.Stars(
                    dice,
                    170,
                    12,
                    mural.Sky(
                        [(4, 0x245078), (15, 0x122C58), (27, 0x0A1638), (40, 0x040820)],
                        new(-2, 23),
                        9,
                        0x10405C
                    )
                )
        );
        // The two sine rates differ, so the drift traces a wandering path instead of a straight
        // line. It stays within 1.5 sideways and 0.4 up or down, starting from no offset at time
        // 0.
        backdrop.Light(
            0.92f,
            mural => Aurora(mural, dice),
            time => (new Vector2(1.5f * MathF.Sin(time * 0.15f), 0.4f * MathF.Sin(time * 0.23f)), 0)
        );
        backdrop.Solid(
            0.85f,
            mural =>
                Peaks(
                    mural,
                    dice,
                    [(-9, 15), (8.5f, 16), (-2.5f, 18.5f), (3.5f, 13)],
                    Hex(0x285078),
                    Hex(0x1C3868),
                    Hex(0x5078A8)
                )
        );
        backdrop.Solid(
            0.72f,
            mural =>
                Peaks(
                    mural,
                    dice,
                    [(-7.5f, 11), (1, 6.5f), (11, 13)],
                    Hex(0x1E4068),
                    Hex(0x112650),
                    Hex(0x38588C)
                )
        );
        // Dish is painted around its own origin, and the motion puts that origin at (5.4, 7.4). It
        // shares the distance 0.58 with Outpost, which holds the mast below it; keep the two equal
        // or they come apart.
        backdrop.Solid(0.58f, Dish, Swaying(5.4f, 7.4f, 12, 0.12f));
        backdrop.Solid(0.58f, mural => Outpost(mural, dice));
        backdrop.Solid(0.4f, mural => Cliffs(mural, dice));
        backdrop.Motes(dice, 0.55f, Hex(0xC0DCFF, 0.35f), speed: -1.4f, new Vector2(0.07f), count: 40);
        // Nearer than the cliffs at 0.4, so these flakes are larger, faster and fewer than those
        // of the layer before.
        backdrop.Motes(dice, 0.25f, Hex(0xC0DCFF, 0.35f), speed: -2.6f, new Vector2(0.12f), count: 16);
    }

    private static void Aurora(Mural mural, Dice dice)
    {
        foreach (
            var (height, slope, color) in new[]
            {
                (22f, 0.28f, Hex(0x30E8A8, 0.26f)),
                (28, -0.16f, Hex(0x7060F0, 0.22f)),
            }
        )
        {
            // The alpha depends on x alone, which gives upright rays. The factor runs from 0.3 to
            // 1, so an alpha of 0.26 varies between about 0.08 and 0.26.
            mural.Paint(point =>
                color.WithAlpha(color.A * (0.65f + 0.35f * MathF.Sin(point.X * 0.6f + height)))
            );
            // Both bands start from Hem and fade to nothing, one upwards and one a short way down.
            // The dice are rolled inside the lambda, once per evaluation, which makes the upper
            // edge ragged. Hem itself must stay free of dice, or the bands would no longer meet.
            mural.Band(64, Hem, t => Hem(t) + new Vector2(0.7f, dice.Range(4, 6.5f)), color.WithAlpha(0));
            mural.Band(64, Hem, t => Hem(t) - new Vector2(0, 0.45f), color.WithAlpha(0));

            // Maps t from 0 to 1 onto x from -Reach to Reach. At t = 0.5 the slope adds nothing
            // and the waves add at most 1.7, so the first curtain hangs between 20.3 and 23.7
            // there.
            Vector2 Hem(float t) =>
                new(
                    (2 * t - 1) * Reach,
                    height
                        + (2 * t - 1) * Reach * slope
                        + 1.3f * MathF.Sin(t * 17 + height)
                        + 0.4f * MathF.Sin(t * 41)
                );
        }
    }

    private static void Peaks(
        Mural mural,
        Dice dice,
        (float X, float Y)[] summits,
        Color haze,
        Color rock,
        Color snow
    )
    {
        foreach (var (x, y) in summits)
        {
            // The flanks move out 0.72 for each unit they drop, whatever the height of the summit.
            // The snow points below rely on that ratio.
            var (spread, cap, spine) = ((y - Bottom) * 0.72f, dice.Range(3, 4.5f), dice.Range(0.4f, 1.2f));
            mural
                .Fade(y - 18, haze, y, rock * 1.2f)
                .Polygon((x, y), (x - spread, Bottom), (x + spread, Bottom));
            // The darker face covers the right part of the full triangle painted before it; its
            // crooked left border, bent by spine, becomes the ridge line.
            mural
                .Fade(y - 18, haze, y, rock * 0.8f)
                .Polygon(
                    (x + spread, Bottom),
                    (x, y),
                    (x + spine, y - cap),
                    (x - spine * 0.6f, y - 2 * cap),
                    (x + 3, Bottom)
                );
            mural.Fade(y - cap * 1.3f, Lerp(snow, rock, 0.5f), y, snow);
            // The outer left point lies exactly on the flank: with a cap of 4 it is 2.88 out and 4
            // down, a ratio of 0.72. The shaded half below does the same on the right, at 0.8 out
            // and 1.11 down per unit of cap. Change the ratio in spread and these must follow.
            mural.Polygon(
                (x, y),
                (x - cap * 0.72f, y - cap),
                (x - cap * 0.36f, y - cap * 0.8f),
                (x - cap * 0.3f, y - cap * 1.3f),
                (x, y - cap * 0.85f),
                (x + spine, y - cap)
            );
            mural
                .Paint(Lerp(snow, rock, 0.62f))
                .Polygon(
                    (x, y),
                    (x + spine, y - cap),
                    (x + cap * 0.38f, y - cap * 0.75f),
                    (x + cap * 0.8f, y - cap * 1.11f)
                );
        }
    }

    private static void Dish(Mural mural)
    {
        mural.Paint(Hex(0x0C1A38)).Ellipse(0, 0, 2.6f, 2.6f, 14, 165, 285).Line(-1.8f, -1.8f, 0, 0, 0.1f);
        // The struts end where the bowl does: radius 2.6 at 165 and 285 degrees gives about (-2.5,
        // 0.67) and (0.67, -2.5). A new radius or arc needs new end points.
        mural
            .Paint(Hex(0x2C4874))
            .Line(-2.5f, 0.67f, 0, 0, 0.08f)
            .Line(0.67f, -2.5f, 0, 0, 0.08f)
            .Ring(0, 0, 2.52f, 2.64f, 14, 165, 285);
        mural.Paint(Hex(0x58A8D0), glow: 1).Disc(0, 0, 0.13f, 8);
    }

    private static void Outpost(Mural mural, Dice dice)
    {
        var steel = Hex(0x0C1A38);
        mural.Paint(steel).Truss(4.6f, -2, 5.4f, 1.2f);
        mural.Truss(-5.5f, -2, 12, 0.6f);
        mural.Diamond(-5.5f, 12, 0.12f, 2.5f).Ellipse(-2.6f, 0.6f, 2.2f, 2.2f, 12, 0, 180);
        for (var i = 0; i < 4; i++)
            mural.Paint(Hex(0x4078A0), glow: 0.5f).Rect(-3.8f + i * 0.65f, 1.5f, -3.4f + i * 0.65f, 1.75f);
        // Comes after the trusses so that the crest, between 0.3 and 1.5 high, lies over their
        // feet at -2.
        mural.Fade(-3, steel, 2, Hex(0x1A3058)).Ridge(24, x => 0.9f + 0.6f * MathF.Sin(x * 0.45f));
        for (var x = -12f; x < 12; x += dice.Range(0.7f, 2.4f))
        {
            var size = dice.Range(0.5f, 0.9f);
            // Tiers start one size apart but are 1.9 sizes tall, so they overlap, and their
            // half-widths shrink from 1 to 0.78 to 0.56 of the size.
            for (var tier = 0; tier < 3; tier++)
                mural
                    .Paint(Hex(0x091530))
                    .Polygon(
                        (x - size * (1 - tier * 0.22f), tier * size),
                        (x + size * (1 - tier * 0.22f), tier * size),
                        (x, (tier + 1.9f) * size)
                    );
        }
    }

    private static void Cliffs(Mural mural, Dice dice)
    {
        foreach (var side in new[] { -1, 1 })
        {
            mural.Paint(Hex(0x060E24)).Rect(side * 9.7f, Bottom, side * 40, 98);
            // Works downwards, so lower crags overlap the ones above. Their roots at 11 lie behind
            // the wall's edge at 9.7, which hides the joint.
            for (var y = 96f; y > Bottom; y -= dice.Range(1.6f, 4))
            {
                var (tipX, tipY) = (side * dice.Range(7.2f, 9), y + dice.Range(4, 8));
                mural
                    .Fade(y, Hex(0x060E24), tipY, Hex(0x0C1C40))
                    .Polygon((tipX, tipY), (side * 11, y + 4), (side * 11, y - 3));
                mural
                    .Fade(y, Hex(0x08142E), tipY, Hex(0x1C3C6C))
                    .Polygon(
                        (tipX, tipY),
                        (tipX + side * 0.1f, tipY - 1.6f),
                        (side * 10.4f, y - 3),
                        (side * 11, y - 2)
                    );
            }
        }
    }
}
