namespace Tovana.Engine.Graphics;

/// <summary>One corner of a triangle. Models have no textures: they are painted by the vertex.</summary>
/// <remarks>The paint is kept at half precision, because vertices are most of what a fight allocates.</remarks>
public readonly record struct Vertex
{
    private readonly (Half R, Half G, Half B, Half A) _color;
    private readonly Half _glow;
    private readonly short _bone;

    public Vertex(Vector3 position, Vector3 normal, Color color, float glow = 0, int bone = 0) =>
        (Position, Normal, Color, Glow, Bone) = (position, normal, color, glow, bone);

    public Vector3 Position { get; init; }
    public Vector3 Normal { get; init; }

    public Color Color
    {
        get => new((float)_color.R, (float)_color.G, (float)_color.B, (float)_color.A);
        init => _color = ((Half)value.R, (Half)value.G, (Half)value.B, (Half)value.A);
    }

    /// <summary>0 for a lit surface, 1 for one that shines by itself and blooms.</summary>
    public float Glow
    {
        get => (float)_glow;
        init => _glow = (Half)value;
    }

    /// <summary>The one bone that carries the vertex in a skinned mesh.</summary>
    public int Bone
    {
        get => _bone;
        init => _bone = (short)value;
    }
}
