/*
 * Paints the panels of a platform and the layers of a forest backdrop, from a latticed dome
 * forward to two trunks that frame the view. Theme runs PaintBackdrop when its backdrop is first
 * asked for, and PlatformModel calls PaintPanel for panels that are large enough. Solid and Light
 * run their painters at once, so the helpers share one dice in the order of the calls, and an
 * extra draw in one layer changes the random shapes after it. Shapes take the colour last set on
 * the mural, which some helpers leave to their caller.
 */
using Tovana.Engine.Modeling;
using static Tovana.Content.Scenery.Backdrop;
using static Tovana.Content.Scenery.Motifs;
using static Tovana.Engine.Maths.Color;

namespace Tovana.Content.Scenery.Themes;

/// <summary>A forest that has outgrown its glass dome, lit by fungi and fireflies.</summary>
internal sealed class Canopy : Theme
{
    public override Color Edge => Hex(0x6CFFA8);
    public override Color Deck => Hex(0x62A070);
    public override Color Plate => Hex(0x3A4C4A);
    public override Color Omen => new(1.3f, 0.52f, 0.9f);

    /// <summary>
    /// The moss is lower halves of ellipses centred 0.3 of reach above the top edge. They go down
    /// by 0.3 to 1 of reach, so they end between the edge itself and 0.7 of reach below it.
    /// </summary>
    internal override void PaintPanel(Mural mural, Cell cell, Dice dice)
    {
        var reach = Math.Min(cell.Width, cell.Height) / 2;
        mural
            .Paint(Plate * 0.5f)
            .Line(cell.Left, cell.Y, cell.Right, cell.Y, 0.06f)
            .Diamond(cell.X, cell.Y, reach * 1.3f, reach);
        mural
            .Paint(dice.Chance(0.4f) ? Edge * 0.6f : Plate * 1.2f, glow: 0.3f)
            .Diamond(cell.X, cell.Y, reach * 0.55f, reach * 0.42f);

        // Moss
        for (var x = cell.Left; x < cell.Right; x += dice.Range(0.25f, 0.8f))
            mural
                .Paint(Hex(0x34804C) * dice.Range(0.7f, 1.1f))
                .Ellipse(x, cell.Top + reach * 0.3f, 0.2f, reach * dice.Range(0.3f, 1), 4, 180, 360);
    }

    /// <summary>
    /// Calls go from far to near, as Backdrop.Build sets each layer 3 units closer than the one
    /// before. A smaller distance makes a layer slide down faster as the camera climbs, so near
    /// layers are painted taller: at 0.4, a climb of 50 moves the trunks down by 30.
    /// </summary>
    protected override void PaintBackdrop(Backdrop backdrop, Dice dice)
    {
        backdrop.Solid(SkyDistance, PaintDome);
        backdrop.Solid(
            0.84f,
            mural =>
                Trees(
                    mural,
                    dice,
                    [-11, -7.4f, -3.2f, 1.4f, 5.6f, 9.4f],
                    0.7f,
                    (14, 22),
                    Hex(0x22604E),
                    Hex(0x14443E)
                )
        );
        // The beams are painted downwards from the origin, which the motion places at (7, 40), so
        // they swing by 2 degrees about their upper end. They keep pace with the sky but lie in
        // front of the far trees.
        backdrop.Light(SkyDistance, Sunbeams, Swaying(7, 40, 2, 0.3f));
        backdrop.Solid(
            0.7f,
            mural => Trees(mural, dice, [-12, -6.2f, 7, 12], 1.5f, (29, 40), Hex(0x184A3E), Hex(0x0A2A2A))
        );
        backdrop.Solid(0.58f, mural => Fungi(mural, dice));
        backdrop.Solid(0.4f, mural => Giants(mural, dice));
        backdrop.Motes(dice, 0.55f, Hex(0xC8FF80, 0.6f), speed: 0.35f, new Vector2(0.08f));
        backdrop.Motes(dice, 0.3f, Hex(0xA0FFC0, 0.45f), speed: -0.25f, new Vector2(0.11f), count: 10);
    }

