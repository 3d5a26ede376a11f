using Tovana.Engine.Modeling;

namespace Tovana.Content.Heroes.Blades;

/// <summary>A sliver of light, drawn like a pen stroke: points along its spine, and half its width at each.</summary>
internal sealed class Stroke(params (float X, float Y, float Width)[] spine)
{
    /// <summary>The same stroke scaled, turned about its start, and started from <paramref name="x"/> along the blade.</summary>
    public Stroke From(float x, float degrees, float scale = 1) =>
        new([
            .. spine.Select(point =>
            {
                var at = Vector3.Transform(new Vector3(point.X, point.Y, 0) * scale, Turn.AboutZ(degrees));
                return (at.X + x, at.Y, point.Width * scale);
            }),
        ]);

    /// <summary>Its twin across the blade's axis.</summary>
    public Stroke Flipped() => new([.. spine.Select(point => (point.X, -point.Y, point.Width))]);

    /// <summary>Adds it with a diamond's cross-section, <paramref name="share"/> of its width wide.</summary>
    public void Draw(MeshBuilder mesh, float share, float depth) =>
        mesh.Loft([.. spine.Select((point, i) => Section(i, point.Width * share, depth))]);

    private Vector3[] Section(int i, float width, float depth)
    {
        var (at, along) = (PointAt(i), (PointAt(i + 1) - PointAt(i - 1)).Normalized());
        var (across, through) = (new Vector3(-along.Y, along.X, 0) * width, Vector3.UnitZ * depth);
        return width > 0 ? [at + across, at + through, at - across, at - through] : [at];
    }

    private Vector3 PointAt(int i)
    {
        var (x, y, _) = spine[Math.Clamp(i, 0, spine.Length - 1)];
        return new(x, y, 0);
    }
}
