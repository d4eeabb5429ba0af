using System.Collections;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Services;

/// <summary>
/// Schedules the game's local notifications four seconds after the game starts: the welcome set
/// while no level was finished, and the reminder set, which replaces the previous one at every
/// start. While the game runs it gives the platform's schedule its turn to deliver what comes
/// due, once a second.
/// </summary>
public sealed partial class MobileNotificationManagerAndroid : Behaviour
{
    public const string ChannelId = "default_channel";

    public NotificationChannel? defaultNotificationChannel;

    [NonCloned] private float _nextCheck;

    protected override void Start() => StartRoutine(ie_Start());

    private IEnumerator ie_Start()
    {
        yield return Yielders.Get(4f);
        defaultNotificationChannel = new NotificationChannel
        {
            Id = ChannelId,
            Name = "Default Channel",
            Importance = 3,
            Description = "For Generic notifications",
            CanBypassDnd = false,
            CanShowBadge = false,
            EnableLights = false,
            EnableVibration = false,
            VibrationPattern = null,
        };
        AndroidNotificationCenter.RegisterNotificationChannel(defaultNotificationChannel);
        SetupDailyNoti();
        SetupRemindNoti();
    }

    protected override void Update()
    {
        if (Time.UnscaledTime < _nextCheck) return;
        _nextCheck = Time.UnscaledTime + 1f;
        PlatformServices.Notifications.DeliverDue(Clock.Current.LocalNow);
    }

    /// <summary>The six welcome messages, 10 to 60 s from now, while the player has not finished a level.</summary>
    public void SetupDailyNoti()
    {
        var profile = GameManager.ins.data.playerData;
        if (profile.playTime != 0) return;
        for (int i = 0; i < WelcomeTitles.Length; i++)
            Send(WelcomeTitles[i], WelcomeTexts[i], i * 10 + 10);
    }

    /// <summary>Cancels the previous reminders and schedules the twelve again; the identifiers go to the profile.</summary>
    public void SetupRemindNoti()
    {
        var profile = GameManager.ins.data.playerData;
        foreach (int id in profile.listRemindNoti) AndroidNotificationCenter.CancelNotification(id);
        profile.listRemindNoti.Clear();
        for (int i = 0; i < RemindTitles.Length; i++)
            profile.listRemindNoti.Add(Send(RemindTitles[i], RemindTexts[i], RemindSteps[i] * 10));
    }

    private static int Send(string title, string text, int seconds) =>
        AndroidNotificationCenter.SendNotification(new LocalNotification
        {
            Title = title,
            Text = text,
            SmallIcon = "default",
            LargeIcon = "default",
            FireTime = Clock.Current.LocalNow.AddSeconds(seconds),
        }, ChannelId);
}
