/*
 * Measures how long raylib alone takes to draw a synthetic scene. The constructor opens the window
 * and shows one black frame; Median then loads the shaders, meshes and render textures and times
 * repeated calls to Draw; Dispose releases resources and closes the window. Each Draw renders the
 * scene into _picture, blurs its bright parts into the half-size _glow, then lays both on the
 * window with text on top. Call Median once per instance, since it loads its resources afresh.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Tovana.Yardstick;

/// <summary>
/// A stand-in for a fight, drawn as the game draws one at 540x960 in a hidden window: a dark backdrop, lit
/// platforms, a dozen inked figures, sparks, a glow pass and some text.
/// </summary>
public sealed class BareScene : IDisposable
{
    public const string FirstFrameMessage = "first frame";
    public const string MedianMessage = "median_ms=";

    private const int Width = 540;
    private const int Height = 960;
    private const int Figures = 12;
    private const int Sparks = 600;
    private const int Platforms = 14;
    /// <summary>
    /// Added along the normals before the model transform, so it scales with the solid: a slab 6
    /// wide gets 0.36 of ink at its sides, but only 0.072 on top at height 1.2.
    /// </summary>
    private const float Ink = 0.06f;

    /// <summary>
    /// Raylib binds the vertex attributes, mvp and matModel by these names, so renaming one breaks
    /// the link; hull is set by DrawInked.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform float hull;
        out vec3 normal;
        void main()
        {
            normal = mat3(matModel) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition + vertexNormal * hull, 1.0);
        }
        """;

    /// <summary>
    /// The narrow smoothstep gives two flat tones: light below 0.1 takes the bluish shade, above
    /// 0.2 the 0.8 one, and 0.15 falls halfway. A positive hull also serves as the flag for
    /// near-black ink.
    /// </summary>
    private const string Toon = """
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        uniform float hull;
        out vec4 colour;
        void main()
        {
            float light = dot(normalize(normal), normalize(vec3(-0.45, 0.75, 0.5)));
            vec3 shade = mix(vec3(0.38, 0.4, 0.6), vec3(0.8), smoothstep(0.1, 0.2, light));
            colour = hull > 0.0 ? vec4(0.01, 0.01, 0.04, 1.0) : vec4(colDiffuse.rgb * shade, 1.0);
        }
        """;

    /// <summary>
    /// Sums 25 samples spaced 1.5 texels apart, keeping only what exceeds 0.6 per channel. An even
    /// area of 0.8 gives 25 * 0.2 / 12, about 0.42, while 0.6 or darker adds no glow.
    /// </summary>
    private const string Blur = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 colour;
        void main()
        {
            vec2 step = 1.5 / textureSize(texture0, 0);
            vec3 sum = vec3(0.0);
            for (int x = -2; x <= 2; x++)
                for (int y = -2; y <= 2; y++)
                    sum += max(texture(texture0, fragTexCoord + vec2(x, y) * step).rgb - 0.6, 0.0);
            colour = vec4(sum / 12.0, 1.0);
        }
        """;

    private readonly Vector3[] _sparks = new Vector3[Sparks];
    private readonly Camera3D _camera = new(
        new(0, 10, 38),
        new(0, 10, 0),
        Vector3.UnitY,
        45,
        CameraProjection.Perspective
    );
    private Shader _toon;
    private Shader _blur;
    private int _hull;
    private Model _body;
    private Model _limb;
    private Model _slab;
    private RenderTexture2D _picture;
    private RenderTexture2D _glow;
    /// <summary>
    /// Drives the animation instead of the clock, so slow and fast machines draw the same sequence
    /// of frames.
    /// </summary>
    private int _frame;

    /// <summary>Opens the window, and shows a first frame in it.</summary>
    public BareScene()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when the window is created, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(Width, Height, "Yardstick");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }

    /// <summary>Draws the scene this many times, and answers the median frame in milliseconds.</summary>
    public double Median(int frames)
    {
        // Loading happens before the first timestamp, so it does not count towards any frame.
        Build();
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Draw();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        // Needs at least one frame. For an even count this is the upper of the two middle values:
        // index 150 of 300.
        return times[frames / 2];
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_glow);
        Raylib.UnloadRenderTexture(_picture);
        Raylib.UnloadShader(_blur);
        // Comes last because the unload calls need the window's graphics context.
        Raylib.CloseWindow();
    }

    private void Build()
    {
        // Must precede the Shaded calls, which copy this handle into each model's material.
        _toon = Raylib.LoadShaderFromMemory(Vertex, Toon);
        // A null vertex shader selects raylib's default one, which supplies fragTexCoord.
        _blur = Raylib.LoadShaderFromMemory(null, Blur);
        _hull = Raylib.GetShaderLocation(_toon, "hull");
        (_body, _limb, _slab) = (
            Shaded(Raylib.GenMeshSphere(0.5f, 16, 24)),
            Shaded(Raylib.GenMeshCylinder(0.18f, 1, 16)),
            Shaded(Raylib.GenMeshCube(1, 1, 1))
        );
        (_picture, _glow) = (
            Raylib.LoadRenderTexture(Width, Height),
            Raylib.LoadRenderTexture(Width / 2, Height / 2)
        );
        Raylib.SetTextureFilter(_glow.Texture, TextureFilter.Bilinear);
        // The fixed seed scatters the sparks identically on every run, keeping the workload
        // comparable.
        var random = new Random(1);
        for (var i = 0; i < Sparks; i++)
            _sparks[i] = new(
                random.NextSingle() * 20 - 10,
                random.NextSingle() * 30 - 5,
                random.NextSingle() * 2 - 1
            );
    }

    private Model Shaded(Mesh mesh)
    {
        var model = Raylib.LoadModelFromMesh(mesh);
        unsafe
        {
            model.Materials[0].Shader = _toon;
        }
        return model;
    }

    private void Draw()
    {
        var time = ++_frame / 60f;
        Raylib.BeginTextureMode(_picture);
        Raylib.ClearBackground(new Color(8, 10, 24, 255));
        Raylib.DrawRectangleGradientV(
            0,
            0,
            Width,
            Height,
            new Color(20, 24, 56, 255),
            new Color(6, 6, 14, 255)
        );
        Raylib.BeginMode3D(_camera);
        DrawPlatforms();
        // Four figures to a row, by integer division: figure 6 stands at x = 2 * 5 - 7.5 = 2.5 and
        // y = 1 * 8 = 8. Adding i to the time keeps them out of step.
        for (var i = 0; i < Figures; i++)
            DrawFigure(new Vector3(i % 4 * 5 - 7.5f, i / 4 * 8, 0), time + i);
        foreach (var spark in _sparks)
            Raylib.DrawCube(
                spark + new Vector3(0, MathF.Sin(time + spark.X) * 0.5f, 0),
                0.08f,
                0.08f,
                0.08f,
                Color.Orange
            );
        Raylib.EndMode3D();
        Raylib.EndTextureMode();

        // Starts only after _picture is finished, because a texture should not be sampled while it
        // is being drawn into.
        Raylib.BeginTextureMode(_glow);
        Raylib.BeginShaderMode(_blur);
        Cover(_picture.Texture, Width / 2, Height / 2);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Cover(_picture.Texture, Width, Height);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Cover(_glow.Texture, Width, Height);
        Raylib.EndBlendMode();
        // Runs from 1 to 36 and wraps: frame 35 shows 36 and frame 36 shows 1. Drawn after the
        // glow pass, the text does not glow.
        Raylib.DrawText($"STAGE {_frame % 36 + 1}", 20, 20, 40, Color.White);
        Raylib.DrawText("x 12", Width - 120, 20, 40, Color.SkyBlue);
        Raylib.EndDrawing();
    }

    private void DrawPlatforms()
    {
        for (var i = 0; i < Platforms; i++)
        {
            // Three slabs to a row, in widths 6, 8 and 10: slab 7 is 8 wide and centred at x = 0,
            // y = 2 * 6 - 2 = 10. The fifth row holds only two.
            var size = new Vector3(6 + i % 3 * 2, 1.2f, 4);
            DrawInked(
                _slab,
                new Vector3(i % 3 * 8 - 8, i / 3 * 6 - 2, 0),
                size,
                Quaternion.Identity,
                Color.DarkBlue
            );
        }
    }

    private void DrawFigure(Vector3 feet, float time)
    {
        var swing = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(time * 3) * 0.6f);
        DrawInked(
            _body,
            feet + new Vector3(0, 2.4f, 0),
            new Vector3(0.9f),
            Quaternion.Identity,
            Color.SkyBlue
        );
        DrawInked(
            _body,
            feet + new Vector3(0, 1.5f, 0),
            new Vector3(1.1f, 1.4f, 0.8f),
            Quaternion.Identity,
            Color.Blue
        );
        // Side takes the values -1 and 1. The cylinder mesh has its base at the origin, so legs
        // stand on the feet point and arms swing about their lower end at 1.9.
        for (var side = -1; side <= 1; side += 2)
        {
            DrawInked(
                _limb,
                feet + new Vector3(side * 0.6f, 1.9f, 0),
                new Vector3(1, 1, 1),
                swing,
                Color.Blue
            );
            DrawInked(
                _limb,
                feet + new Vector3(side * 0.25f, 0, 0),
                new Vector3(1, 1, 1),
                Quaternion.Identity,
                Color.Blue
            );
        }
    }

    /// <summary>A solid and its ink: the same mesh swollen along its normals and drawn from the inside.</summary>
    private void DrawInked(Model model, Vector3 at, Vector3 size, Quaternion turn, Color colour)
    {
        // System.Numerics keeps translation in the last row and raylib in the last column, hence
        // the transpose. Scale comes first, so size follows the solid's own axes before it is
        // turned and moved.
        model.Transform = Matrix4x4.Transpose(
            Matrix4x4.CreateScale(size)
                * Matrix4x4.CreateFromQuaternion(turn)
                * Matrix4x4.CreateTranslation(at)
        );
        Raylib.SetShaderValue(_toon, _hull, Ink, ShaderUniformDataType.Float);
        // Culling front faces (0) leaves the swollen shell's far side, which shows only as a rim
        // around the solid. Back-face culling (1) and a hull of 0 must return before the solid
        // itself is drawn.
        Rlgl.SetCullFace(0);
        Raylib.DrawModel(model, Vector3.Zero, 1, colour);
        Rlgl.SetCullFace(1);
        Raylib.SetShaderValue(_toon, _hull, 0f, ShaderUniformDataType.Float);
        Raylib.DrawModel(model, Vector3.Zero, 1, colour);
    }

    /// <summary>
    /// The negative source height flips the image, since render textures are stored bottom row
    /// first.
    /// </summary>
    private static void Cover(Texture2D texture, int width, int height) =>
        Raylib.DrawTexturePro(
            texture,
            new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, width, height),
            Vector2.Zero,
            0,
            Color.White
        );
}
