/*
 * Paints a space theme around an eclipsed sun: trace-like panel cells and a backdrop reaching from
 * the starry sky to dark ribs at both sides. PaintBackdrop registers the layers and hands the dice
 * to the painters that vary. Flares and Halo draw around (0, 0) and are carried to the sun by the
 * Turning motion, while the discs and the sky use the Eclipse position directly. Planet, Shards
 * and Ribs work in scene coordinates. Paint persists on the Mural between calls, and several
 * painters rely on it.
 */
using Tovana.Engine.Modeling;
using static Tovana.Content.Scenery.Backdrop;
using static Tovana.Content.Scenery.Motifs;
using static Tovana.Engine.Maths.Color;

namespace Tovana.Content.Scenery.Themes;

/// <summary>The machines' citadel high above the world, around an eclipsed sun.</summary>
internal sealed class Orbit : Theme
{
    /// <summary>
    /// The one place to move the sun: sky glow, discs, flares and halos take their centre from
    /// here.
    /// </summary>
    private static readonly Vector2 Eclipse = new(1.5f, 23);

    public override Color Edge => Hex(0xB8A8FF);
    public override Color Deck => Hex(0x9C98B8);
    public override Color Plate => Hex(0x3A3654);

    internal override void PaintPanel(Mural mural, Cell cell, Dice dice)
    {
        // Swapping the two edges mirrors the trace vertically, so one set of shapes serves both
        // variants. It also reverses the winding of the polygon. While half the height is the
        // smaller limit, the slanted run is as long as the cell is high, which makes 45 degrees;
        // the width limit keeps it within the middle half of a narrow cell.
        var (from, to) = dice.Chance(0.5f) ? (cell.Top, cell.Bottom) : (cell.Bottom, cell.Top);
        var slope = Math.Min(cell.Height / 2, cell.Width / 4);
        // Shifted 0.25 to the right of the trace, so a strip of plain plate remains between line
        // and shadow.
        mural
            .Paint(Plate * 0.45f)
            .Polygon(
                (cell.X - slope + 0.25f, from),
                (cell.Right, from),
                (cell.Right, to),
                (cell.X + slope + 0.25f, to)
            );
        mural.Paint(Hex(0xB89C58) * dice.Range(0.6f, 1), glow: 0.3f);
        mural
            .Line(cell.Left, from, cell.X - slope, from, 0.05f)
            .Line(cell.X - slope, from, cell.X + slope, to, 0.05f);
        mural.Diamond(cell.Left, from, 0.1f, 0.1f).Diamond(cell.X + slope, to, 0.1f, 0.1f);
    }

    protected override void PaintBackdrop(Backdrop backdrop, Dice dice)
    {
        backdrop.Solid(
            SkyDistance,
            mural =>
                mural.Stars(
                    dice,
                    240,
                    2,
                    mural.Sky([(2, 0x1C1C50), (12, 0x0E0C2C), (40, 0x040410)], Eclipse, 10, 0x301C58)
                )
        );
        backdrop.Light(SkyDistance, mural => Flares(mural, dice), Turning(Eclipse.X, Eclipse.Y, 1));
        // The dark disc is 0.07 smaller and shifted by about 0.057, so it stays inside the bright
        // one and leaves a rim that is thickest at the upper left. A shift beyond 0.07 would break
        // the rim.
        backdrop.Solid(
            SkyDistance,
            mural =>
                mural
                    .Paint(Hex(0xC8B0F0), glow: 0.8f)
                    .Disc(Eclipse.X, Eclipse.Y, 3.3f, 56)
                    .Paint(Hex(0x05040E))
                    .Disc(Eclipse.X + 0.04f, Eclipse.Y - 0.04f, 3.23f, 56)
        );
        // The halos turn in opposite directions. The inner one's spikes end at 6.4 + 1.9 = 8.3,
        // short of the outer ring at 9.14.
        backdrop.Solid(SkyDistance, mural => Halo(mural, 6.4f, 5), Turning(Eclipse.X, Eclipse.Y, -3));
        backdrop.Solid(SkyDistance, mural => Halo(mural, 9.2f, 9), Turning(Eclipse.X, Eclipse.Y, 1.6f));
        backdrop.Solid(0.86f, mural => Planet(mural, dice));
        backdrop.Solid(0.72f, mural => Shards(mural, dice, 0.5f, Hex(0x201C48)), Bobbing(0.3f, 0.4f));
        backdrop.Solid(0.58f, mural => Shards(mural, dice, 1, Hex(0x14122E)), Bobbing(0.5f, 0.3f));
        backdrop.Solid(0.4f, Ribs);
        backdrop.Motes(dice, 0.35f, Hex(0xB8A0FF, 0.35f), speed: 3, new Vector2(0.04f, 0.3f));
    }

    private static void Flares(Mural mural, Dice dice)
    {
        mural.Corona(Vector2.Zero, 3.2f, 5, Hex(0x9870F0, 0.36f), 40);
        // Steps of 12 to 30 degrees give between 12 and 30 shafts. They begin at radius 3, within
        // the disc's 3.3, so no gap opens at its edge.
        for (var angle = 0f; angle < 360; angle += dice.Range(12, 30))
            mural.Shaft(
                Mural.Heading(angle) * 3,
                Mural.Heading(angle) * dice.Range(6, 10),
                0.7f,
                0.1f,
                Hex(0xA080FF, 0.2f)
            );
    }

