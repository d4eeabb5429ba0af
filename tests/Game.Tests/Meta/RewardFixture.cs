using RunwayRush.Engine;
using RunwayRush.Game.Tests.ServicesAnalytics;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>
/// The reward screens on the small test scene: a manual device clock, the network reachable, no
/// advertisement ever ready, and the start screen open (its gold award pays the rewards). A claim
/// therefore never grants by itself: the reward action the advertisement would run is caught from
/// the bus's "no advertisement" notice, and the test runs it as an earned reward would.
/// </summary>
internal sealed class RewardFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 5, 4, 10, 0, 0, DateTimeKind.Utc);

    public readonly TestScene Scene;
    public readonly HeadlessHost Host;
    public readonly ManualClock Clock;
    public readonly EventLogFolder Events;
    private readonly List<Action> _offered = new();

    public RewardFixture(int gold = 0)
    {
        Scene = new TestScene();
        Host = Scene.Host;
        Clock = new ManualClock(Start);
        Engine.Clock.Current = Clock;
        Events = new EventLogFolder();
        NetworkReachability.Override = () => true;
        Scene.Data.playerData = PlayerData.CreateNew(gold);
        Profile.isFirstPlay = false;
        Profile.firstTimeLogin = Now;
        Profile.onlineRwTrack = Now;
        var listener = new GameObject("AdListener").AddComponent<RewardOfferListener>();
        listener.offered = _offered;
        NotificationCenter.DefaultCenter.AddObserver(listener, AdsManager.OnRewardedAdNotAvailable);
        Ui.OpenCanvas(CanvasID.CanvasStart);
        Host.RunFrames(1);
    }

    public UIManager Ui => Scene.Ui;
    public PlayerData Profile => Scene.Data.playerData;
    public CanvasDailyReward Daily => Ui.canvasDailyRw;
    public CanvasOnlineRw Online => Ui.canvasOnlineRw;
    public int Now => GameHelper.CurrentTimeInSecond;
    public List<string> Messages => Scene.Messages;
    public RecordingAudioBackend Recorder => Scene.Recorder;

    /// <summary>The profile as the preference store holds it now.</summary>
    public static PlayerData Stored() => PlayerDataJson.Read(Prefs.GetString(DataManager.Key, ""), PlayerData.CreateNew(0));

    /// <summary>Moves the device clock and lets a frame run.</summary>
    public void Pass(TimeSpan by)
    {
        Clock.Advance(by);
        Host.RunFrames(1);
    }

    public void OpenDaily()
    {
        Ui.OpenCanvas(CanvasID.CanvasDailyReward);
        Host.RunFrames(1);
    }

    public void OpenOnline()
    {
        Ui.OpenCanvas(CanvasID.CanvasOnlineReward);
        Host.RunFrames(1);
    }

    /// <summary>Presses a button as the finger would (its click listeners) and returns the reward action offered, if any.</summary>
    public Action? Press(Button button)
    {
        Assert.True(button.GameObject.ActiveInHierarchy, button.GameObject.Name + " is not shown");
        int before = _offered.Count;
        button.OnClick.Invoke();
        Host.RunFrames(1);
        return _offered.Count > before ? _offered[^1] : null;
    }

    /// <summary>Claims a day through its button and runs the reward, as a watched advertisement does.</summary>
    public void ClaimDay(int day)
    {
        var reward = Press(Daily.listDayItem[day].rwBtn);
        Assert.NotNull(reward);
        reward!();
        Host.RunFrames(1);
    }

    public string Day(int day)
    {
        var cell = Daily.listDayItem[day];
        if (cell.received.ActiveSelf) return "received";
        if (cell.rwBtn.GameObject.ActiveSelf) return "claimable";
        if (cell.claimin.ActiveSelf && cell.countDownTxt.GameObject.ActiveSelf) return "counting " + cell.countDownTxt.Value;
        return "nothing";
    }

    /// <summary>How many check marks of a list are shown.</summary>
    public static int Marks(List<GameObject> marks) => marks.Count(m => m.ActiveSelf);

    /// <summary>Lets the gold award's count-up run to its end.</summary>
    public void CountUp() => Host.RunFor(2.5f);

    public void Dispose() => Events.Dispose();

    public sealed class RewardOfferListener : Behaviour
    {
        public List<Action> offered = null!;

        public void OnRewardedAdNotAvailable(Notification n)
        {
            if (n.data is Action action) offered.Add(action);
        }
    }
}
