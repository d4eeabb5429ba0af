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
        var clear = view.ClearColor.ToRl();
        float scale = Math.Clamp(Settings.RenderScale, 0.25f, 1f);
        if (scale >= 0.999f)
        {
            Raylib.DrawRectangle((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, clear);
            Scene!.Render(Runtime, view, (int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, Raylib.GetRenderHeight());
            return;
        }
        int tw = Math.Max(1, (int)(box.Width * scale)), th = Math.Max(1, (int)(box.Height * scale));
        if (_sceneTarget.Id == 0 || _sceneTarget.Texture.Width != tw || _sceneTarget.Texture.Height != th)
        {
            if (_sceneTarget.Id != 0) Raylib.UnloadRenderTexture(_sceneTarget);
            _sceneTarget = Raylib.LoadRenderTexture(tw, th);
            Raylib.SetTextureFilter(_sceneTarget.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_sceneTarget);
        Raylib.ClearBackground(clear);
        Scene!.Render(Runtime, view, 0, 0, tw, th, th);
        Raylib.EndTextureMode();
        Raylib.DrawTexturePro(_sceneTarget.Texture, new Rectangle(0, 0, tw, -th), new Rectangle(box.X, box.Y, box.Width, box.Height),
            Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    // Behind a screen that covers the game area the world is drawn once, on the frame the cover
    // came up, into a picture of the area's size, and that picture stands in for it until the cover
    // goes (or the window changes size).
    private void DrawHeldScene(in SceneView view, Letterbox box)
    {
        int w = Math.Max(1, (int)box.Width), h = Math.Max(1, (int)box.Height);
        if (_heldTarget.Id == 0 || _heldTarget.Texture.Width != w || _heldTarget.Texture.Height != h)
        {
            if (_heldTarget.Id != 0) Raylib.UnloadRenderTexture(_heldTarget);
            _heldTarget = Raylib.LoadRenderTexture(w, h);
            _held = false;
        }
        if (!_held)
        {
            Raylib.BeginTextureMode(_heldTarget);
            Raylib.ClearBackground(view.ClearColor.ToRl());
            Scene!.Render(Runtime, view, 0, 0, w, h, h);
            Raylib.EndTextureMode();
            _held = true;
        }
        else Scene!.SkipFrame();
        Raylib.DrawTexturePro(_heldTarget.Texture, new Rectangle(0, 0, w, -h), new Rectangle(box.X, box.Y, w, h), Vector2.Zero, 0,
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