    private static void Halo(Mural mural, float radius, int arcs)
    {
        for (var i = 0; i < arcs; i++)
        {
            // An arc fills 80% of its slot. With 5 arcs the first runs from 0 to 57.6 degrees and
            // the next begins at 72.
            var (from, to) = (360f * i / arcs, 360 * (i + 0.8f) / arcs);
            var middle = Mural.Heading((from + to) / 2);
            mural.Paint(Hex(0x100C28)).Ring(0, 0, radius, radius + 0.55f, 8, from, to);
            // Takes the ring's dark paint, so it has to come before the lighter one is set. The
            // spike starts 0.05 inside the outer edge of the ring and narrows from 0.9 to nothing.
            mural.Stroke(1, t => middle * (radius + 0.5f + 1.4f * t), t => 0.9f * (1 - t));
            mural.Paint(Hex(0x4C3888)).Ring(0, 0, radius - 0.06f, radius, 8, from, to);
        }
    }

    private static void Planet(Mural mural, Dice dice)
    {
        const float Radius = 30;
        // Puts the centre at (-5, -22), so the horizon peaks at y = 8 and just the upper part of
        // the globe rises into view.
        var center = new Vector2(-5, 8 - Radius);
        mural.Paint(Hex(0x081030)).Disc(center.X, center.Y, Radius - 3, 48);
        // The band begins in the disc's paint, still in force, at depth 7, well inside the disc's
        // edge at depth 3, which hides that edge. The next band then picks up the colour this one
        // ends on.
        mural.Band(48, t => Rim(t, 7), t => Rim(t, 1), Hex(0x142C68));
        mural.Paint(Hex(0x142C68)).Band(48, t => Rim(t, 1), t => Rim(t, 0), Hex(0x3060B0));
        mural.Paint(Hex(0x5888D8), glow: 0.6f).Band(48, t => Rim(t, 0.05f), t => Rim(t, -0.04f));

        // The lights of the cities below
        for (var city = 0; city < 22; city++)
        {
            // Along the rim this covers 54 to 108 degrees, at a depth where the surface is dark.
            var at = Rim(dice.Range(0.2f, 0.65f), dice.Range(2, 9));
            for (var i = 0; i < 9; i++)
                mural
                    .Paint(Hex(0x887050) * dice.Range(0.5f, 1), glow: 0.3f)
                    .Diamond(
                        at.X + dice.InsideSphere().X * 1.2f,
                        at.Y + dice.InsideSphere().Y * 0.4f,
                        0.07f,
                        0.05f
                    );
        }

        // Spreads t over 30 to 150 degrees, so 0.5 is straight up and gives (-5, 8 - depth). A
        // negative depth lies above the surface, as the glow line uses.
        Vector2 Rim(float t, float depth) =>
            center + Mural.Heading(float.Lerp(30, 150, t)) * (Radius - depth);
    }

    private static void Shards(Mural mural, Dice dice, float scale, Color stone)
    {
        var side = 1;
        // The side flips along with the step, so shards alternate between right and left. The
        // scale changes their size and spacing but not their distance from the middle.
        for (var y = 6f; y < 76; y += dice.Range(5, 9) * scale, side = -side)
        {
            var (x, width, height) = (
                side * dice.Range(4.5f, 8),
                dice.Range(0.6f, 1.1f) * scale,
                dice.Range(2.5f, 4.5f) * scale
            );
            mural
                .Paint(stone)
                .Polygon((x, y + height * 0.6f), (x - width, y), (x, y - height), (x + width, y));
            // Lightens the half that faces the middle. The fade ends at y + height but the shape
            // stops at 0.6 of that, so the top reaches 1.8 times the stone colour, not 2.
            mural
                .Fade(y - height, stone, y + height, stone * 2)
                .Polygon((x, y + height * 0.6f), (x - side * width, y), (x, y - height));
            mural.Paint(Hex(0x6048B0), glow: 0.6f).Diamond(x, y, 0.12f * scale, 0.45f * scale);
        }
    }

    private static void Ribs(Mural mural)
    {
        foreach (var side in new[] { -1, 1 })
        {
            mural.Paint(Hex(0x07060F)).Rect(side * 9.3f, Bottom, side * 40, 98);
            // The sides start 4 apart in height, which keeps left and right ribs from lining up at
            // their spacing of 9.
            for (var y = Bottom + side * 2; y < 98; y += 9)
            {
                mural
                    .Paint(Hex(0x0A0918))
                    .Polygon(
                        (side * 9.4f, y),
                        (side * 8.3f, y + 2),
                        (side * 8.3f, y + 4.5f),
                        (side * 7.3f, y + 7.5f),
                        (side * 9.4f, y + 5.5f)
                    );
                // Follows two inner edges of the polygon above, so the points must change
                // together.
                mural
                    .Paint(Hex(0x282050))
                    .Line(side * 8.3f, y + 2, side * 8.3f, y + 4.5f, 0.07f)
                    .Line(side * 8.3f, y + 4.5f, side * 7.3f, y + 7.5f, 0.07f);
                mural.Paint(Hex(0x483888), glow: 0.6f).Diamond(side * 8.9f, y + 3.4f, 0.1f, 0.6f);
            }
        }
    }
}
