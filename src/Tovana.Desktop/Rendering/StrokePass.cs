/*
 * Turns line renderers, trails and point lights into quads for one shader, which tells them apart
 * by the style number in each corner's data. Lines and trails without a tip are first gathered as
 * knots, which DrawKnots joins into a band and then clears, so the shared list must be empty when
 * the next one starts. Trails with a tip skip the knots and become a curved sheet between root and
 * tip. Halos come last, once the depth test is off.
 */
using Raylib_cs;
using Tovana.Desktop.Gpu;
using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Color = Tovana.Engine.Maths.Color;

namespace Tovana.Desktop.Rendering;

/// <summary>Draws lines, trails and the halos of lights.</summary>
internal sealed class StrokePass : IPass
{
    // The styles of stroke.frag that come after those of a line.
    private const int SheetStyle = 6;
    private const int HaloStyle = 7;

    /// <summary>How much wider than its line the light around it is.</summary>
    private const float GlowSpread = 2.4f;

    /// <summary>A swing takes few frames, so its sheet is curved through this many steps between two of them.</summary>
    private const int SheetSteps = 6;

    private readonly ShaderProgram _shader = Batch.Shader("stroke.frag");
    private readonly List<Knot> _knots = [];

    private readonly record struct Knot(Vector3 Position, float Width, Color Color);

    public void Draw(Frame frame)
    {
        var scene = frame.World.Scene;
        Rlgl.EnableDepthTest();
        foreach (var line in scene.Active<LineRenderer>())
            if (line.Points.Count > 1 && frame.Includes(line.Node))
                DrawLine(line, frame);

        foreach (var trail in scene.Active<TrailRenderer>())
        {
            if (trail.Samples.Count < 2 || !frame.Includes(trail.Node))
                continue;
            if (trail.Tip is null)
                DrawStreak(trail, frame);
            else
                DrawSheet(trail, frame);
        }

        // What is batched so far must reach the card while the depth test is still on. The halos
        // after it are drawn without the test, so meshes do not cut into them.
        frame.Batch.Flush();
        Rlgl.DisableDepthTest();
        foreach (var light in scene.Active<PointLight>())
            if (light.Halo > 0 && frame.Includes(light.Node))
                DrawHalo(light, frame);
    }

    public void Dispose() => _shader.Dispose();

    /// <summary>
    /// Falls from 1 for a new sample to 0 at the trail's duration: an age of 0.1 in a duration of
    /// 0.4 gives 0.75. The times are subtracted as doubles, before precision is lost to float.
    /// </summary>
    private static float Freshness(TrailRenderer trail, double time, Frame frame) =>
        Math.Clamp(1 - (float)(frame.World.Clock.Time - time) / trail.Duration, 0, 1);

