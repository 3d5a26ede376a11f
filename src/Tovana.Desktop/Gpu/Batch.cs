using Raylib_cs;
using Color = Tovana.Engine.Maths.Color;

namespace Tovana.Desktop.Gpu;

/// <summary>One corner of a triangle in a <see cref="Batch"/>.</summary>
/// <param name="Data">Reaches the fragment shader as it is, to mean whatever that shader likes.</param>
public readonly record struct Corner(Vector3 Position, Vector2 Uv, Color Color, Vector4 Data = default)
{
    public Corner(Vector2 position, Vector2 uv, Color color, Vector4 data = default)
        : this(position.AtDepth(0), uv, color, data) { }
}

/// <summary>
/// Gathers flat, two-sided triangles and draws them in order with as few calls as it can. A shader for it
/// pairs <c>batch.vert</c> with a fragment shader that reads <c>uv</c>, <c>color</c>, <c>data</c> and <c>image</c>.
/// </summary>
public sealed class Batch : IDisposable
{
    private const int Capacity = 3 * 16384;

    private readonly Corner[] _corners = new Corner[Capacity];
    private readonly VertexArray<Corner> _array;
    private (ShaderProgram Shader, Blend Blend, uint Texture) _state;
    private (Vector4 View, AlphaUse AlphaUse) _space;
    private int _start;
    private int _end;

    public Batch() => _array = new VertexArray<Corner>([3, 2, 4, 4], _corners, [], isDynamic: true);

    public static ShaderProgram Shader(string fragmentFile, params string[] defines) =>
        new("batch.vert", fragmentFile, defines);

    /// <summary>How the triangles that follow are painted.</summary>
    public void Use(ShaderProgram shader, Blend blend, uint texture = 0)
    {
        if (_state == (shader, blend, texture))
            return;

        Flush();
        _state = (shader, blend, texture);
    }

    public void Triangle(in Corner a, in Corner b, in Corner c)
    {
        if (_end == Capacity)
        {
            Flush();
            _start = _end = 0;
        }
        _corners[_end++] = a;
        _corners[_end++] = b;
        _corners[_end++] = c;
    }

    /// <summary>Four corners in order around the edge.</summary>
    public void Quad(in Corner a, in Corner b, in Corner c, in Corner d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A quad that reaches <paramref name="right"/> and <paramref name="up"/> from its centre; uv runs from -1 to 1.</summary>
    public void Quad(Vector2 center, Vector2 right, Vector2 up, Color color, Vector4 data = default) =>
        Quad(
            new Corner(center - right - up, new Vector2(-1, -1), color, data),
            new Corner(center + right - up, new Vector2(1, -1), color, data),
            new Corner(center + right + up, new Vector2(1, 1), color, data),
            new Corner(center - right + up, new Vector2(-1, 1), color, data)
        );

    public void Flush()
    {
        if (_end == _start)
            return;

        var (shader, blend, texture) = _state;
        blend.Apply(_space.AlphaUse);
        shader.Use();
        shader.Set("view", _space.View);
        if (texture != 0)
            shader.SetTexture("image", texture);

        // Each run takes a fresh stretch of the buffer, so it need not wait until the last has been drawn.
        Rlgl.DisableBackfaceCulling();
        _array.Update(_corners.AsSpan(_start.._end), _start);
        _array.Draw(_start, _end - _start);
        _start = _end;
    }

    public void Dispose() => _array.Dispose();

    /// <param name="view">The scale (x, y) and then the offset (z, w) that bring a position into clip space.</param>
    internal void Enter(Vector4 view, AlphaUse alphaUse)
    {
        Flush();
        _space = (view, alphaUse);
    }
}
