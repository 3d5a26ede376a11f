namespace Tovana.Engine.Modeling;

/// <summary>One closed shape of a <see cref="MeshBuilder"/>. Each call moves it on from where the last left it.</summary>
public sealed class Solid
{
    internal Solid(Surface surface, Color color, float glow, string? bone) =>
        (Surface, Color, Glow, Bone) = (surface, color, glow, bone);

    internal Surface Surface { get; }
    internal Color Color { get; private set; }
    internal float Glow { get; private set; }
    internal string? Bone { get; }
    internal bool HasTwin { get; private set; }

    /// <summary>Faces that meet at a sharper angle than this keep a hard edge.</summary>
    internal float CreaseAngle { get; private set; } = 50;

    /// <summary>One placement for each copy.</summary>
    internal List<Matrix4x4> Copies { get; } = [Matrix4x4.Identity];

    public Solid At(float x, float y, float z = 0) => At(new Vector3(x, y, z));

    public Solid At(Vector3 offset) => Then(Matrix4x4.CreateTranslation(offset));

    /// <summary>In degrees about the origin, so turn a shape before moving it.</summary>
    public Solid Turned(float x = 0, float y = 0, float z = 0) => Turned(Turn.Euler(x, y, z));

    public Solid Turned(Quaternion rotation) => Then(Matrix4x4.CreateFromQuaternion(rotation));

    public Solid Scaled(float x, float y, float z) => Then(Matrix4x4.CreateScale(x, y, z));

    public Solid Scaled(float factor) => Scaled(factor, factor, factor);

    /// <summary>Lays a shape that stands along y down, its top towards +x.</summary>
    public Solid AlongX() => Turned(z: -90);

    /// <summary>Lays a shape that stands along y down, its top towards the viewer.</summary>
    public Solid AlongZ() => Turned(x: -90);

    /// <summary>Shades every face flat, like cut metal.</summary>
    public Solid Faceted()
    {
        CreaseAngle = 5;
        return this;
    }

    /// <summary>Adds the twin across z. On a bone whose name ends in L or R, the twin goes on the other.</summary>
    public Solid Mirrored()
    {
        HasTwin = true;
        return this;
    }

    /// <summary>Adds the twin across x, on the same bone.</summary>
    public Solid MirroredX() => Repeated(2, Matrix4x4.CreateScale(-1, 1, 1));

    /// <summary>Makes a row of <paramref name="count"/>.</summary>
    public Solid Repeated(int count, Vector3 step) => Repeated(count, Matrix4x4.CreateTranslation(step));

    /// <summary>Makes a ring of <paramref name="count"/> about an axis through the origin.</summary>
    public Solid Around(Vector3 axis, int count) =>
        Repeated(count, Matrix4x4.CreateFromAxisAngle(axis, MathF.Tau / count));

    private Solid Repeated(int count, Matrix4x4 step)
    {
        var originals = Copies.Count;
        for (var i = originals; i < originals * count; i++)
            Copies.Add(Copies[i - originals] * step);
        return this;
    }

    private Solid Then(Matrix4x4 change)
    {
        for (var i = 0; i < Copies.Count; i++)
            Copies[i] *= change;
        return this;
    }
}
