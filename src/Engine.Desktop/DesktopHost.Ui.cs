/*
 * Sets up, draws and tears down the UI layer. OpenUi needs the GPU resources to exist already and
 * also installs the callbacks that place world labels; DrawUi then runs at the end of each
 * rendered frame, over the 3D scene.
 */
using System.Numerics;

namespace RunwayRush.Engine.Desktop;

public sealed partial class DesktopHost
{
    public const string FontFile = "Quicksand-Bold.ttf";

    private FontCache? _fonts;
    private UiRenderer? _ui;

    private void OpenUi()
    {
        _fonts = new FontCache(Path.Combine(Settings.ResourceDir, "content", "fonts", FontFile));
        var fonts = _fonts;
        if (!Settings.EngineTextMeasure) Text.Measurer = (text, size, bold) => fonts.Measure(text, size);
        _ui = new UiRenderer(_fonts, _gpu!, Path.Combine(Settings.ResourceDir, "shaders"));
        InstallProjector();
    }

    /// <summary>World labels are projected with the main camera into the game area.</summary>
    private void InstallProjector()
    {
        UiSystem.Instance.WorldProjector = world =>
        {
            var cam = Camera.Main;
            // Area is empty until a frame has been drawn, so earlier calls use the box fitted to
            // the configured window size.
            var area = Area.Width > 0 ? Area : Letterbox.Fit(Settings.Width, Settings.Height);
            if (cam is null) return (Vector2.Zero, false);
            bool ok = cam.TryWorldToScreenPoint(world, area.Width, area.Height, out var s);
            return (s + new Vector2(area.X, area.Y), ok);
        };
        UiSystem.Instance.WorldViewer = () => Camera.Main is { } cam ? cam.Transform.Position : null;
    }

    private void DrawUi(Letterbox box)
    {
        _ = box;
        _ui?.Draw(Runtime);
        _fonts?.NextFrame();
    }

    private void CloseUi()
    {
        // Dispose calls this before closing the window, while the graphics context these objects
        // need still exists.
        UnloadFrameTargets();
        _ui?.Dispose();
        _fonts?.Dispose();
    }
}
