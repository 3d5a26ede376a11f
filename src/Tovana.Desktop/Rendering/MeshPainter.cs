using Raylib_cs;
using Tovana.Desktop.Gpu;
using Tovana.Engine.Graphics;
using Color = Tovana.Engine.Maths.Color;
using Material = Tovana.Engine.Graphics.Material;
using Mesh = Tovana.Engine.Graphics.Mesh;

namespace Tovana.Desktop.Rendering;

/// <summary>Takes up one posed mesh at a time and paints it in any of its coats.</summary>
internal sealed class MeshPainter : IDisposable
{
    private const int MaxLights = 4;
    private const int RowsPerBone = 3;

    /// <summary>In world units, for a width of 1. A line grows by the root of its width, or a highlight would be a blot.</summary>
    private const float ShellThickness = 0.085f;

    private readonly GpuCache<Mesh, GpuMesh> _meshes = new(mesh => new GpuMesh(mesh));
    private readonly Dictionary<(Coat Coat, bool IsSkinned), ShaderProgram> _shaders = [];
    private readonly Vector4[] _bones = new Vector4[RowsPerBone * SkinnedMeshRenderer.MaxBones];
    private readonly Vector4[] _lights = new Vector4[2 * MaxLights];
    private Frame _frame;
    private Blend? _blend;
    private GpuMesh _mesh = null!;
    private int _boneCount;
    private float _setback;
    private bool _isMirrored;
    private Vector2 _pin;

    /// <summary>Each is a name that <c>mesh.vert</c> and <c>mesh.frag</c> test for.</summary>
    private enum Coat
    {
        TOON,
        FLAT,
        SHELL,
        GHOST,
    }

    public int MeshCount => _meshes.Count;

    public void Begin(Frame frame)
    {
        (_frame, _blend) = (frame, null);
        Array.Clear(_lights);
        var count = 0;
        foreach (var light in frame.World.Scene.Active<PointLight>())
        {
            var at = light.Node.Position;
            if (
                count == _lights.Length
                || light.Range <= 0
                || !frame.Sees(at.XY, new Vector2(light.Range))
                || !frame.Includes(light.Node)
            )
                continue;
            var color = light.Color * light.Intensity;
            _lights[count++] = new Vector4(at, 1 / light.Range);
            _lights[count++] = new Vector4(color.R, color.G, color.B, 0);
        }
    }

    public void UseBlend(Blend blend)
    {
        if (_blend != blend)
            blend.Apply(_frame.AlphaUse);
        _blend = blend;
    }

    public void Take(MeshRenderer renderer)
    {
        (_mesh, _boneCount) = (_meshes[renderer.Mesh], (renderer as SkinnedMeshRenderer)?.Bones.Count ?? 1);
        _setback = renderer.Material.Setback;
        for (var bone = 0; bone < _boneCount; bone++)
            Pose(bone, renderer.MatrixOf(bone));
    }

    public void Take(Afterimage image)
    {
        (_mesh, _boneCount, _setback) = (_meshes[image.Mesh!], image.Pose.Length, 0);
        for (var bone = 0; bone < _boneCount; bone++)
            Pose(bone, image.Pose[bone]);
    }

    public void Fill(Material material)
    {
        var shader = Prepare(material.Shading == Shading.Toon ? Coat.TOON : Coat.FLAT, material.Tint);
        shader.Set("wash", new Vector2(material.FlashAmount, material.Grayscale));
        shader.Set("lights", _lights);
        _mesh.Draw();
    }

    public void Shell(float width, Color color)
    {
        // Close-ups get finer ink, but never less than can be drawn.
        var zoom = Math.Clamp(_frame.Camera.HalfHeight / 12, 0.4f, 1);
        var thickness = ShellThickness * MathF.Sqrt(width) * zoom;
        Prepare(Coat.SHELL, color).Set("thickness", width > 0 ? Math.Max(thickness, _frame.WorldPixel) : 0);
        _mesh.DrawWelded();
    }

    /// <summary>The mesh's shape alone, in the plainest coat: for a mask that writes only depth.</summary>
    public void Mask()
    {
        Prepare(Coat.SHELL, Color.Black).Set("thickness", 0f);
        _mesh.DrawWelded();
    }

    public void Ghost(Color color)
    {
        Prepare(Coat.GHOST, color);
        _mesh.Draw();
    }

    /// <summary>Draws at that depth of the view, whatever the mesh's own, until it is given null.</summary>
    public void PinDepth(float? depth) => _pin = depth is { } pinned ? new Vector2(1, pinned) : Vector2.Zero;

    public void Age(long frames) => _meshes.Age(frames);

    public void Dispose()
    {
        _meshes.Dispose();
        foreach (var shader in _shaders.Values)
            shader.Dispose();
    }

    private void Pose(int bone, Matrix4x4 m)
    {
        if (bone == 0)
            _isMirrored = m.GetDeterminant() < 0;
        _bones[RowsPerBone * bone] = new Vector4(m.M11, m.M21, m.M31, m.M41);
        _bones[RowsPerBone * bone + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
        _bones[RowsPerBone * bone + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
    }

    private ShaderProgram Prepare(Coat coat, Color tint)
    {
        var isSkinned = _boneCount > 1;
        if (!_shaders.TryGetValue((coat, isSkinned), out var shader))
            _shaders[(coat, isSkinned)] = shader = new ShaderProgram(
                "mesh.vert",
                "mesh.frag",
                coat.ToString(),
                isSkinned ? "SKINNED" : "RIGID"
            );

        // Our faces wind clockwise, which the card takes for their backs. A shell shows only its far side.
        var showsFarSide = coat == Coat.SHELL;
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(showsFarSide == _isMirrored ? 0 : 1);

        shader.Use();
        shader.Set("view", _frame.WorldView);
        shader.Set("slant", Engine.Cameras.Camera.Slant);
        shader.Set("setback", _setback);
        shader.Set("bones", _bones.AsSpan(0, RowsPerBone * _boneCount));
        shader.Set("tint", tint);
        shader.Set("alphaRule", AlphaRule);
        shader.Set("pin", _pin);
        return shader;
    }

    /// <summary>The shares of a vertex's glow, of its own alpha and of 1 in the alpha that is written.</summary>
    private Vector4 AlphaRule =>
        _blend != Blend.Opaque ? Vector4.UnitY
        : _frame.AlphaUse == AlphaUse.Glow ? Vector4.UnitX
        : Vector4.UnitZ;
}
