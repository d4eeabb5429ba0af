using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// The window: opens it, loads shaders and the font, then runs the engine's frames at 60 FPS
/// until the window is closed or the time limit passes. Each frame feeds input, steps the
/// runtime and draws inside the runtime's render point (3D scene, then UI), and captures
/// screenshots after the frame is presented. Losing focus or minimising broadcasts a pause,
/// coming back a resume; closing broadcasts quit before anything is unloaded.
/// </summary>
public sealed partial class DesktopHost : Host, IDisposable
{
    /// <summary>
    /// The window's class on X11 (WM_CLASS), which ties the window to its desktop entry
    /// (StartupWMClass): GLFW takes it from the title the window opens with, so the window opens
    /// with this fixed name and takes <see cref="DesktopSettings.Title"/> right after.
    /// </summary>
    public const string WindowClass = "Runway Rush";

    private readonly Stopwatch _clock = new();
    private ShaderLibrary? _shaders;
    private GpuResources? _gpu;
    private ScreenshotService? _screenshots;
    private bool _open;
    private bool _quitRequested;

    // One delegate for the whole run: a method group handed to Step would make a new one every frame.
    private readonly Action _renderFrame;

    public DesktopHost(DesktopSettings settings)
    {
        Settings = settings;
        _renderFrame = RenderFrame;
    }

    public DesktopSettings Settings { get; }

    public SceneRenderer? Scene { get; private set; }

    /// <summary>Renders templates into icon textures (also reachable as IconRendering.Render).</summary>
    public IconRenderer? Icons { get; private set; }

    /// <summary>Renders figures into portraits (also reachable as PortraitRendering.Render).</summary>
    public PortraitRenderer? Portraits { get; private set; }

    public FrameTimes Frames { get; } = new();

    /// <summary>Real seconds since the window opened.</summary>
    public double Elapsed => _clock.Elapsed.TotalSeconds;

    /// <summary>
    /// Called once a frame right after the window's input has been fed and before the frame runs:
    /// a driver (the autoplay bot) feeds its own input here. With <see cref="DesktopSettings.MouseIsFinger"/>
    /// off the mouse is left out of the feed, so the driver's finger is the only pointer.
    /// </summary>
    public Action? AfterInput { get; set; }

    /// <summary>The time step of the next frame, asked right after <see cref="AfterInput"/>; the window's own frame time when unset (a replay sets it).</summary>
    public Func<float>? NextFrameTime { get; set; }

    /// <summary>Asks the loop to end after the current frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>
    /// Why no window can open here, or null: on Linux the window needs an X display that answers
    /// (GLFW fails without one, and raylib then crashes inside InitWindow instead of returning).
    /// <paramref name="unreachable"/> asks whether a named display answers (<see cref="XDisplay.Unreachable"/>).
    /// </summary>
    public static string? MissingDisplay(Func<string, string?> environment, Func<string, string?>? unreachable = null)
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display to open the window on: DISPLAY is not set (run it in a desktop session or under Xvfb, or use --headless)";
        return (unreachable ?? XDisplay.Unreachable)(display);
    }

    /// <summary>
    /// The system libraries the window needs that cannot be loaded here, as a message, or null: on
    /// Linux GLFW opens Xlib and an OpenGL library (libGLX or libGL) itself, and raylib crashes
    /// inside InitWindow when either is missing (a machine without a desktop's graphics packages).
    /// </summary>
    public static string? MissingLibraries(Func<string, bool> canLoad)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var missing = new List<string>();
        if (!canLoad("libX11.so.6")) missing.Add("libX11.so.6 (X11)");
        if (!canLoad("libGLX.so.0") && !canLoad("libGL.so.1")) missing.Add("libGL.so.1 (OpenGL)");
        return missing.Count == 0 ? null
            : $"the window needs {string.Join(" and ", missing)}, not found on this system (install the desktop's X11 and OpenGL libraries, or use --headless)";
    }

    /// <summary>
    /// Opens the window and loads what drawing needs, installing the renderers on this host's
    /// runtime; throws <see cref="StartupException"/> naming a missing file.
    /// </summary>
    public void Open()
    {
        Runtime.MakeCurrent();
        string shaderDir = Path.Combine(Settings.ResourceDir, "shaders");
        foreach (var f in new[] { "scene.vs", "lit.vs", "lit.fs", "unlit.fs", "radial.fs", "ui_radial.fs" })
            if (!File.Exists(Path.Combine(shaderDir, f))) throw new StartupException($"shader file not found: {Path.Combine(shaderDir, f)}");
        string font = Path.Combine(Settings.ResourceDir, "content", "fonts", FontFile);
        if (!File.Exists(font)) throw new StartupException($"font file not found: {font}");
        if (MissingDisplay(Environment.GetEnvironmentVariable) is { } why) throw new StartupException(why);
        // A library loaded for the check stays loaded: GLFW opens the same one.
        if (MissingLibraries(name => NativeLibrary.TryLoad(name, out _)) is { } lacking) throw new StartupException(lacking);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (Settings.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Settings.Width, Settings.Height, WindowClass);
        if (!Raylib.IsWindowReady()) throw new StartupException("the window could not be opened (is DISPLAY set?)");
        _open = true;
        Raylib.SetWindowTitle(Settings.Title);
        RaylibImages.SetWindowIcons(Settings.Icons);
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Settings.Bench ? 0 : Settings.TargetFps);
        _shaders = new ShaderLibrary(shaderDir);
        _gpu = new GpuResources();
        Scene = new SceneRenderer(_shaders, _gpu);
        Icons = new IconRenderer(Scene, _gpu);
        IconRendering.Renderer = Icons;
        WorkClock.Source = static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
        Portraits = new PortraitRenderer(Scene);
        PortraitRendering.Renderer = Portraits.Render;
        OpenUi();
        OpenAudio();
        _screenshots = new ScreenshotService(Settings.ScreenshotDir, Settings.F12Dir);
        Screenshots.Handler = what => _screenshots?.RequestScreen(what, Elapsed);
        Log.Info($"window open: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, GL {Rlgl.GetVersion()}, msaa {(Settings.Msaa ? "4x" : "off")}, render scale {Settings.RenderScale:0.##}");
    }

    /// <summary>Runs frames until the window closes, quit is requested or the time limit passes.</summary>
    public void Run()
    {
        if (!_open) Open();
        _clock.Restart();
        long last = Stopwatch.GetTimestamp();
        while (!_quitRequested)
        {
            if (Raylib.WindowShouldClose()) break;
            if (Settings.QuitAfterSeconds is { } limit && Elapsed >= limit) break;
            UpdateFocus();
            HandleHotkeys();
            FeedInput();
            AfterInput?.Invoke();
            if (_quitRequested) break;
            float dt = NextFrameTime?.Invoke() ?? Raylib.GetFrameTime();
            Runtime.Step(dt, _renderFrame);
            _screenshots!.AfterFrame(Elapsed);
            _gpu!.NextFrame();
            long now = Stopwatch.GetTimestamp();
            if (Settings.Bench && Elapsed > 1.0) Frames.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        Runtime.BroadcastQuit();
    }

    public override void Step(float dt) => Runtime.Step(dt, _renderFrame);

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Runtime.MakeCurrent();
        Screenshots.Handler = null;
        IconRendering.Renderer = null;
        WorkClock.Source = null;
        PortraitRendering.Renderer = null;
        Icons?.Dispose();
        CloseAudio();
        CloseUi();
        Scene?.Dispose();
        _gpu?.Dispose();
        _shaders?.Dispose();
        Raylib.CloseWindow();
    }
}
