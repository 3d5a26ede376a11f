/*
 * Paints a night city: panel cells with hatching or small screens, and a backdrop of moonlit sky,
 * three rows of towers, moving lights and framing spires. PaintBackdrop registers the layers, and
 * the rows get lower, wider and more brightly lit as they come nearer. Towers and Spires share
 * Windows for their lights, and Spires adds Sign. Searchlight, Airship and Traffic are painted
 * around their own origin and placed by the motion registered with them. The sky sampler returned
 * by Sky is used again for the stars and the clouds.
 */
using Tovana.Engine.Modeling;
using static Tovana.Content.Scenery.Backdrop;
using static Tovana.Content.Scenery.Motifs;
using static Tovana.Engine.Maths.Color;

namespace Tovana.Content.Scenery.Themes;

/// <summary>A city at night under a huge moon, with searchlights and air traffic.</summary>
internal sealed class Skyline : Theme
{
    /// <summary>
    /// Centre for the sky's glow, the moon's discs and its craters, which are stored as offsets
    /// from it.
    /// </summary>
    private static readonly Vector2 Moon = new(-3.2f, 24);

    public override Color Edge => Hex(0x3CE4FF);
    public override Color Deck => Hex(0x7488BC);
    public override Color Plate => Hex(0x323C68);

    internal override void PaintPanel(Mural mural, Cell cell, Dice dice)
    {
        // Limits the decoration to the top 0.7 of the cell, or to the whole cell if that is lower.
        // The trim below needs more than 1.2 of height; it ends 0.3 above the bottom, so it stays
        // clear of the slot, which then starts at least 0.5 up.
        var slot = cell with { Bottom = Math.Max(cell.Bottom, cell.Top - 0.7f) };
        if (cell.Height > 1.2f)
            mural
                .Paint(Plate * 0.55f)
                .Rect(cell.Left, cell.Bottom, cell.Right, cell.Bottom + 0.08f)
                .Rect(cell.Left, cell.Bottom + 0.22f, cell.X, cell.Bottom + 0.3f);

        if (dice.Chance(0.5f))
        {
            mural.Paint(Plate * 0.35f);
            for (var x = slot.Left; x < slot.Right - 0.25f; x += 0.3f)
                mural.Polygon(
                    (x, slot.Bottom),
                    (x + 0.15f, slot.Bottom),
                    (x + 0.27f, slot.Top),
                    (x + 0.12f, slot.Top)
                );
            return;
        }
        mural.Paint(Plate * 0.3f).Rect(slot.Left, slot.Bottom, slot.Right, slot.Top);
        // Screens are 0.26 wide and 0.42 apart, and the limit leaves a margin on the right. A slot
        // 2 wide holds four, starting at 0.12, 0.54, 0.96 and 1.38.
        for (var x = slot.Left + 0.12f; x < slot.Right - 0.3f; x += 0.42f)
            mural
                .Paint(dice.Chance(0.65f) ? Hex(0x58A0F0) : Plate, glow: 0.4f)
                .Rect(x, slot.Y - 0.06f, x + 0.26f, slot.Y + 0.06f);
    }

    protected override void PaintBackdrop(Backdrop backdrop, Dice dice)
    {
        backdrop.Solid(SkyDistance, mural => PaintSky(mural, dice));
        // Passing 0 for lit skips the windows altogether for this farthest row.
        backdrop.Solid(
            0.86f,
            mural => Towers(mural, dice, (9, 17), (1.1f, 2), Hex(0x6A3484), Hex(0x3A2470), 0)
        );
        // Both beams use the same painter, but different swings and rates keep them from moving in
        // step.
        backdrop.Light(0.8f, Searchlight, Swaying(5, 0, 16, 0.23f));
        backdrop.Light(0.8f, Searchlight, Swaying(-7, -2, 20, 0.17f));
        backdrop.Solid(0.8f, Airship, Crossing(30, 0.5f, 19, start: 0.62f));
        backdrop.Solid(
            0.74f,
            mural => Towers(mural, dice, (5, 15), (1.8f, 3), Hex(0x4A2670), Hex(0x201850), 0.3f)
        );
        // Lies between the tower rows at 0.74 and 0.58, so the traffic runs in front of one and
        // behind the other.
        backdrop.Light(0.68f, mural => Traffic(mural, dice), Crossing(11, 2.2f, 30));
        backdrop.Solid(
            0.58f,
            mural => Towers(mural, dice, (0, 7), (2.6f, 4), Hex(0x2A1850), Hex(0x141238), 0.42f)
        );
        backdrop.Solid(0.42f, mural => Spires(mural, dice));
        backdrop.Motes(dice, 0.3f, Hex(0x90A8FF, 0.22f), speed: -22, new Vector2(0.035f, 0.8f));
    }

