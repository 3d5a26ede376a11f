using static Tovana.Content.Ui.Palette;

namespace Tovana.Desktop.Windowing;

/// <summary>The game's icon, a blade's cut across the moon of the title screen, painted at any size.</summary>
/// <remarks>The window shows it, and the Windows program carries it as <c>Tovana.ico</c>.</remarks>
public static class Emblem
{
    /// <summary>The sizes that the icon file holds, from the smallest a system list shows to the largest.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    // Drawn on a square of 64 units, y down.
    private const float Design = 64;
    private const float MoonRadius = 29;
    private const float RimWidth = 2.2f;
    private const float CutWidth = 3.8f;
    private const float CoreWidth = 1.9f;
    private const float GlowWidth = 7.5f;

    /// <summary>Samples per pixel along each side.</summary>
    private const int Fineness = 4;

    private static readonly Vector2 Middle = new(Design / 2);
    private static readonly Vector2 CutFrom = new(4, 60);
    private static readonly Vector2 CutTo = new(60, 4);
    private static readonly Color MoonTop = Color.Hex(0x2E1A6B);

    /// <summary>Rows from the top, four bytes a pixel (red, green, blue, alpha), not premultiplied.</summary>
    public static byte[] Paint(int size)
    {
        var pixels = new byte[size * size * 4];
        var unit = Design / size;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var sum = Vector4.Zero;
            for (var j = 0; j < Fineness; j++)
            for (var i = 0; i < Fineness; i++)
                sum += At(new Vector2(x + (i + 0.5f) / Fineness, y + (j + 0.5f) / Fineness) * unit);
            var mean = sum / (Fineness * Fineness);
            var color = mean.W > 0 ? new Vector4(new Vector3(mean.X, mean.Y, mean.Z) / mean.W, mean.W) : mean;
            var at = (y * size + x) * 4;
            for (var channel = 0; channel < 4; channel++)
                pixels[at + channel] = (byte)Math.Round(Math.Clamp(color[channel], 0, 1) * 255);
        }
        return pixels;
    }

    /// <summary>The premultiplied colour at a point of the design.</summary>
    private static Vector4 At(Vector2 point)
    {
        var color = Vector4.Zero;
        var fromMiddle = Vector2.Distance(point, Middle);
        var height = point.Y / Design;
        if (fromMiddle <= MoonRadius)
        {
            color = Over(color, Color.Lerp(MoonTop, Night, height));
            if (fromMiddle >= MoonRadius - RimWidth)
                color = Over(color, Color.Lerp(Violet.WithAlpha(0.35f), Magenta, height));
        }

        // The cut is widest at its middle and comes to a point at both ends.
        var along = CutTo - CutFrom;
        var t = Math.Clamp(Vector2.Dot(point - CutFrom, along) / along.LengthSquared(), 0, 1);
        var off = Vector2.Distance(point, CutFrom + along * t);
        var swell = 1 - (2 * t - 1) * (2 * t - 1);
        var fade = 1 - off / (GlowWidth * swell);
        if (fade > 0)
            color = Over(color, Cyan.WithAlpha(0.4f * fade * fade));
        if (off < CutWidth * swell)
            color = Over(color, Cyan);
        if (off < CoreWidth * swell)
            color = Over(color, Color.White);
        return color;
    }

    private static Vector4 Over(Vector4 below, Color top) =>
        new Vector4(top.R, top.G, top.B, 1) * top.A + below * (1 - top.A);
}
