using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tovana.Desktop.Gpu;

namespace Tovana.Desktop.Windowing;

/// <summary>The process's one window, with the graphics context that everything is drawn in.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Tovana";
    private const int FramesPerSecond = 60;
    private const int LargestWindowIcon = 128;

    /// <summary>
    /// The longest that a window in the background waits for the system. Nothing it does needs the clock: this only
    /// bounds the wait, should an event ever come in unseen.
    /// </summary>
    private static readonly TimeSpan LongestRest = TimeSpan.FromSeconds(0.5);

    /// <summary>The rest is left for the title bar and the task bar.</summary>
    private const float ShareOfMonitor = 0.88f;

    private const string OldDriver = "the graphics driver does not offer OpenGL 3.3";
    private static readonly Version LeastOpenGl = new(3, 3);

    private static readonly (string Report, string Advice)[] FatalReports =
    [
        ("Failed to initialize GLFW", "no display was found"),
        ("Failed to create context", OldDriver),
        ("Failed to initialize Window", OldDriver),
    ];

    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "SwiftShader",
        "Basic Render",
        "Software",
    ];

    // The library tells this only in a report, to a callback that belongs to the process.
    private static string _graphicsCard = "";
    private static int _exitCodeIfNone;

    // Painted while the window opens and the scene is built, rather than in the way of the first frame.
    private readonly Task<(int Size, byte[] Pixels)[]> _icons = Task.Run(() =>
        Emblem
            .Sizes.Where(size => size <= LargestWindowIcon)
            .Select(size => (size, Emblem.Paint(size)))
            .ToArray()
    );
    private SystemQueue? _queue;
    private bool _hasRested;
    private bool _restedBeforeLastFrame;
    private Texture2D _still;

    /// <summary>Opens hidden, which is all that taking screenshots needs.</summary>
    /// <param name="exitCodeIfNone">What the program ends with when no window can be opened.</param>
    public GameWindow(int exitCodeIfNone = 1)
    {
        _exitCodeIfNone = exitCodeIfNone;
        if (OperatingSystem.IsWindows() && DriverVersion.Ask() is { } version && version < LeastOpenGl)
            CannotOpen(OldDriver);
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnReport);

        // Elsewhere a window is measured in true pixels as it is.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;

        // The library counts a new window as focused until it hears otherwise, and a window that the system keeps
        // in the background, as one started behind another, hears nothing: so it starts in the background, and
        // comes to the front when the system says that it has.
        Raylib.SetConfigFlags(
            ConfigFlags.HiddenWindow
                | ConfigFlags.UnfocusedWindow
                | ConfigFlags.ResizableWindow
                | ConfigFlags.AlwaysRunWindow
                | density
        );
        Raylib.InitWindow(Screen.Width / 2, Screen.Height / 2, Title);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!IsAccelerated)
            SoftwareDriver.KeepItsMemory();
    }

    public string GraphicsCard => _graphicsCard;

    /// <summary>False where the processor does the drawing, and so pays for every pixel.</summary>
    public bool IsAccelerated =>
        !SoftwareRenderers.Any(name => GraphicsCard.Contains(name, StringComparison.Ordinal));

    public bool IsClosing => Raylib.WindowShouldClose();
    public bool IsInBackground => !IsInFront || Raylib.IsWindowMinimized();

    /// <summary>How long the last frame took, in seconds. A rest before it is not counted.</summary>
    public float FrameTime => _restedBeforeLastFrame ? 1f / FramesPerSecond : Raylib.GetFrameTime();

    private static bool IsInFront =>
        OperatingSystem.IsWindows()
            ? Foreground.Holds((nint)Raylib.GetWindowHandle())
            : Raylib.IsWindowFocused();

    private static Vector2 PixelSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Shows the window in the middle of its monitor, as large as fits.</summary>
    public void Show()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (room.Y > 0)
        {
            var size = Letterbox.In(room * ShareOfMonitor).Size;
            var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }
        SetIcon();
        Raylib.SetWindowMinSize(Screen.Width / 6, Screen.Height / 6);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetTargetFPS(FramesPerSecond);

        // On any other monitor, waiting for its beat would make our frames uneven.
        if (Raylib.GetMonitorRefreshRate(monitor) is > 0 and var rate && (rate + 1) % FramesPerSecond <= 1)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);

        // Under a compatibility layer the surface of a window that was sized while hidden keeps its old size
        // until the window has shown a frame, so that frame would land out of place. It is a black one.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
    }

    /// <summary>Blacks out the window and returns the part of it that the picture fills.</summary>
    public Viewport BeginFrame()
    {
        Raylib.BeginDrawing();
        var box = Letterbox.In(PixelSize);
        var viewport = new Viewport(
            0,
            (int)box.Corner.X,
            (int)box.Corner.Y,
            (int)box.Size.X,
            (int)box.Size.Y
        );
        viewport.Bind();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        return viewport;
    }

    /// <summary>Shows the frame, waits out the rest of its time and takes in the system's events.</summary>
    public void EndFrame()
    {
        Raylib.EndDrawing();
        (_restedBeforeLastFrame, _hasRested) = (_hasRested, false);
        if (_still.Id == 0)
            return;

        Raylib.UnloadTexture(_still);
        _still = default;
    }

    /// <summary>
    /// Waits for the system and takes in its events: all that a window in the background needs. One that can be
    /// seen shows its still picture again where the system asks for it, since a desktop that keeps no copy of its
    /// windows would otherwise keep the marks of any window moved across it. <paramref name="draw"/> makes that
    /// picture, once.
    /// </summary>
    /// <remarks>
    /// It sleeps until the system sends something, the focus above all, so that a game brought back answers at once
    /// however busy the machine, and a game left alone costs nothing. The library's own wait ends in a busy loop.
    /// </remarks>
    public void Rest(Action<Viewport> draw)
    {
        _queue ??= SystemQueue.For(Raylib.GetWindowHandle());
        _queue.Wait(LongestRest);
        _hasRested = true;
        if (Raylib.IsWindowMinimized() || !_queue.TakeDamage())
        {
            Raylib.PollInputEvents();
            return;
        }

        if (_still.Width == (int)PixelSize.X && _still.Height == (int)PixelSize.Y)
        {
            Raylib.BeginDrawing();
            Cover(_still);
        }
        else
        {
            // Drawn as any other frame, and kept as it is shown.
            draw(BeginFrame());
            var picture = Raylib.LoadImageFromScreen();
            Raylib.ImageFormat(ref picture, PixelFormat.UncompressedR8G8B8);
            Raylib.UnloadTexture(_still);
            _still = Raylib.LoadTextureFromImage(picture);
            Raylib.UnloadImage(picture);
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_still);
        Raylib.CloseWindow();
    }

    /// <summary>Draws a picture over the whole window with the library's own drawing. Its rows run from the top.</summary>
    private static void Cover(Texture2D picture)
    {
        new Viewport(0, 0, 0, (int)PixelSize.X, (int)PixelSize.Y).Bind();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();

        Rlgl.SetTexture(picture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 1), new(0, 0), new(1, 0), new(1, 1)])
        {
            Rlgl.TexCoord2f(corner.X, 1 - corner.Y);
            Rlgl.Vertex2f(corner.X * 2 - 1, corner.Y * 2 - 1);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
    }

    /// <summary>The same emblem as the Windows program's icon, in the sizes that title and task bars pick from.</summary>
    private void SetIcon()
    {
        var icons = _icons.GetAwaiter().GetResult();
        var (sizes, pixels) = (
            icons.Select(icon => icon.Size).ToArray(),
            icons.Select(icon => icon.Pixels).ToArray()
        );
        var all = pixels.SelectMany(picture => picture).ToArray();
        var images = stackalloc Image[sizes.Length];
        fixed (byte* start = all)
        {
            for (int i = 0, offset = 0; i < sizes.Length; offset += pixels[i].Length, i++)
                images[i] = new Image
                {
                    Data = start + offset,
                    Width = sizes[i],
                    Height = sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            Raylib.SetWindowIcons(images, sizes.Length);
        }
    }

    private static void CannotOpen(string advice)
    {
        Refusal.Tell($"cannot open a window: {advice}.");
        Environment.Exit(_exitCodeIfNone);
    }

    // The library crashes right after a fatal report, and no exception can pass through it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnReport(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message.Split("> Renderer:") is [_, var card])
            _graphicsCard = card.Trim();

        foreach (var (report, advice) in FatalReports)
            if (message.Contains(report, StringComparison.Ordinal))
                CannotOpen(advice);

        if (
            message.Contains("Compile error", StringComparison.Ordinal)
            || message.Contains("Link error", StringComparison.Ordinal)
        )
            Console.Error.WriteLine(message);
    }
}
