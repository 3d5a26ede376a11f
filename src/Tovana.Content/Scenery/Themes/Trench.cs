/*
 * Paints an underwater theme: porthole panels and a backdrop that runs from the lit water down to
 * a domed colony between rock walls. PaintBackdrop registers the layers with their distance and
 * motion. Whale, Shoal, Sunbeams and Kelp are drawn around a local origin which the motion places,
 * whereas Stacks, Colony and Walls use scene coordinates. Many outlines are functions of t from 0
 * to 1, given to Stroke or Band as a path and a width or as two edges. Walls grows its decoration
 * through the recursive Coral.
 */
using Tovana.Engine.Modeling;
using static Tovana.Content.Scenery.Backdrop;
using static Tovana.Content.Scenery.Motifs;
using static Tovana.Engine.Maths.Color;

namespace Tovana.Content.Scenery.Themes;

/// <summary>A drowned colony on the sea bed, where whales pass overhead.</summary>
internal sealed class Trench : Theme
{
    public override Color Edge => Hex(0x48FFE0);
    public override Color Deck => Hex(0xA89C78);
    public override Color Plate => Hex(0x4A4E48);
    public override Color Omen => new(2.2f, 0.5f, 0.72f);

    internal override void PaintPanel(Mural mural, Cell cell, Dice dice)
    {
        // The factor 0.62 exceeds one half, so in small cells the porthole overhangs: a cell 0.5
        // high gets radius 0.31, which is 0.06 beyond either edge. From a shorter side of about
        // 0.97 upwards the limit of 0.6 applies.
        var radius = Math.Min(0.6f, Math.Min(cell.Width, cell.Height) * 0.62f);
        mural.Paint(Plate * 0.55f).Line(cell.Left, cell.Y, cell.Right, cell.Y, radius * 0.4f);
        mural
            .Paint(Deck * 0.7f)
            .Disc(cell.X, cell.Y, radius, 12)
            .Disc(cell.Left, cell.Y, 0.07f, 5)
            .Disc(cell.Right, cell.Y, 0.07f, 5);
        var glass = dice.Chance(0.55f) ? Hex(0x2098A8) : Hex(0x0C2838);
        mural
            .Fade(cell.Y - radius, glass, cell.Y + radius, glass * 0.45f)
            .Disc(cell.X, cell.Y, radius * 0.72f, 12);
    }

    protected override void PaintBackdrop(Backdrop backdrop, Dice dice)
    {
        backdrop.Solid(
            SkyDistance,
            mural =>
                mural.Sky(
                    [(-2, 0x061C38), (10, 0x08305A), (24, 0x0A3C68), (40, 0x0C4C74)],
                    new(-3, 38),
                    10,
                    0x1C7490
                )
        );
        backdrop.Solid(0.88f, Whale, Crossing(24, 0.45f, 20, start: 0.5f));
        backdrop.Solid(0.85f, mural => Stacks(mural, dice, (8, 17), Hex(0x08284C), Hex(0x083056) * 0.86f));
        // The beams hang from their pivot at y = 46 and reach 38 down, so they end near y = 8 and
        // swing from above.
        backdrop.Light(0.9f, Sunbeams, Swaying(-3, 46, 3, 0.25f));
        backdrop.Solid(0.76f, mural => Shoal(mural, dice), Crossing(16, -1.1f, 20));
        backdrop.Solid(0.68f, mural => Colony(mural, dice));
        backdrop.Light(0.55f, mural => Jellies(mural, dice), Bobbing(0.9f, 0.5f));
        backdrop.Solid(0.4f, mural => Walls(mural, dice));
        // Kelp is called once per clump, so the two get separate heights. Its roots are at the
        // local origin, which is the point the sway turns around.
        backdrop.Solid(0.4f, mural => Kelp(mural, dice), Swaying(-7, -6, 2.5f, 0.7f));
        backdrop.Solid(0.4f, mural => Kelp(mural, dice), Swaying(7.2f, -9, 2.5f, 0.6f));
        backdrop.Motes(dice, 0.35f, Hex(0x90E0FF, 0.3f), speed: 2.2f, new Vector2(0.11f));
    }

    private static void Sunbeams(Mural mural)
    {
        // Beams start at 0.15 of their final x, so they fan out. The one at 9 goes from x = 1.35
        // to 9 while its width grows from 0.24 to 1.44.
        foreach (var (x, width) in new[] { (-5f, 1.6f), (2, 2.8f), (9, 1.2f), (14, 1.8f) })
            mural.Shaft(new(x * 0.15f, 0), new(x, -38), width * 0.2f, width * 1.2f, Hex(0x70E0FF, 0.16f));
    }

