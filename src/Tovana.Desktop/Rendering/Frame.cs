using Tovana.Desktop.Gpu;
using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;

namespace Tovana.Desktop.Rendering;

/// <summary>One kind of thing to draw. A pass only reads the world.</summary>
public interface IPass : IDisposable
{
    void Draw(Frame frame);
}

/// <summary>What a pass draws, and where to: the game's picture or a <see cref="Picture"/>.</summary>
public readonly record struct Frame(World World, Camera Camera, Viewport Viewport, Batch Batch, Studio Studio)
{
    /// <summary>The one object to draw, or null for the world.</summary>
    public SceneObject? Subject { get; init; }

    public AlphaUse AlphaUse { get; init; }

    /// <summary>Half of what is in view, in world units.</summary>
    public Vector2 Extent => new(Camera.HalfHeight * Viewport.Width / Viewport.Height, Camera.HalfHeight);

    /// <summary>The size of a pixel in world units.</summary>
    public float WorldPixel => 2 * Camera.HalfHeight / Viewport.Height;

    /// <summary>The size of a pixel in screen units.</summary>
    public float ScreenPixel => (float)Screen.Height / Viewport.Height;

    /// <summary>The scale and the offset from world units to clip space.</summary>
    public Vector4 WorldView =>
        new(Vector2.One / Extent, -Camera.Center.X / Extent.X, -Camera.Center.Y / Extent.Y);

    public bool Sees(Vector2 center, Vector2 reach) =>
        Vector2.LessThanOrEqualAll(Vector2.Abs(center - Camera.Center), Extent + reach);

    /// <summary>Whether an object belongs in this frame, wherever it stands.</summary>
    public bool Includes(SceneObject node)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above == Subject)
                return true;
            if (Subject is null && Studio.IsOffstage(above))
                return false;
        }
        return Subject is null;
    }

    /// <summary>The batch takes world units from here on, as it does when a world pass begins.</summary>
    public void UseWorldUnits() => Batch.Enter(WorldView, AlphaUse);

    /// <summary>The batch takes screen units from here on.</summary>
    public void UseScreenUnits() =>
        Batch.Enter(new Vector4(2f / Screen.Width, -2f / Screen.Height, -1, 1), AlphaUse);
}
