namespace Tovana.Engine.Widgets;

/// <summary>A picture for an <see cref="Image"/>. It never changes, so worlds may share it.</summary>
public abstract class Sprite
{
    /// <summary>Vector art drawn once, around the origin, and scaled to fit an image without stretching.</summary>
    public static Sprite Icon(Vector2 size, Action<Sketch> draw) => new IconSprite(size, draw);

    /// <summary>Vector art drawn anew for the size of each image, so that its corners and edges keep their own.</summary>
    public static Sprite Frame(Action<Sketch, Vector2> draw) => new FrameSprite(draw);

    /// <summary>The triangles for an image of that size.</summary>
    internal abstract Sketch Draw(Vector2 size);

    /// <summary>How much those triangles are enlarged.</summary>
    internal virtual float ScaleFor(Vector2 size) => 1;

    private sealed class IconSprite(Vector2 designSize, Action<Sketch> draw) : Sprite
    {
        private readonly Lazy<Sketch> _sketch = new(() => Sketch.Of(draw));

        internal override Sketch Draw(Vector2 size) => _sketch.Value;

        internal override float ScaleFor(Vector2 size) =>
            Math.Min(size.X / designSize.X, size.Y / designSize.Y);
    }

    private sealed class FrameSprite(Action<Sketch, Vector2> draw) : Sprite
    {
        internal override Sketch Draw(Vector2 size) => Sketch.Of(sketch => draw(sketch, size));
    }
}
