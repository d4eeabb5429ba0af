/*
 * Covers the scheduling of local notifications across game starts, their storage in a file, their
 * delivery, and the saving of the profile when the player leaves. Each StartEngine call stands for
 * a new run of the game: engine and platform are new, while the folder and the manual clock are
 * kept, so the schedule carries over as on a device. StartGame adds a profile and the scheduler
 * and runs past its four-second delay. Game time and the device clock are separate here: RunFor
 * moves the first, and only Advance moves the second.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.ServicesNotifications;

public sealed class LocalNotificationsTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so no schedule leaks from one test into another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rr-notes-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Shared by every engine a test starts, which lets time continue from one run to the next.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2025, 6, 1, 9, 0, 0, DateTimeKind.Utc));
    /// <summary>
    /// Replaced at each start, so Pending shows the schedule of the latest run only.
    /// </summary>
    private LocalPlatform? _platform;

    public LocalNotificationsTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // A folder that is missing or still in use raises an IOException, and failing to clean up
        // must not fail the test.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>A fresh engine whose platform keeps its notification schedule in this test's folder, and the game manager holding a profile.</summary>
    private (HeadlessHost Host, DataManager Data) StartEngine()
    {
        var host = new HeadlessHost();
        // Set after the engine is created, because the clock belongs to the current engine run.
        Clock.Current = _clock; // the device clock of this engine run
        _platform = TestPlatform.Install(TestPlatform.Defaults() with { DataFolder = _folder });
        Log.Clear();
        var game = new GameObject("Game");
        var data = game.AddComponent<DataManager>();
        TestScene.InertGameManager(game.AddComponent<GameConfig>(), data);
        return (host, data);
    }

    /// <summary>One start of the game: a fresh engine, a profile, the scheduler; four game seconds later it has scheduled.</summary>
    private (HeadlessHost Host, DataManager Data, MobileNotificationManagerAndroid Manager) StartGame(PlayerData profile)
    {
        var (host, data) = StartEngine();
        // The profile must be in place before the scheduler runs, as its playTime decides which
        // messages are scheduled and its list receives the reminder ids.
        data.playerData = profile;
        var manager = new GameObject("Notifications").AddComponent<MobileNotificationManagerAndroid>();
        // Stopping at 3.9 s and again at 4.1 s brackets the delay: no channel yet at the first
        // stop, everything scheduled by the second.
        host.RunFor(3.9f);
        Assert.Null(manager.defaultNotificationChannel);
        host.RunFor(0.2f);
        return (host, data, manager);
    }

    private List<ScheduledNotification> Pending() => _platform!.Notifications.Pending.ToList();

    [Fact]
    public void A_first_start_schedules_six_welcome_messages_and_twelve_reminders_on_the_default_channel()
    {
        var profile = PlayerData.CreateNew(100);
        // Taken before the start; the manual clock stands still during the four game seconds, so
        // fire times are exact offsets from here.
        DateTime start = _clock.LocalNow;
        var (_, _, manager) = StartGame(profile);

        var channel = Assert.Single(_platform!.Notifications.Channels);
        Assert.Equal(manager.defaultNotificationChannel, channel);
        Assert.Equal(("default_channel", "Default Channel", "For Generic notifications", 3), (channel.Id, channel.Name, channel.Description, channel.Importance));
        Assert.False(channel.CanBypassDnd || channel.CanShowBadge || channel.EnableLights || channel.EnableVibration);

        var pending = Pending();
        Assert.Equal(18, pending.Count);
        Assert.All(pending, p => Assert.Equal(("default_channel", "default", "default"), (p.Channel, p.Notification.SmallIcon, p.Notification.LargeIcon)));
        // Relies on the schedule keeping the order of sending, with the six welcome messages ahead
        // of the reminders.
        var welcome = pending.Take(6).ToList();
        Assert.Equal([10, 20, 30, 40, 50, 60], welcome.Select(p => (int)Math.Round((p.Notification.FireTime - start).TotalSeconds)));
        Assert.Equal("Open now or you\u2019re gonna miss this reward", welcome[1].Notification.Text);
        var reminders = pending.Skip(6).ToList();
        Assert.Equal([10, 20, 40, 60, 80, 100, 120, 150, 180, 220, 260, 300], reminders.Select(p => (int)Math.Round((p.Notification.FireTime - start).TotalSeconds)));
        Assert.Equal("Are you a FASHIONISTA? ", reminders[1].Notification.Title);
        Assert.Equal("Open app  and become a celebrity in this game", reminders[3].Notification.Text);
        // The profile remembers the reminder ids in order, which is how a later start can tell
        // them from the welcome messages.
        Assert.Equal(reminders.Select(r => r.Id), profile.listRemindNoti);
    }

    [Fact]
    public void A_later_start_after_a_finished_level_replaces_the_reminders_only()
    {
        var profile = PlayerData.CreateNew(100);
        StartGame(profile);
        var firstReminders = profile.listRemindNoti.ToList();

        // A play time above zero marks a player who has finished a level, so the second start
        // sends no welcome set.
        profile.playTime = 1;
        // The earliest message is due after 10 s, so after 5 s the whole first set is still
        // pending.
        _clock.Advance(TimeSpan.FromSeconds(5)); // nothing came due in between
        StartGame(profile);
        var pending = Pending();
        Assert.Equal(6 + 12, pending.Count); // the first start's welcome set is still pending, nothing more
        Assert.Empty(pending.Select(p => p.Id).Intersect(firstReminders));
        Assert.Equal(12, profile.listRemindNoti.Count);
        // The next id is stored with the schedule, so the new ids all lie above the old ones and
        // cannot collide with welcome messages still pending.
        Assert.True(profile.listRemindNoti.Min() > firstReminders.Max()); // identifiers survive the restart
    }

    [Fact]
    public void A_schedule_file_kept_by_an_earlier_run_reads_back_whole_and_is_written_again_unchanged()
    {
        // As the schedule has always been written: property names as declared, non-ASCII escaped
        // (the fire time without an offset, so the text reads back the same in any time zone).
        string kept = (
            "{'nextId':19,'channels':[{'Id':'default_channel','Name':'Default Channel','Description':'For Generic notifications','Importance':3," +
            "'CanBypassDnd':false,'CanShowBadge':false,'EnableLights':false,'EnableVibration':false,'VibrationPattern':null}]," +
            "'pending':[{'Id':18,'Channel':'default_channel','Notification':{'Title':'Hey Long time no see'," +
            "'Text':'Let\\u2019s play and show us your upgraded skills.','SmallIcon':'default','LargeIcon':'default','FireTime':'2026-12-25T19:57:41.8672941'}}]}")
            .Replace('\'', '"');
        string path = Path.Combine(_folder, LocalNotificationService.FileName);
        File.WriteAllText(path, kept);

        var service = new LocalNotificationService(_folder);
        var p = Assert.Single(service.Pending);
        Assert.Equal((18, "default_channel", "Hey Long time no see", "Let\u2019s play and show us your upgraded skills."),
            (p.Id, p.Channel, p.Notification.Title, p.Notification.Text));
        // The fraction .8672941 s is 8,672,941 ticks of 100 nanoseconds, so no precision may be
        // lost in reading.
        Assert.Equal(new DateTime(2026, 12, 25, 19, 57, 41).AddTicks(8672941), p.Notification.FireTime);
        var channel = Assert.Single(service.Channels);
        service.RegisterChannel(channel); // the same channel again: the schedule is saved as it was
        // Compares the whole text, so a change in property order, escaping or date format fails
        // here.
        Assert.Equal(kept, File.ReadAllText(path));
        // The stored nextId is handed out as it is, following the pending id 18.
        Assert.Equal(19, service.Send(new LocalNotification { Title = "next" }, channel.Id));
    }

    [Fact]
    public void Due_notifications_are_delivered_while_the_game_runs_and_dropped_when_they_came_due_while_it_was_closed()
    {
        var profile = PlayerData.CreateNew(100);
        // With play time above zero there are only the twelve reminders, which makes the count
        // below easy to follow.
        profile.playTime = 3;
        var (host, _, _) = StartGame(profile);
        _clock.Advance(TimeSpan.FromSeconds(25));
        // Moving the clock delivers nothing by itself; the engine has to run for the due messages
        // to be noticed.
        host.RunFor(1.1f);
        Assert.True(Log.Contains("LocalNotifications - Victory is yours!: Let\u2019s play and increase your winnings"));
        // After 25 s the reminders for 10 and 20 s are due, leaving 10 of 12.
        Assert.Equal(10, Pending().Count);

        _clock.Advance(TimeSpan.FromHours(1)); // the game was closed meanwhile
        // A second service on the same folder plays the part of the next run, reading the ten
        // reminders left in the file. The last was due at 300 s, so an hour later all are dropped
        // and logged as missed.
        var fresh = new LocalNotificationService(_folder);
        fresh.DeliverDue(_clock.LocalNow);
        Assert.Empty(fresh.Pending);
        Assert.True(Log.Contains("LocalNotifications - missed while closed: Hey Long time no see"));
    }

    [Theory]
    [InlineData("background")]
    [InlineData("quit")]
    public void Leaving_the_app_records_the_time_and_saves_the_profile(string how)
    {
        var (host, data) = StartEngine();
        new GameObject("RewardManager").AddComponent<RewardManager>();
        // Gives the reward manager a frame to start before the app is left.
        host.RunFrames(1);
        if (how == "background") host.Runtime.BroadcastPause(true);
        else host.Runtime.BroadcastQuit();
        Assert.Equal(GameHelper.CurrentTimeInSecond, data.playerData.onlineQuitTrack);
        // Checks the stored preferences too, since a time kept only in memory would be lost when
        // the app closes.
        Assert.Contains($"\"onlineQuitTrack\":{GameHelper.CurrentTimeInSecond}", Prefs.GetString(DataManager.Key));

        // Zero serves as a marker: if coming back recorded the time again, the value would no
        // longer be zero.
        data.playerData.onlineQuitTrack = 0;
        host.Runtime.BroadcastPause(false); // coming back changes nothing
        Assert.Equal(0, data.playerData.onlineQuitTrack);
    }
}
