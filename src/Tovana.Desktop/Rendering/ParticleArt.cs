/*
 * Computes how a particle shape looks at one point, by formula alone, so a shape can be painted at
 * whatever size the caller samples it. Most shapes first get an edge value, below zero inside and
 * above zero outside, where MathF.Min joins parts and MathF.Max cuts one by another. Inside, Neon
 * or Inked then turns that value into cover, heat and light, with Ramp beneath them all. Nothing
 * here is written after start-up, which lets ParticlePass call At from several threads at once.
 */
using Tovana.Engine.Particles;

namespace Tovana.Desktop.Rendering;

/// <summary>One point of a shape: how much it covers, how white-hot it is, and how well lit.</summary>
internal readonly record struct Speck(float Cover, float Heat = 0, float Light = 1);

/// <summary>The particle shapes, each as a formula over the square from -1 to 1.</summary>
internal static class ParticleArt
{
    /// <summary>
    /// A texel of ParticlePass's atlas is 2 / 160 = 0.0125 wide, so an edge fades over about one
    /// and a half of them.
    /// </summary>
    private const float Softness = 0.018f;

    // csharpier-ignore
    private static readonly Vector3[] Billows =
    [
        new(0, 0, 0.6f), new(0.42f, 0.22f, 0.44f), new(-0.36f, 0.38f, 0.42f),
        new(-0.48f, -0.22f, 0.4f), new(0.2f, -0.48f, 0.42f),
    ];

    // csharpier-ignore
    private static readonly Vector2[] Zigzag =
    [
        new(-0.92f, -0.1f), new(-0.3f, 0.42f), new(-0.38f, -0.2f), new(0.34f, 0.2f),
        new(0.24f, -0.45f), new(0.92f, 0.1f),
    ];

    // csharpier-ignore
    private static readonly Vector2[][] Fissures =
    [
        [new(-0.9f, 0), new(-0.4f, 0.08f), new(-0.05f, -0.1f), new(0.4f, 0.1f), new(0.92f, -0.02f)],
        [new(-0.9f, 0), new(-0.55f, 0.3f), new(-0.15f, 0.38f), new(0.1f, 0.68f), new(0.55f, 0.8f)],
        [new(-0.9f, 0), new(-0.6f, -0.32f), new(-0.25f, -0.36f), new(0.05f, -0.7f), new(0.45f, -0.74f)],
        [new(-0.15f, 0.38f), new(0.3f, 0.35f), new(0.7f, 0.5f)],
        [new(-0.05f, -0.1f), new(0.3f, -0.38f), new(0.75f, -0.42f)],
    ];

    /// <summary>
    /// ParticlePass paints every value of the enum at start-up, so a new shape needs an arm here or
    /// the pass fails to construct.
    /// </summary>
    public static Speck At(ParticleShape shape, Vector2 p)
    {
        var (r, a) = (p.Length(), Vector2.Abs(p));
        return shape switch
        {
            ParticleShape.Glow => new(MathF.Pow(Ramp(1, 0, r), 2.2f)),
            ParticleShape.Dot => Neon(r - 0.5f, halo: 0.45f, core: 0.45f),
            ParticleShape.Streak => Streak(a),
            ParticleShape.Ring => Neon(MathF.Abs(r - 0.88f) - 0.014f, halo: 0.09f, core: 0.04f),
            ParticleShape.Wave => new(
                Inside(r - 0.95f) * MathF.Pow(Ramp(0.4f, 0.95f, r), 4),
                Ramp(0.9f, 0.96f, r) * 0.5f
            ),
            ParticleShape.Arc => Arc(p),
            ParticleShape.Star => Neon(
                (MathF.Pow(a.X, 0.42f) + MathF.Pow(a.Y, 0.42f) - 1) * 0.3f + 0.015f,
                halo: 0.04f,
                core: 0.08f
            ),
            ParticleShape.Burst => Burst(p),
            ParticleShape.Shard => new(Inside(Shard(p)), 0, p.Y > 0.25f * p.X ? 1 : 0.6f),
            ParticleShape.Smoke => Smoke(p),
            ParticleShape.Drop => new(
                Inside(Teardrop(p)),
                Ramp(0.3f, 0.1f, (p - new Vector2(0.45f, 0.2f)).Length()) * 0.7f
            ),
            ParticleShape.Flame => new(Ramp(0.05f, -0.25f, Teardrop(p)), Ramp(-0.25f, -0.6f, Teardrop(p))),
            ParticleShape.Bolt => Neon(Distance(p, Zigzag) - 0.055f * (1 - a.X), halo: 0.12f, core: 0.05f),
            ParticleShape.Crack => Neon(
                Fissures.Min(line => Distance(p, line)) - 0.02f * (1 - p.X),
                halo: 0.06f,
                core: 0.03f
            ),
            ParticleShape.Hexagon => Hexagon(MathF.Max(a.Y, a.X * 0.866f + a.Y * 0.5f) - 0.76f),
            ParticleShape.Chevron => Neon(
                MathF.Max(MathF.Abs(p.X + a.Y - 0.4f) * 0.7f - 0.15f, a.Y - 0.82f),
                halo: 0.1f,
                core: 0.5f
            ),
            ParticleShape.Reticle => Neon(Reticle(a, r), halo: 0.06f, core: 0.1f),
            ParticleShape.Plus => Neon(
                MathF.Max(MathF.Min(a.X, a.Y) - 0.24f, MathF.Max(a.X, a.Y) - 0.75f),
                halo: 0.2f,
                core: 0.6f
            ),
            ParticleShape.Exclamation => Inked(Exclamation(p)),
            ParticleShape.Warning => Warning(p),
            _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
        };
    }

