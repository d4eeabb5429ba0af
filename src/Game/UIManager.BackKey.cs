using RunwayRush.Engine;

namespace RunwayRush.Game;

public sealed partial class UIManager : IBackKeyHandler
{
    private readonly List<UICanvas> backOrder = new();

    protected override void OnEnable() => UiSystem.AddBackHandler(this);

    protected override void OnDisable() => UiSystem.RemoveBackHandler(this);

    /// <summary>
    /// Escape closes the top-most open screen that has a close button; when none has, and a
    /// screen with a settings button is showing, it opens the settings. Nothing happens while the
    /// transition cover runs or the loading screen is up.
    /// </summary>
    public bool OnBackKey()
    {
        if (ScreenSwitch.ins.doBlock) return true;
        if (IsOpen(canvasLoading)) return true;
        backOrder.Clear();
        foreach (var id in Enum.GetValues<CanvasID>())
        {
            var screen = EnumToRef(id);
            if (IsOpen(screen)) backOrder.Add(screen!);
        }
        // Screens are siblings under one canvas; a later sibling is drawn on top.
        backOrder.Sort((a, b) => b.Transform.GetSiblingIndex().CompareTo(a.Transform.GetSiblingIndex()));
        foreach (var screen in backOrder)
            if (screen.CloseByBackKey()) return true;
        if (IsOpen(canvasStart) || IsOpen(canvasGameplay) || IsOpen(canvasCabin) || IsOpen(canvasRatePerformance))
        {
            OpenCanvas(CanvasID.CanvasSetting);
            return true;
        }
        return false;
    }

    protected override void Update()
    {
        if (Input.GetPadButtonDown(PadButton.Start)) OnPadStart();
    }

    /// <summary>
    /// The controller's Start opens the settings over the screens that carry a settings button
    /// (start, gameplay, cabin, rating), as the back key does when nothing closes; nothing happens
    /// while the transition cover runs, the loading screen is up or the settings are already open.
    /// </summary>
    public void OnPadStart()
    {
        if (ScreenSwitch.ins.doBlock || IsOpen(canvasLoading) || IsOpen(canvasSetting)) return;
        if (IsOpen(canvasStart) || IsOpen(canvasGameplay) || IsOpen(canvasCabin) || IsOpen(canvasRatePerformance))
            OpenCanvas(CanvasID.CanvasSetting);
    }

    private static bool IsOpen(UICanvas? screen) => screen != null && screen.GameObject.ActiveInHierarchy;

}