    private static void Whale(Mural mural)
    {
        mural.Paint(Hex(0x082C54));
        // Runs from the head at x = 7 to the tail at -6. Squaring t puts the thick middle, about
        // 3.25 wide at t = 0.5, forward at x = 3.75, and the sixth power lifts the tail end alone.
        // Abs is needed because the sine of MathF.PI comes out slightly below zero, and a negative
        // base with the exponent 0.9 would give NaN.
        mural.Stroke(
            24,
            t => new(7 - 13 * t * t, 1.2f * MathF.Pow(t, 6)),
            t => 0.3f * t + 3.1f * MathF.Pow(MathF.Abs(MathF.Sin(t * MathF.PI)), 0.9f)
        );
        mural.Polygon(
            (-5.6f, 1.1f),
            (-6.6f, 2.4f),
            (-7.8f, 2.8f),
            (-6.9f, 1.3f),
            (-7.9f, 0.1f),
            (-6.6f, 0.3f)
        );
        mural.Stroke(6, t => new(3.4f - 2.6f * t * t, -0.8f - 2.6f * t), t => 1.2f * (1 - t * t));
        for (var i = 0; i < 8; i++)
            mural.Paint(Hex(0x1C6C94), glow: 0.6f).Disc(5.2f - i * 1.05f, -0.3f + i * i * 0.009f, 0.09f, 6);
    }

    private static void Shoal(Mural mural, Dice dice)
    {
        mural.Paint(Hex(0x14527C));
        for (var i = 0; i < 26; i++)
        {
            // The tail fins are on the right, so the fish face left, in keeping with the negative
            // rate given to Crossing for this layer.
            var (x, y) = (dice.InsideSphere().X * 5, dice.InsideSphere().Y * 2);
            mural
                .Diamond(x, y, 0.3f, 0.1f)
                .Polygon((x + 0.2f, y), (x + 0.45f, y - 0.11f), (x + 0.45f, y + 0.11f));
        }
    }

    private static void Stacks(Mural mural, Dice dice, (float Min, float Max) heights, Color haze, Color rock)
    {
        for (var x = -Reach; x < Reach; x += dice.Range(2, 3.6f))
        {
            // Holds x in a variable of the iteration, because a for loop has a single x and a
            // lambda run later would see its changed value. The height bonus grows with the square
            // of x and is 7 at x = 10.
            var (at, top) = (x, dice.Range(heights.Min, heights.Max) + x * x * 0.07f);
            mural
                .Fade(0, haze, top, rock)
                .Stroke(
                    14,
                    t => new(at + 0.3f * MathF.Sin(t * 9 + at), float.Lerp(Bottom, top, t)),
                    t => MathF.Sqrt(1 - t) * (3.4f + 0.5f * MathF.Sin(t * 23 + at))
                );
        }
    }

    private static void Colony(Mural mural, Dice dice)
    {
        var hull = Hex(0x051A34);
        (float X, float Y, float Radius)[] pods =
        [
            (-5.5f, 9.5f, 2.1f),
            (0.6f, 3.6f, 3.1f),
            (6, 12, 1.6f),
            (7.5f, 4.5f, 1.8f),
        ];
        // Tubes repeat the centres of the first three pods, so move both together. They are
        // painted first, and the pods then cover their ends.
        mural.Paint(hull).Line(-5.5f, 9.5f, 0.6f, 3.6f, 0.5f).Line(0.6f, 3.6f, 6, 12, 0.4f);
        foreach (var (x, y, radius) in pods)
        {
            mural
                .Paint(hull)
                .Polygon((x - 0.25f, y), (x + 0.25f, y), (x + 1.1f, Bottom), (x - 1.1f, Bottom))
                .Diamond(x, y + radius, 0.08f, 1.3f)
                .Disc(x, y, radius);
            // The upper half at 0.9 of the radius leaves a rim of hull. Setting the hull paint
            // again at the end lets the houses stand as silhouettes against the glass.
            mural
                .Fade(y, Hex(0x18687C), y + radius, Hex(0x0A3456))
                .Ellipse(x, y, radius * 0.9f, radius * 0.9f, 12, 0, 180)
                .Paint(hull);
            // Makes six houses, from -0.7 to 0.4 of the radius. The tallest possible corner, at
            // 0.7 across and 0.55 up, is 0.89 from the centre and still within the glass.
            for (var house = -0.7f; house < 0.6f; house += 0.22f)
                mural.Rect(
                    x + house * radius,
                    y,
                    x + (house + 0.16f) * radius,
                    y + radius * dice.Range(0.15f, 0.55f)
                );
            for (var i = -2; i <= 2; i++)
                mural
                    .Paint(Hex(0x308898), glow: 0.6f)
                    .Disc(x + i * radius * 0.32f, y - radius * 0.3f, 0.08f, 6);
        }
        // Painted last so that the sea bed covers the legs of the pods.
        mural
            .Paint(Hex(0x04142A))
            .Ridge(32, x => 0.6f + 0.7f * MathF.Sin(x * 0.5f) + 0.3f * MathF.Sin(x * 1.7f));
    }