    private static void PaintSky(Mural mural, Dice dice)
    {
        var sky = mural.Sky(
            [(0, 0x82388A), (10, 0x48267C), (21, 0x1C1650), (38, 0x080A26)],
            Moon,
            9,
            0x3A3484
        );
        mural.Stars(dice, 110, 14, sky);
        // The face is 0.16 smaller and shifted by about 0.17, which leaves a pale crescent up to
        // 0.33 wide at the upper left and next to nothing opposite.
        mural.Paint(Hex(0x8C88D8), glow: 0.35f).Disc(Moon.X, Moon.Y, 5.2f, 56);
        mural
            .Fade(Moon.Y - 5, Hex(0x443888), Moon.Y + 5, Hex(0x5C5CAC))
            .Disc(Moon.X + 0.12f, Moon.Y - 0.12f, 5.04f, 56);
        (float X, float Y, float Radius)[] craters =
        [
            (-1.8f, 2, 1.1f),
            (1.9f, 0.6f, 1.5f),
            (-0.6f, -2.3f, 0.8f),
            (0.9f, 3.4f, 0.5f),
            (-3.3f, -0.7f, 0.55f),
            (2.2f, -2.7f, 0.45f),
        ];
        foreach (var (x, y, radius) in craters)
        {
            // Repeats the fade of the moon's face at the height of the crater, so the two colours
            // must match those above. A crater at y = 2 lies 0.7 of the way up the fade.
            var shade = Lerp(Hex(0x443888), Hex(0x5C5CAC), y / 10 + 0.5f);
            // The lighter disc sticks out 0.07 to the lower right of the darker one painted over
            // it and so forms a lit rim.
            mural.Paint(shade * 1.12f).Disc(Moon.X + x + 0.07f, Moon.Y + y - 0.07f, radius, 18);
            mural.Paint(shade * 0.87f).Disc(Moon.X + x, Moon.Y + y, radius, 18);
        }
        // Clouds sample the sky at each point and darken it, so they blend in without colours of
        // their own. Those from y = 19.4 up can cross the moon, and must therefore be painted
        // after it.
        for (var i = 0; i < 7; i++)
            mural
                .Paint(point => sky(point) * 0.84f)
                .Ellipse(dice.Range(-11, 11), 15 + i * 1.1f, dice.Range(3, 6), dice.Range(0.18f, 0.4f), 14);
    }

    private static void Towers(
        Mural mural,
        Dice dice,
        (float Min, float Max) heights,
        (float Min, float Max) widths,
        Color haze,
        Color stone,
        float lit
    )
    {
        // The body advances x itself, by the tower's width plus -0.2 to 0.7, so neighbours may
        // overlap or leave a gap. The widths passed in are at least 1.1, which keeps x growing.
        // The height bonus is 0 in the middle and 4 at x = 10.
        for (var x = -Reach; x < Reach; )
        {
            // Taller towards the sides, which leaves the middle of the arena calm.
            var (width, top) = (
                dice.Range(widths.Min, widths.Max),
                dice.Range(heights.Min, heights.Max) + x * x * 0.04f
            );
            var (right, shade) = (x + width, dice.Range(0.88f, 1.1f));
            var peak = x + width * dice.Range(0.3f, 0.7f);
            mural.Fade(-5, haze, top, stone * shade).Rect(x, Bottom, right, top);

            // No roof is flat: it would look like somewhere to land.
            if (dice.Chance(0.5f))
                mural.Polygon((x, top), (right, top), (dice.Chance(0.5f) ? x : right, top + width * 0.6f));
            else
                mural
                    .Polygon(
                        (x, top),
                        (right, top),
                        (peak + width * 0.15f, top + width * 0.45f),
                        (peak - width * 0.15f, top + width * 0.45f)
                    )
                    .Diamond(peak, top, 0.1f, width * 1.5f);
            mural.Fade(-5, haze, top, stone * shade * 1.35f).Rect(x, Bottom, x + width * 0.14f, top);
            // Windows stay near the middle of the scene. The wall starts at 24% of the width, past
            // the bright edge strip that takes up 14%.
            if (lit > 0 && Math.Abs(x) < 12)
                Windows(
                    mural,
                    dice,
                    new Cell(x + width * 0.24f, -3, right - 0.3f, top - 0.5f),
                    Lerp(haze, stone, 0.6f),
                    lit
                );
            x = right + dice.Range(-0.2f, 0.7f);
        }
    }

    private static void Windows(Mural mural, Dice dice, Cell wall, Color stone, float lit)
    {
        // Picked once per call, so a wall has one lamp colour.
        var lamp = dice.Pick([Hex(0x60C8FF), Hex(0xFFD090), Hex(0xC080FF)]);
        for (var y = wall.Bottom; y < wall.Top; y += 0.7f)
        {
            // Leaves whole floors dark. With 60% of floors in use and 45% of their windows lit,
            // about 27% of the windows show.
            if (!dice.Chance(0.6f))
                continue;
            for (var x = wall.Left; x < wall.Right - 0.1f; x += 0.42f)
                if (dice.Chance(0.45f))
                    mural
                        .Paint(Lerp(stone, lamp, lit * dice.Range(0.4f, 1.2f)))
                        .Rect(x, y, x + 0.2f, y + 0.26f);
        }
    }