    private static void PaintDome(Mural mural)
    {
        var sky = mural.Sky(
            [(0, 0x286C54), (14, 0x184E48), (26, 0x0C3036), (40, 0x061A24)],
            new(4, 29),
            8,
            0x2C6C60
        );
        // Scaling the sky's own colour at each point keeps the lattice a little darker than what
        // is behind it, even near the light.
        mural.Paint(point => sky(point) * 0.78f);
        for (var row = 0; row < 11; row++)
        for (var column = -4; column <= 4; column++)
        {
            // Hexagons of radius 2 are 3.46 wide and their rows 3 apart; odd rows shift by half a
            // column, or 1.73, to interlock.
            var (x, y) = ((column + row % 2 / 2f) * 3.46f, 12 + row * 3);
            // Draws three of the six sides, from 30 to 210 degrees; the neighbouring cells supply
            // the others.
            mural.Ring(x, y, 1.93f, 2.07f, 3, 30, 210);
        }
    }

    private static void Sunbeams(Mural mural)
    {
        foreach (var (x, width) in new[] { (-2.5f, 1.2f), (0, 2.2f), (3, 0.8f) })
            mural.Shaft(new(x, 0), new(x * 2 - 13, -36), width * 0.6f, width * 1.3f, Hex(0xA0FFC8, 0.13f));
    }

    private static void Trees(
        Mural mural,
        Dice dice,
        float[] places,
        float girth,
        (float Min, float Max) heights,
        Color haze,
        Color bark
    )
    {
        foreach (var x in places)
        {
            var (top, bend) = (dice.Range(heights.Min, heights.Max), dice.Range(0, 6));
            // The width falls from 2.75 girths at the root to 0.55 at the top. The cube puts most
            // of the flare near the root, below the floor.
            mural
                .Fade(-3, haze, top * 0.8f, bark)
                .Stroke(12, Trunk, t => girth * (0.55f + 2.2f * MathF.Pow(1 - t, 3)));
            for (var i = 0; i < 4; i++)
            {
                // Branches leave the trunk at 0.62, 0.72, 0.82 and 0.92 of its length, by turns to
                // the left and to the right.
                var (root, reach) = (Trunk(0.62f + i * 0.1f), (i % 2 * 2 - 1) * girth * dice.Range(1.8f, 3));
                var tip = root + new Vector2(reach, girth * 2.4f);
                // The fade is set again for each branch because Crown leaves its leaf colours on
                // the mural. Squaring t for the height alone makes a branch run outwards first and
                // then bend up.
                mural
                    .Fade(-3, haze, top * 0.8f, bark)
                    .Stroke(
                        5,
                        t => root + (tip - root) * new Vector2(t, t * t),
                        t => girth * (0.45f - 0.3f * t)
                    );
                Crown(mural, dice, tip, girth * 1.3f, bark);
            }
            Crown(mural, dice, Trunk(1), girth * 2, bark);

            Vector2 Trunk(float t) =>
                new(x + girth * 0.6f * MathF.Sin(bend + t * 6), float.Lerp(Bottom, top, t));
        }
    }

    private static void Crown(Mural mural, Dice dice, Vector2 at, float size, Color leaf)
    {
        for (var i = -1; i <= 1; i++)
        {
            // The square lowers both outer clumps by 0.3 of size against the middle one, which
            // rounds the crown.
            var (y, reach) = (
                at.Y + size * (0.1f - 0.3f * i * i + dice.Range(-0.1f, 0.1f)),
                size * dice.Range(0.65f, 0.9f)
            );
            mural
                .Fade(y - reach * 0.3f, leaf, y + reach * 0.6f, leaf * 1.3f)
                .Ellipse(at.X + i * size * 0.7f, y, reach, reach * 0.6f, 10);
        }
    }

