using Tovana.Engine.Modeling;
using static Tovana.Content.Scenery.Backdrop;

namespace Tovana.Content.Scenery;

/// <summary>What several backdrops have in common.</summary>
internal static class Motifs
{
    /// <summary>The distance of the sky, which all but stands still.</summary>
    public const float SkyDistance = 0.94f;

    private const float SkyReach = 40;
    private const float SkyTop = 60;

    extension(Mural mural)
    {
        /// <summary>Fills the view with colours given from the bottom up, brightened around a light in the sky.</summary>
        public Func<Vector2, Color> Sky((float Y, int Rgb)[] stops, Vector2 light, float reach, int lightRgb)
        {
            const int Rows = 25;
            mural.Paint(ColorAt);
            for (var row = 0; row < Rows; row++)
            {
                var (low, high) = (
                    float.Lerp(Bottom, SkyTop, (float)row / Rows),
                    float.Lerp(Bottom, SkyTop, (row + 1f) / Rows)
                );
                mural.Band(12, t => new(Across(t), low), t => new(Across(t), high));
            }
            return ColorAt;

            // Fine in the middle, where it is seen.
            static float Across(float t) => t is 0 or 1 ? (2 * t - 1) * SkyReach : (2 * t - 1) * Reach;

            Color ColorAt(Vector2 point)
            {
                var above = Math.Max(
                    1,
                    Array.FindIndex(stops, stop => stop.Y >= Math.Min(point.Y, stops[^1].Y))
                );
                var (from, to) = (stops[above - 1], stops[above]);
                var color = Color.Lerp(
                    Color.Hex(from.Rgb),
                    Color.Hex(to.Rgb),
                    Math.Clamp((point.Y - from.Y) / (to.Y - from.Y), 0, 1)
                );
                return Color.Lerp(
                    color,
                    Color.Hex(lightRgb),
                    MathF.Exp(-Vector2.DistanceSquared(point, light) / (reach * reach))
                );
            }
        }

        public void Stars(Dice dice, int count, float fromY, Func<Vector2, Color> sky)
        {
            for (var i = 0; i < count; i++)
            {
                var (at, shine) = (
                    new Vector2(dice.Range(-13, 13), dice.Range(fromY, 44)),
                    MathF.Pow(dice.Value(), 3)
                );
                var size = 0.05f + 0.04f * shine;
                mural
                    .Paint(Color.Lerp(sky(at), Color.Hex(0xD8E4FF), 0.25f + 0.55f * shine), glow: shine)
                    .Diamond(at.X, at.Y, size, size);
                if (shine > 0.8f)
                    mural.Diamond(at.X, at.Y, 0.26f, 0.03f).Diamond(at.X, at.Y, 0.03f, 0.26f);
            }
        }

        /// <summary>Land from side to side, as high as <paramref name="height"/> says at each x.</summary>
        public void Ridge(int steps, Func<float, float> height) =>
            mural.Band(
                steps,
                t => new((2 * t - 1) * Reach, Bottom),
                t => new((2 * t - 1) * Reach, height((2 * t - 1) * Reach))
            );

        /// <summary>A slack cable.</summary>
        public void Cable(Vector2 from, Vector2 to, float sag, float width) =>
            mural.Stroke(
                14,
                t => Vector2.Lerp(from, to, t) - Vector2.UnitY * (4 * sag * t * (1 - t)),
                _ => width
            );

        /// <summary>An upright lattice of struts.</summary>
        public void Truss(float x, float bottom, float top, float width)
        {
            var (left, right, bar) = (x - width / 2, x + width / 2, width * 0.1f);
            mural.Line(left, bottom, left, top, 1.5f * bar).Line(right, bottom, right, top, 1.5f * bar);
            for (var y = bottom; y + width <= top; y += width)
                mural.Line(left, y, right, y + width, bar).Line(right, y, left, y + width, bar);
        }

        /// <summary>For a layer of light: a beam from a point that fades as it widens.</summary>
        public void Shaft(Vector2 from, Vector2 to, float fromWidth, float toWidth, Color color)
        {
            var length = Vector2.Distance(from, to);
            var side = new Vector2(from.Y - to.Y, to.X - from.X) / length;
            mural.Paint(point =>
                color.WithAlpha(1.5f * color.A * Math.Max(0, 1 - Vector2.Distance(point, from) / length))
            );
            foreach (var edge in new[] { -0.75f, 0.75f })
                mural.Band(
                    8,
                    t => Vector2.Lerp(from, to, t),
                    t => Vector2.Lerp(from, to, t) + side * edge * float.Lerp(fromWidth, toWidth, t),
                    color.WithAlpha(0)
                );
        }

        /// <summary>For a layer of light: a glow that dies away outwards from a circle.</summary>
        public void Corona(Vector2 center, float inner, float outer, Color color, int sides = 24) =>
            mural
                .Paint(color)
                .Band(
                    sides,
                    t => center + Mural.Heading(360 * t) * inner,
                    t => center + Mural.Heading(360 * t) * outer,
                    color.WithAlpha(0)
                );
    }

    /// <summary>Specks that drift through the air for ever: rain, sparks, snow, bubbles.</summary>
    /// <param name="speed">Upwards, in units a second.</param>
    public static void Motes(
        this Backdrop backdrop,
        Dice dice,
        float distance,
        Color color,
        float speed,
        Vector2 size,
        int count = 22
    )
    {
        // The pattern repeats, so the layer can jump back by one period unseen.
        const float Period = 36;
        var phase = dice.Range(0, MathF.Tau);
        backdrop.Light(
            distance,
            mural =>
            {
                for (var i = 0; i < count; i++)
                {
                    var (x, y, scale) = (dice.Range(-12, 12), dice.Range(0, Period), dice.Range(0.5f, 1));
                    mural.Paint(color.WithAlpha(color.A * scale));
                    for (var copy = -2; copy < 4; copy++)
                        mural.Diamond(x, y + copy * Period, size.X * scale, size.Y * scale);
                }
            },
            time => (new Vector2(MathF.Sin(time * 0.4f + phase) * 0.8f, time * speed % Period), 0)
        );
    }

    /// <summary>Crosses the view again and again; a negative speed goes left.</summary>
    public static Motion Crossing(float y, float speed, float reach, float start = 0.35f) =>
        time =>
            (
                new Vector2(
                    MathF.Sign(speed) * ((time * Math.Abs(speed) + 2 * reach * start) % (2 * reach) - reach),
                    y + 0.4f * MathF.Sin(time * 0.5f)
                ),
                0
            );

    public static Motion Turning(float x, float y, float degreesPerSecond) =>
        time => (new Vector2(x, y), time * degreesPerSecond);

    public static Motion Swaying(float x, float y, float degrees, float pace) =>
        time => (new Vector2(x, y), degrees * MathF.Sin(time * pace + x));

    public static Motion Bobbing(float height, float pace) =>
        time => (Vector2.UnitY * (height * MathF.Sin(time * pace)), 0);
}