    private void DrawLine(LineRenderer line, Frame frame)
    {
        var points = line.Points;
        // A loop visits its first point again at the end: four points give five knots, with t
        // going 0, 0.25, 0.5, 0.75, 1. The caller's check for two points keeps last above zero,
        // which t divides by.
        var last = line.IsLoop ? points.Count : points.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var (point, t) = (points[i % points.Count], (float)i / last);
            _knots.Add(
                new Knot(
                    line.InWorldSpace ? point : line.Node.ToWorld(point),
                    float.Lerp(line.Width, line.EndWidth ?? line.Width, t),
                    Color.Lerp(line.Color, line.EndColor ?? line.Color, t)
                )
            );
        }
        // Only the remainder within one spacing is kept, and it is taken before the cast, so a
        // long session does not wear down the float's precision.
        var scroll = (float)(frame.World.Clock.RealTime * line.ScrollSpeed % line.Spacing);
        DrawKnots(frame, line.Style, line.Spacing, -scroll);
    }

    private void DrawStreak(TrailRenderer trail, Frame frame)
    {
        for (var i = 0; i < trail.Samples.Count; i++)
        {
            var sample = trail.Samples[i];
            // The first sample is forced to nothing, so the streak starts from a point however
            // young that sample is.
            var fresh = i == 0 ? 0 : Freshness(trail, sample.Time, frame);
            _knots.Add(
                new Knot(sample.Root, trail.Width * fresh, trail.Color.WithAlpha(trail.Color.A * fresh))
            );
        }
        DrawKnots(frame, LineStyle.Glow, 1, 0);
    }

    /// <summary>Draws the gathered knots as one band, mitred at gentle bends and broken at sharp ones.</summary>
    private void DrawKnots(Frame frame, LineStyle style, float spacing, float along)
    {
        var isLight = style is LineStyle.Glow or LineStyle.Beam;
        frame.Batch.Use(_shader, isLight ? Blend.Additive : Blend.Alpha);
        for (var i = 0; i < _knots.Count - 1; i++)
        {
            var side = SideOf(i);
            var length = Vector2.Distance(_knots[i].Position.XY, _knots[i + 1].Position.XY);
            // Each rung returns its minus side first, so a, b, c, d run around the quad and do not
            // cross.
            var (a, d) = Rung(_knots[i], Mitre(side, SideOf(i - 1)), along);
            // The start rung above must be made first, because this call moves the distance on by
            // the segment's length.
            var (b, c) = Rung(_knots[i + 1], Mitre(side, SideOf(i + 1)), along += length);
            frame.Batch.Quad(a, b, c, d);
        }
        _knots.Clear();

        (Corner, Corner) Rung(Knot knot, Vector2 side, float distance)
        {
            var half = knot.Width / 2;
            // The quad is wider than the line to leave room for the glow and a pixel of edge. A
            // glowing line of width 0.2 reaches 0.24 plus that pixel, while half in the data still
            // tells its true edge.
            var reach = (isLight ? half * GlowSpread : half) + frame.WorldPixel;
            var data = new Vector4((int)style, half, spacing, frame.WorldPixel);
            var (middle, offset) = (Camera.Slanted(knot.Position), (side * reach).AtDepth(0));
            return (
                new Corner(middle - offset, new Vector2(distance, -reach), knot.Color, data),
                new Corner(middle + offset, new Vector2(distance, reach), knot.Color, data)
            );
        }

        // Dividing by one plus the cosine keeps the band's width through the bend: at a cosine of
        // 0.8 the joint is about 1.05 long. Bends sharper than about 53 degrees keep their own
        // side, as the joint would grow into a spike.
        static Vector2 Mitre(Vector2 side, Vector2 neighbour) =>
            Vector2.Dot(side, neighbour) is > 0.6f and var cosine ? (side + neighbour) / (1 + cosine) : side;
    }

    private Vector2 SideOf(int segment)
    {
        // A missing neighbour gives zero, whose dot product fails the test in Mitre, so the band
        // ends square.
        if (segment < 0 || segment >= _knots.Count - 1)
            return Vector2.Zero;

        var along = (_knots[segment + 1].Position - _knots[segment].Position).XY.Normalized();
        return new Vector2(-along.Y, along.X);
    }

    private void DrawSheet(TrailRenderer trail, Frame frame)
    {
        frame.Batch.Use(_shader, Blend.Additive);
        var samples = trail.Samples;
        var steps = (samples.Count - 1) * SheetSteps;
        var (root, tip) = Rung(0);
        for (var step = 1; step <= steps; step++)
        {
            var (nextRoot, nextTip) = Rung(step);
            frame.Batch.Quad(root, nextRoot, nextTip, tip);
            (root, tip) = (nextRoot, nextTip);
        }

        (Corner Root, Corner Tip) Rung(int step)
        {
            // Step 13 lies a sixth of the way from sample 2 to sample 3. The last step lands on
            // the last sample with t at zero.
            var (i, t) = (step / SheetSteps, (float)(step % SheetSteps) / SheetSteps);
            var (a, b, c, d) = (At(i - 1), At(i), At(i + 1), At(i + 2));
            // Besides ageing, the sheet fades in from its first sample and is free of that limit
            // after two thirds of its steps.
            var fresh = Math.Min(
                Freshness(trail, double.Lerp(b.Time, c.Time, t), frame),
                1.5f * step / steps
            );
            var data = new Vector4(SheetStyle, 0, 0, 0);

            // The blade keeps its length as it turns, which is what makes the sheet an arc.
            var hilt = CatmullRom.Point(a.Root, b.Root, c.Root, d.Root, t);
            // Blending two directions shortens the vector between them, so it is normalized and
            // given the length from sample b again.
            var blade =
                Vector3.Lerp(b.Tip - b.Root, c.Tip - c.Root, t).Normalized() * b.Tip.DistanceTo(b.Root);
            return (
                new Corner(Camera.Slanted(hilt), new Vector2(fresh, 0), trail.Color, data),
                new Corner(Camera.Slanted(hilt + blade), new Vector2(fresh, 1), trail.Color, data)
            );
        }

        // The curve needs a sample on either side of its span, so the end ones stand in for those
        // beyond the trail.
        TrailRenderer.Sample At(int i) => samples[Math.Clamp(i, 0, samples.Count - 1)];
    }

    private void DrawHalo(PointLight light, Frame frame)
    {
        // A light of range 6 gets arms of 3 from its centre.
        var radius = light.Range / 2;
        frame.Batch.Use(_shader, Blend.Additive);
        frame.Batch.Quad(
            Camera.Slanted(light.Node.Position).XY,
            Vector2.UnitX * radius,
            Vector2.UnitY * radius,
            light.Color.WithAlpha(light.Halo * light.Intensity),
            new Vector4(HaloStyle, 0, 0, 0)
        );
    }
}
