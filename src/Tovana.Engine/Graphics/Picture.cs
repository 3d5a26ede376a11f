using Tovana.Engine.Cameras;

namespace Tovana.Engine.Graphics;

/// <summary>What a camera sees, for a widget of about that size to show. It is drawn only while one does.</summary>
public sealed class Picture(Camera camera, int width, int height)
{
    private const float Margin = 1.08f;

    public Camera Camera { get; } = camera;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The one object to draw, on a clear ground; without one, the picture shows the world.</summary>
    public SceneObject? Subject { get; init; }

    /// <summary>False for a picture that is drawn once and kept.</summary>
    public bool IsLive { get; init; } = true;

    /// <summary>Whether what glows in it has a halo, at the price of drawing it twice.</summary>
    public bool Blooms { get; init; }

    /// <summary>A still of a whole model, which need not be in the scene.</summary>
    public static Picture Of(SceneObject model, int width, int height)
    {
        var bounds = model
            .FindAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.Enabled)
            .Select(renderer => renderer.Bake().Bounds)
            .Aggregate((a, b) => a.Including(b.Min).Including(b.Max));
        var viewHeight = Math.Max(bounds.Size.Y, bounds.Size.X * height / width) * Margin;
        return Of(model, width, height, bounds.Center.XY, viewHeight / 2);
    }

    /// <summary>A still of the part of a model around <paramref name="center"/>, as for a portrait.</summary>
    public static Picture Of(SceneObject model, int width, int height, Vector2 center, float halfHeight)
    {
        var tripod = new SceneObject("Tripod") { LocalPosition = center.AtDepth(0) };
        return new Picture(tripod.Add(new Camera { HalfHeight = halfHeight }), width, height)
        {
            Subject = model,
            IsLive = false,
        };
    }
}

/// <summary>Keeps an object and all below it out of the world's view: it shows only as a <see cref="Picture.Subject"/>.</summary>
public sealed class Offstage : Component;