    private static void Jellies(Mural mural, Dice dice)
    {
        for (var y = 17f; y < 76; y += dice.Range(4, 8))
        {
            // As in Stacks, top keeps this round's y for the lambda below, since the loop changes
            // y.
            var (x, top, size) = (dice.Range(-7.5f, 7.5f), y, dice.Range(0.45f, 0.9f));
            var color = dice.Pick([Hex(0x8078FF, 0.26f), Hex(0x50C8FF, 0.2f)]);
            mural
                .Fade(y, color.WithAlpha(0.08f), y + size, color)
                .Ellipse(x, y, size, size * 0.8f, 8, 0, 180);
            // Fades over exactly the length of the tentacles, 3 sizes, so their ends dissolve.
            mural.Fade(y - 3 * size, color.WithAlpha(0), y, color);
            foreach (var arm in new[] { -0.6f, -0.2f, 0.2f, 0.6f })
                mural.Stroke(
                    6,
                    t => new(x + size * (arm + 0.15f * MathF.Sin(t * 7 + arm * 4)), top - 3 * size * t),
                    _ => 0.07f
                );
        }
    }

    private static void Walls(Mural mural, Dice dice)
    {
        foreach (var side in new[] { -1, 1 })
        {
            mural.Paint(Hex(0x030E20)).Band(70, Rock, t => Rock(t) with { X = side * 40 });
            // Roots sit 0.2 inside the rock. The angle is 45 degrees on the left wall and 135 on
            // the right, so both grow up and towards the middle.
            for (var t = 0.1f; t < 1; t += dice.Range(0.03f, 0.08f))
                Coral(mural, dice, Rock(t) + new Vector2(side * 0.2f, 0), 90 + side * 45, 1.1f, forks: 2);

            // Keeps the edge between 8.45 and 9.95 from the middle. Without dice it returns the
            // same point for the same t, so the corals sit on the painted edge; side in the phase
            // makes the walls differ.
            Vector2 Rock(float t) =>
                new(
                    side * (9.2f + 0.5f * MathF.Sin(t * 47 + side) + 0.25f * MathF.Sin(t * 131)),
                    float.Lerp(Bottom, 98, t)
                );
        }
    }

    /// <summary>
    /// Draws a branch and then two shorter ones from its tip. Two forks give 1 + 2 + 4 = 7 branches
    /// with lengths of 1.1, 0.77 and about 0.54. The recursion stops at exactly 0, so forks must
    /// not start below it.
    /// </summary>
    private static void Coral(Mural mural, Dice dice, Vector2 root, float angle, float length, int forks)
    {
        var tip = root + Mural.Heading(angle) * length;
        mural.Paint(Hex(0x030E20)).Line(root.X, root.Y, tip.X, tip.Y, length * 0.22f);
        if (forks == 0)
        {
            mural.Paint(Hex(0x2C5CA0), glow: 0.7f).Diamond(tip.X, tip.Y, 0.09f, 0.09f);
            return;
        }
        foreach (var turn in new[] { -1, 1 })
            Coral(mural, dice, tip, angle + turn * dice.Range(15, 40), length * 0.7f, forks - 1);
    }

    private static void Kelp(Mural mural, Dice dice)
    {
        mural.Paint(Hex(0x031626));
        for (var i = -1; i <= 1; i++)
        {
            var (x, height) = (i * 0.8f, dice.Range(12, 20));
            // The width stays positive along the stem, as 0.45 outweighs the ripple of 0.2, and
            // shrinks to zero at the tip. Using x in the phase makes the three stems bend
            // differently.
            mural.Stroke(
                20,
                t => new(x + 0.45f * MathF.Sin(t * 13 + x * 3), t * height),
                t => (1 - t * t) * (0.45f + 0.2f * MathF.Sin(t * 30))
            );
        }
    }
}
