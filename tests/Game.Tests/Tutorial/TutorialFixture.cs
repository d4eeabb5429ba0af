using System.Numerics;
using RunwayRush.DevTools;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Player;

namespace RunwayRush.Game.Tests.Tutorial;

/// <summary>
/// The tutorial on the small shop of the player's tests (every manager real and inert, the bare
/// map with the tutorial's shelf node 8 m ahead of the entrance): the steps are entered the way
/// the game enters them, and the dark panel is tapped with a finger on the window.
/// </summary>
internal sealed class TutorialFixture : IDisposable
{
    public readonly PlayerFixture Shop = new();

    public HeadlessHost Host => Shop.Host;
    public UIManager Ui => Shop.Ui;
    public CanvasTutorial Tutorial => Ui.canvasTutorial;
    public PlayerData Profile => Shop.Profile;
    public PlayerController Player => Shop.Player;
    public CanvasGameplay Hud => Shop.Hud;

    /// <summary>Opens the screen as the loading screen (first run) or the daily reward's close (after the first level) does.</summary>
    public void Open()
    {
        Ui.OpenCanvas(CanvasID.CanvasTutorial);
        Host.RunFrames(1);
    }

    /// <summary>
    /// The hand-over of the first level's start, in the start screen's order: the level counted,
    /// the HUD opened (which schedules steps 3 and 4), then step 1.
    /// </summary>
    public void BeginFirstShopping()
    {
        Open();
        Profile.playTime = 1;
        Ui.OpenCanvas(CanvasID.CanvasGameplay);
        Tutorial.SetupStep1();
        Host.RunFrames(1);
    }

    /// <summary>The start screen shown with its style and customize buttons (a profile past its first level).</summary>
    public void ShowStartScreen()
    {
        var start = Ui.canvasStart;
        start.GameObject.SetActive(true);
        start.stylishBtn.SetActive(true);
        start.customBtn.SetActive(true);
    }

    /// <summary>A finger on the dark panel: pressed in one frame, lifted in the next. False when the panel cannot be reached.</summary>
    public bool TapPanel()
    {
        if (!BotUi.TryPressPoint(Tutorial.blackPanel.GetComponent<Button>(), out var at)) return false;
        Input.FeedPointerDown(at);
        Host.RunFrames(1);
        Input.FeedPointerUp(at);
        Host.RunFrames(1);
        return true;
    }

    public List<string> Events() => Shop.Events.AnalyticsNames();

    public int Count(string eventName) => Events().Count(e => e == eventName);

    /// <summary>The profile as stored now.</summary>
    public static PlayerData Stored() => PlayerDataJson.Read(Prefs.GetString(DataManager.Key), PlayerData.CreateNew(0));

    /// <summary>The hands, highlights, panel, chat and wear card shown now, by name.</summary>
    public List<string> Shown()
    {
        var t = Tutorial;
        var parts = new (string name, GameObject go)[]
        {
            ("hand", t.handAnim.GameObject), ("handLeft", t.handLeftAnim.GameObject), ("handRight", t.handRightAnim.GameObject),
            ("emphasize", t.emphasizeAnim.GameObject), ("chat", t.chatZone), ("panel", t.blackPanel), ("wear", t.wearTutoObject),
            ("stylish", t.stylishImg), ("custom", t.customImg), ("cabin", t.cabinImg), ("showcase", t.showcaseImg),
        };
        return parts.Where(p => p.go.ActiveInHierarchy).Select(p => p.name).ToList();
    }

    /// <summary>Where a hand's fingertip is, in canvas units.</summary>
    public static Vector2 Fingertip(Animator hand) => hand.Rt().CanvasPosition;

    public void Dispose()
    {
        Input.FeedPointerUp(Vector2.Zero);
        Shop.Dispose();
    }
}
