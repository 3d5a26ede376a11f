using Tovana.Engine.Graphics;

namespace Tovana.Engine.Widgets;

/// <summary>What an <see cref="Image"/> shows. Vector sprites never change, so worlds may share them.</summary>
public abstract class Sprite
{
    /// <summary>Vector art drawn once, around the origin, and scaled to fit an image without stretching.</summary>
    public static Sprite Icon(Vector2 size, Action<Sketch> draw)
    {
        var sketch = new Lazy<Sketch>(() => Sketch.Of(draw));
        return new VectorSprite(_ => sketch.Value, size);
    }

    /// <summary>Vector art drawn anew for the size of each image, so that its corners and edges keep their own.</summary>
    public static Sprite Frame(Action<Sketch, Vector2> draw) =>
        new VectorSprite(size => Sketch.Of(sketch => draw(sketch, size)), null);

    /// <summary>What a camera sees, scaled to fit an image without stretching.</summary>
    public static Sprite Of(Picture picture) => Of(() => picture);

    /// <summary>A picture whose subject is not built until it is first drawn.</summary>
    public static Sprite Of(Func<Picture> take) => new PictureSprite(take);

    private protected static float Fit(Vector2 size, Vector2 room) =>
        Math.Min(room.X / size.X, room.Y / size.Y);
}

internal sealed class VectorSprite(Func<Vector2, Sketch> draw, Vector2? designSize) : Sprite
{
    public Sketch Draw(Vector2 size) => draw(size);

    public Vector2 ScaleFor(Vector2 size) => new(designSize is { } design ? Fit(design, size) : 1);
}

internal sealed class PictureSprite(Func<Picture> take) : Sprite
{
    public Picture Picture => field ??= take();

    public Vector2 SizeWithin(Vector2 room)
    {
        var size = new Vector2(Picture.Width, Picture.Height);
        return size * Fit(size, room);
    }
}