    private static Speck Streak(Vector2 a)
    {
        // One on the long axis, zero at the rim and negative outside. At a.X = 0.5 the half width
        // is about 0.5, so a.Y = 0.25 gives a depth of 0.5 and a cover of about 0.91. The floor
        // avoids dividing by zero at the tip.
        var depth = 1 - a.Y / MathF.Max(0.9f * MathF.Pow(MathF.Max(0, 1 - a.X), 0.85f), 1e-4f);
        return new(Ramp(0, 0.55f, depth), Ramp(0.55f, 0.95f, depth) * (1 - a.X));
    }

    // What is left of a disc when a second one, further back, is taken out of it.
    private static Speck Arc(Vector2 p)
    {
        var outer = p.Length() - 0.92f;
        var inner = (p + new Vector2(0.24f, 0)).Length() - 0.9f;
        // Zero on the rim of the disc taken out and one on the outer rim: along the x axis, 0.66
        // gives 0 and 0.92 gives 1. The floor keeps the divisor positive where the rims cross.
        var across = inner / MathF.Max(inner - outer, 1e-4f);
        var cover = Inside(outer) * MathF.Pow(Ramp(0, 0.8f, across), 1.5f) * Ramp(-0.25f, 0.15f, p.X);
        return new(cover, Ramp(0.76f, 0.92f, across) * Ramp(-0.1f, 0.5f, p.X));
    }

    private static Speck Burst(Vector2 p)
    {
        ReadOnlySpan<float> spikes = [0.95f, 0.55f, 0.8f, 0.5f, 0.92f, 0.62f, 0.74f, 0.48f, 0.86f, 0.58f];
        // Counts spikes around the circle, from 0 to 10. The remainder below brings the 10 at
        // exactly half a turn back to the first spike. Each spike peaks midway through its count,
        // as at 5.5, and falls to a reach of 0.24 at whole numbers.
        var turn = (MathF.Atan2(p.Y, p.X) / MathF.Tau + 0.5f) * spikes.Length;
        var reach = float.Lerp(
            0.24f,
            spikes[(int)turn % spikes.Length],
            MathF.Pow(1 - MathF.Abs(turn % 1 * 2 - 1), 2.2f)
        );
        // Scaling the edge by 0.4 spreads its fade over 0.045 along the radius instead of 0.018.
        return new(Inside((p.Length() - reach) * 0.4f), Ramp(0.85f, 0.45f, p.Length() / reach));
    }

    private static Speck Smoke(Vector2 p)
    {
        // The nearest rim among the discs decides, which merges them into one cloud without seams.
        var edge = Billows.Min(billow => Vector2.Distance(p, billow.XY) - billow.Z);
        return new(
            Ramp(0.04f, -0.12f, edge),
            0,
            float.Lerp(0.72f, 1, Ramp(0.75f, 0.45f, (p - new Vector2(-0.15f, 0.25f)).Length()))
        );
    }

