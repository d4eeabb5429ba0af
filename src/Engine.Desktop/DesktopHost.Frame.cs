using System.Numerics;
using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

public sealed partial class DesktopHost
{
    private static readonly Raylib_cs.Color BarTop = new(243, 228, 246, 255);
    private static readonly Raylib_cs.Color BarBottom = new(252, 226, 236, 255);
    private RenderTexture2D _sceneTarget;
    private RenderTexture2D _heldTarget;
    private bool _held;
    private int _renderErrors;
    private bool _paused;
    private bool _everFocused;

    /// <summary>Supplies the 3D view for the game area (the main camera by default); null draws no 3D this frame.</summary>
    public Func<Letterbox, SceneView?> ViewSource { get; set; } = SceneView.FromMainCamera;

    /// <summary>The game area of the last frame (the letterboxed 9:16 rectangle of the window).</summary>
    public Letterbox Area { get; private set; }

    private void RenderFrame()
    {
        Raylib.BeginDrawing();
        try
        {
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            var box = Letterbox.Fit(w, h);
            Area = box;
            Raylib.ClearBackground(BarTop); // also clears depth, which the 3D pass needs
            Raylib.DrawRectangleGradientV(0, 0, w, h, BarTop, BarBottom);
            if (ViewSource(box) is { } view && box.Width > 0)
            {
                if (Runtime.FindSystem<UiSystem>() is { SceneCovered: true }) DrawHeldScene(view, box);
                else
                {
                    _held = false;
                    DrawScene(view, box);
                }
            }
            DrawUi(box);
        }
        catch (Exception e)
        {
            if (_renderErrors++ < 5) Log.Exception(e, "drawing the frame failed");
        }
        finally
        {
            Raylib.EndDrawing();
        }
    }

    private void DrawScene(in SceneView view, Letterbox box)
    {
        float scale = Math.Clamp(Settings.RenderScale, 0.25f, 1f);
        if (scale >= 0.999f)
        {
            Raylib.DrawRectangle((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, view.ClearColor.ToRl());
            Scene!.Render(Runtime, view, (int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, Raylib.GetRenderHeight());
            return;
        }
        if (Fit(ref _sceneTarget, (int)(box.Width * scale), (int)(box.Height * scale)))
            Raylib.SetTextureFilter(_sceneTarget.Texture, TextureFilter.Bilinear);
        RenderInto(_sceneTarget, view);
        Show(_sceneTarget, box);
    }

    // Behind a screen that covers the game area the world is drawn once, on the frame the cover
    // came up, into a picture of the area's size, and that picture stands in for it until the cover
    // goes (or the window changes size).
    private void DrawHeldScene(in SceneView view, Letterbox box)
    {
        if (Fit(ref _heldTarget, (int)box.Width, (int)box.Height)) _held = false;
        if (!_held)
        {
            RenderInto(_heldTarget, view);
            _held = true;
        }
        else Scene!.SkipFrame();
        Show(_heldTarget, box);
    }

    // A render texture of at least 1 x 1 pixels of this size, made again when the size differs; true when made anew.
    private static bool Fit(ref RenderTexture2D target, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return false;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        return true;
    }

    private void RenderInto(RenderTexture2D target, in SceneView view)
    {
        int w = target.Texture.Width, h = target.Texture.Height;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(view.ClearColor.ToRl());
        Scene!.Render(Runtime, view, 0, 0, w, h, h);
        Raylib.EndTextureMode();
    }

    // Render textures are upside down: the source rectangle's negative height turns them up.
    private static void Show(RenderTexture2D target, Letterbox box)
    {
        int w = target.Texture.Width, h = target.Texture.Height;
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0,
            Raylib_cs.Color.White);
    }

    /// <summary>Pause when the window is minimised or loses focus (once it has had focus), resume when it is back.</summary>
    private void UpdateFocus()
    {
        if (!Settings.FeedsInput) return;
        bool focused = Raylib.IsWindowFocused();
        if (focused) _everFocused = true;
        bool paused = Raylib.IsWindowMinimized() || (_everFocused && !focused);
        if (paused == _paused) return;
        _paused = paused;
        if (paused) ReleaseInput();
        Log.Info(paused ? "window inactive: pausing" : "window active again: resuming");
        Runtime.BroadcastPause(paused);
    }

    private void HandleHotkeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) _screenshots?.RequestNow("f12", Elapsed);
    }

    private void UnloadFrameTargets()
    {
        if (_sceneTarget.Id != 0) Raylib.UnloadRenderTexture(_sceneTarget);
        _sceneTarget = default;
        if (_heldTarget.Id != 0) Raylib.UnloadRenderTexture(_heldTarget);
        _heldTarget = default;
    }
}