    private static void Spires(Mural mural, Dice dice)
    {
        var stone = Hex(0x0C0C26);
        foreach (var side in new[] { -1, 1 })
        {
            // Distance of the inner edge from the middle, carried from block to block. A block
            // slants to next over its last 1.5 units, and the following one starts there, so the
            // outline has no break.
            var inner = 7.9f;
            for (var y = Bottom; y < 96; )
            {
                var top = y + dice.Range(9, 15);
                var next = Math.Clamp(inner + dice.Range(-1, 1.3f), 7.6f, 9.6f);
                mural
                    .Paint(stone)
                    .Polygon(
                        (side * 40, y),
                        (side * inner, y),
                        (side * inner, top - 1.5f),
                        (side * next, top),
                        (side * 40, top)
                    );
                mural.Paint(Hex(0x221C50)).Line(side * inner, y, side * inner, top - 1.5f, 0.1f);
                // Windows steps from Left up to Right, so the left wall needs its own ordered
                // cell; multiplying by side would swap the edges and draw nothing.
                Windows(
                    mural,
                    dice,
                    side > 0
                        ? new Cell(inner + 0.5f, y, 10.2f, top - 2)
                        : new Cell(-10.2f, y, -inner - 0.5f, top - 2),
                    stone,
                    0.26f
                );
                // The plate ends 0.1 short of the wall, while the bracket in Sign reaches 0.1 into
                // it. Blocks are at least 9 tall, so the sign, from y + 3 to y + 6.5, hangs beside
                // the straight part of the edge.
                if (dice.Chance(0.6f))
                    Sign(mural, dice, side * (inner - 0.6f), y + 3);
                (y, inner) = (top, next);
            }
        }
        // The cable ends at 10 to either side lie within the spires, whose inner edge is at most
        // 9.6 out.
        foreach (var y in new[] { 36f, 58, 79 })
        {
            mural.Paint(stone).Cable(new(-10, y + 3), new(10, y), 2.2f, 0.08f);
            mural.Cable(new(-10, y + 1.5f), new(10, y + 0.5f), 3, 0.05f);
        }
    }

    private static void Sign(Mural mural, Dice dice, float x, float y)
    {
        mural
            .Paint(Hex(0x0C0C26))
            .Plate(x - 0.5f, y, x + 0.5f, y + 3.5f, 0.2f)
            .Rect(x - 0.7f, y + 1.7f, x + 0.7f, y + 1.8f);
        mural.Paint(dice.Pick([Hex(0x58389C), Hex(0x40388C)]), glow: 0.7f);
        // Gives four rows, the last at y + 2.63; its stem ends at y + 3.15, inside the plate.
        for (var row = y + 0.35f; row < y + 3; row += 0.76f)
        {
            // Made-up letters: two bars and a stem.
            var stem = x + 0.2f * dice.Integer(-1, 2);
            mural.Line(stem, row, stem, row + 0.52f, 0.09f);
            for (var bar = 0; bar < 2; bar++)
            {
                // Both bars may land on the same height, which simply yields a letter with fewer
                // strokes.
                var height = row + 0.24f * dice.Integer(0, 3);
                mural.Line(x - 0.26f, height, x + 0.26f, height + (dice.Chance(0.25f) ? 0.16f : 0), 0.09f);
            }
        }
    }

    private static void Searchlight(Mural mural) =>
        mural.Shaft(Vector2.Zero, new(0, 36), 0.3f, 3.6f, Hex(0x8898FF, 0.17f));

    private static void Airship(Mural mural)
    {
        mural
            .Paint(Hex(0x141238))
            .Polygon((-1.6f, 0), (-2.9f, -0.9f), (-2.9f, 0.9f))
            .Plate(-0.5f, -1.05f, 0.9f, -0.5f, 0.15f);
        // Painted after the fins and the gondola so that the hull covers their inner ends; the
        // gondola still shows 0.3 below it.
        mural.Fade(-0.7f, Hex(0x141238), 0.7f, Hex(0x302C6C)).Ellipse(0, 0, 2.5f, 0.75f);
        for (var i = 0; i < 6; i++)
            mural.Paint(Hex(0x4880C0), glow: 0.6f).Rect(i * 0.45f - 1.2f, -0.08f, i * 0.45f - 0.95f, 0.08f);
    }

    private static void Traffic(Mural mural, Dice dice)
    {
        // Cars gather in lanes 3.4 apart. The jitter of up to 0.4 is too small to blur one lane
        // into the next.
        for (var i = 0; i < 16; i++)
            mural
                .Paint(Hex(0x90C8FF, 0.4f))
                .Diamond(dice.Range(-18, 18), dice.Integer(0, 3) * 3.4f + dice.Range(0, 0.4f), 0.4f, 0.05f);
    }
}