    private static void Fungi(Mural mural, Dice dice)
    {
        foreach (
            var (x, top, size) in new[]
            {
                (-6.4f, 9f, 2.6f),
                (-3.6f, 4.4f, 1.4f),
                (5.8f, 7, 2.2f),
                (2.9f, 3.2f, 1.1f),
                (8.4f, 11.5f, 1.6f),
            }
        )
        {
            // The sine is about zero at both ends, so the stem bows sideways yet meets the cap at
            // x.
            mural
                .Fade(-2, Hex(0x0E302C), top, Hex(0x16484A))
                .Stroke(
                    6,
                    t => new(x + MathF.Sin(t * 3.14f) * 0.6f, float.Lerp(-6, top, t)),
                    t => size * (0.45f - 0.22f * t)
                );
            // The glowing underside comes before the cap, which covers its upper half and leaves
            // the lower rim showing.
            mural.Paint(Hex(0x1E7470), glow: 0.5f).Ellipse(x, top, size * 0.94f, size * 0.2f, 14);
            mural
                .Fade(top, Hex(0x0E303C), top + size, Hex(0x184C58))
                .Ellipse(x, top + 0.05f, size, size * 0.85f, 14, 0, 180);
            // The outermost spots are centred 0.64 of size from the middle, where the cap is still
            // about 0.65 high, so the limit of 0.55 keeps their centres on it.
            for (var i = 0; i < 5; i++)
                mural
                    .Paint(Hex(0x2C8C84), glow: 0.6f)
                    .Disc(
                        x + (i - 2) * size * 0.32f,
                        top + size * dice.Range(0.15f, 0.55f),
                        size * dice.Range(0.04f, 0.08f),
                        7
                    );
        }
        // The ground dips to -0.5 at the lowest, the height at which the ferns are rooted, so none
        // floats. They also take their colour from here.
        mural.Paint(Hex(0x0A2624)).Ridge(24, x => 0.5f * MathF.Sin(x * 0.7f));
        for (var x = -12f; x < 12; x += dice.Range(1.4f, 2.6f))
            Fern(mural, dice, new Vector2(x, -0.5f), 90, 3);
    }

    /// <summary>
    /// Paints five fronds, 24 degrees apart around the angle, in the mural's current colour. Each
    /// sags by up to half its sideways reach, so an upright one stays straight, and its width is
    /// zero at both ends.
    /// </summary>
    private static void Fern(Mural mural, Dice dice, Vector2 root, float angle, float size)
    {
        for (var i = -2; i <= 2; i++)
        {
            var reach = Mural.Heading(angle + i * 24) * size * dice.Range(0.7f, 1.2f);
            mural.Stroke(
                5,
                t => root + reach * t - Vector2.UnitY * (t * t * Math.Abs(reach.X) * 0.5f),
                t => size * 0.16f * MathF.Sin(t * MathF.PI)
            );
        }
    }

    private static void Giants(Mural mural, Dice dice)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // Fills from the bark out to 40, well past the usual reach, so a trunk has no outer
            // edge in view.
            mural.Paint(Hex(0x051416)).Band(50, Bark, t => Bark(t) with { X = side * 40 });
            mural.Paint(Hex(0x0E302C)).Stroke(50, Bark, _ => 0.14f);
            // The offset starts the two sides at different heights, and 70 degrees to either side
            // of upright leans the ferns inwards.
            for (var t = 0.2f + side * 0.03f; t < 1; t += dice.Range(0.07f, 0.12f))
                Fern(mural.Paint(Hex(0x071C1C)), dice, Bark(t), 90 + side * 70, 3.2f);

            Vector2 Bark(float t) =>
                new(side * (9.1f + 0.6f * MathF.Sin(t * 30 + side)), float.Lerp(Bottom, 98, t));
        }
        foreach (var y in new[] { 35f, 55, 76 })
        {
            mural.Paint(Hex(0x051416)).Cable(new(-10, y + 2), new(10, y + 2), 3, 0.22f);
            for (var x = -8f; x < 9; x += dice.Range(1.5f, 3.5f))
            {
                // This is the cable's own height at x: y + 2 less a sag of 3 - 0.03x². At x = 0
                // that is y - 1, so the vines start on the cable.
                var (from, length) = (y - 1 + 0.03f * x * x, dice.Range(1.5f, 5));
                mural.Line(x, from, x, from - length, 0.06f);
                for (var leaf = 0.5f; leaf < length; leaf += 0.6f)
                    mural.Diamond(x + dice.Range(-0.15f, 0.15f), from - leaf, 0.17f, 0.28f);
            }
        }
    }
}
