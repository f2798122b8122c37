using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Huddle.Desktop;

/// <summary>
/// The window and its loop around one <see cref="Engine"/>. Each frame: read input into the
/// engine, step it, then draw the scene letterboxed into the window at the fixed logical
/// resolution. The window can be resized freely; the canvas keeps its aspect.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>The logical canvas every screen is laid out on; the engine's screen size.</summary>
    public const int LogicalWidth = 1920;

    public const int LogicalHeight = 1080;

    private readonly DesktopOptions options;
    private readonly DrawContext context;
    private bool disposed;

    /// <exception cref="InvalidOperationException">When no window can be opened (no display).</exception>
    public DesktopHost(Engine engine, DesktopOptions options)
    {
        this.options = options;
        Engine = engine;
        engine.ScreenWidth = LogicalWidth;
        engine.ScreenHeight = LogicalHeight;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (options.TargetFps > 0)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("Could not open a window (is there a display?)");
        Raylib.SetWindowMinSize(320, 180);
        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);
        Fonts = new DesktopFonts(DesktopFonts.DefaultFolder);
        Audio = DesktopAudio.Open();
        Textures = new DesktopTextures();
        Renderer = new SceneRenderer();
        context = new DrawContext(engine, Fonts, Textures, CurrentLetterbox());
    }

    public Engine Engine { get; }

    public SceneRenderer Renderer { get; }

    public DesktopFonts Fonts { get; }

    public DesktopTextures Textures { get; }

    public DesktopAudio Audio { get; }

    /// <summary>Colour of the bars around the canvas.</summary>
    public RColor BarColor { get; set; } = RColor.Black;

    /// <summary>Colour of the canvas where nothing is drawn, when there is no camera to give its background.</summary>
    public RColor CanvasColor { get; set; } = new(24, 26, 32, 255);

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Milliseconds the last frame's engine step took, input and drawing excluded.</summary>
    public double LastUpdateMs { get; private set; }

    /// <summary>
    /// Runs one frame. <paramref name="beforePresent"/> sees the finished frame before it is shown
    /// (the driver's screenshots). False once the window was closed or the game asked to quit.
    /// </summary>
    public bool RunFrame(IInputSource input, Action<DrawContext>? beforePresent = null)
    {
        if (!StepFrame(input, out var letterbox))
            return false;
        context.Letterbox = letterbox;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        var (x, y, w, h) = letterbox.Viewport();
        Raylib.BeginScissorMode(x, y, w, h);
        var background = Camera.Main(Engine.Scene) is { } main ? DrawContext.ToRaylib(main.Background) : CanvasColor;
        Raylib.DrawRectangle(x, y, w, h, background);
        var camera = new Camera2D(new System.Numerics.Vector2(letterbox.OffsetX, letterbox.OffsetY), System.Numerics.Vector2.Zero, 0f, letterbox.Scale);
        Raylib.BeginMode2D(camera);
        Renderer.Draw(context);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        beforePresent?.Invoke(context);
        Raylib.EndDrawing();
        FrameCount++;
        return !Engine.QuitRequested;
    }

    /// <summary>
    /// Runs one frame's input and engine step without drawing it: the driver's long runs draw
    /// only the frames they look at. False once the window was closed or the game asked to quit.
    /// </summary>
    public bool StepOnly(IInputSource input)
    {
        if (!StepFrame(input, out _))
            return false;
        Raylib.PollInputEvents();
        FrameCount++;
        return !Engine.QuitRequested;
    }

    private bool StepFrame(IInputSource input, out Letterbox letterbox)
    {
        letterbox = CurrentLetterbox();
        if (Raylib.WindowShouldClose() || Engine.QuitRequested)
            return false;
        Engine.Input.Feed(input.Read(letterbox));
        long stepStart = System.Diagnostics.Stopwatch.GetTimestamp();
        Engine.Step(options.FixedFrameTime ?? Raylib.GetFrameTime());
        LastUpdateMs = System.Diagnostics.Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
        return true;
    }

    /// <summary>Runs frames until the window is closed or the game quits.</summary>
    public void Run(IInputSource input)
    {
        while (RunFrame(input))
        {
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Fonts.Dispose();
        Textures.Dispose();
        Audio.Dispose();
        Raylib.CloseWindow();
    }

    private static Letterbox CurrentLetterbox() =>
        new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), LogicalWidth, LogicalHeight);
}