    /// <summary>
    /// Deep inside, the rim's glow has faded to nothing, so a floor of 0.2 leaves a faint pane.
    /// Taking the larger of the two keeps the glow near the rim.
    /// </summary>
    private static Speck Hexagon(float edge) =>
        Neon(MathF.Abs(edge) - 0.035f, halo: 0.1f, core: 0.1f) is var rim && edge < 0
            ? rim with
            {
                Cover = MathF.Max(rim.Cover, 0.2f),
            }
            : rim;

    private static Speck Warning(Vector2 p)
    {
        var triangle = MathF.Max(-p.Y - 0.6f, MathF.Abs(p.X) * 0.866f + p.Y * 0.5f - 0.37f);
        // Doubling the point draws the mark at half size, and halving the result brings the
        // distance back to scale, so its edge is as soft as the others. The mark goes into heat,
        // which sets it apart from the lit triangle.
        return Inked(triangle) with { Heat = Inside(Exclamation((p + new Vector2(0, 0.1f)) * 2) / 2) };
    }

    /// <summary>
    /// A bar from -0.2 to 0.8 in height, its half width growing from 0.12 to 0.22, joined to a dot
    /// of radius 0.19 at -0.6.
    /// </summary>
    private static float Exclamation(Vector2 p) =>
        MathF.Min(
            MathF.Max(MathF.Abs(p.X) - 0.14f - 0.1f * p.Y, MathF.Abs(p.Y - 0.3f) - 0.5f),
            (p + new Vector2(0, 0.6f)).Length() - 0.19f
        );

    /// <summary>
    /// Expects the point folded into one quadrant, so one arc and one tick serve all sides. The arc
    /// stops within 0.24 of an axis, and the tick fills that gap from 0.64 to 0.92, widening
    /// outwards from a point.
    /// </summary>
    private static float Reticle(Vector2 a, float r)
    {
        var (near, far) = (MathF.Min(a.X, a.Y), MathF.Max(a.X, a.Y));
        var arcs = MathF.Max(MathF.Abs(r - 0.78f) - 0.028f, 0.24f - near);
        return MathF.Min(arcs, MathF.Max(near - (far - 0.64f) * 0.36f, far - 0.92f));
    }

    private static float Shard(Vector2 p) =>
        MathF.Max(
            MathF.Max(0.45f * p.X + 0.89f * p.Y - 0.4f, 0.2f * p.X - 0.98f * p.Y - 0.28f),
            -0.95f * p.X + 0.3f * p.Y - 0.65f
        );

    /// <summary>
    /// The two halves meet at x = 0.3, where the sine reaches 1 and the half width equals the
    /// disc's radius of 0.62. It narrows to nothing at x = -0.95.
    /// </summary>
    private static float Teardrop(Vector2 p) =>
        p.X > 0.3f
            ? (p - new Vector2(0.3f, 0)).Length() - 0.62f
            : MathF.Abs(p.Y) - 0.62f * MathF.Sin((p.X + 0.95f) / 1.25f * MathF.PI / 2);

    /// <summary>A lit shape, from the distance to its edge: a halo outside, and white at that depth inside.</summary>
    private static Speck Neon(float edge, float halo, float core) =>
        new(MathF.Max(Inside(edge), 0.45f * MathF.Pow(Ramp(halo, 0, edge), 2)), Ramp(0, -core, edge));

    /// <summary>
    /// Cover reaches 0.1 past the edge while light drops to 0.08 there, which leaves a dark border
    /// around the shape.
    /// </summary>
    private static Speck Inked(float edge) => new(Inside(edge - 0.1f), 0, MathF.Max(0.08f, Inside(edge)));

    /// <summary>
    /// Clamping the share to the segment rounds the ends of the line. Neighbouring points must
    /// differ, since the squared length between them is a divisor.
    /// </summary>
    private static float Distance(Vector2 p, Vector2[] line)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < line.Length; i++)
        {
            var (from, along) = (p - line[i - 1], line[i] - line[i - 1]);
            var share = Math.Clamp(Vector2.Dot(from, along) / along.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, (from - along * share).Length());
        }
        return nearest;
    }

    private static float Inside(float edge) => Ramp(Softness / 2, -Softness / 2, edge);

    /// <summary>
    /// Works in both directions: with zeroAt above oneAt it falls as the value grows, so Ramp(0.3,
    /// 0.1, 0.2) is 0.5. The two bounds must differ.
    /// </summary>
    private static float Ramp(float zeroAt, float oneAt, float value) =>
        Math.Clamp((value - zeroAt) / (oneAt - zeroAt), 0, 1);
}
