using System.Diagnostics;
using System.Text.Json;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// Our stand-in for the platform's local notifications: channels and the schedule are kept in
/// "notifications.json" in the data folder, so identifiers and pending notifications survive a
/// restart (the game cancels its previous reminders by identifier at every start). While the game
/// runs, notifications that come due are delivered when the game gives the service its turn:
/// always logged, and shown by the desktop's notifier ("notify-send", run without a shell) when
/// the App enabled it and it is installed. Ones that came due while the game was not running are
/// dropped with a log line: nothing was there to show them. Main thread only; each engine run
/// has its own service.
/// </summary>
public sealed class LocalNotificationService : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private readonly string _path;
    private int _nextId = 1;
    private readonly List<NotificationChannel> _channels = new();
    private readonly List<ScheduledNotification> _pending = new();
    private bool _startChecked;

    /// <summary>The schedule kept in <paramref name="folder"/>; due notifications also go to the desktop's notifier when asked.</summary>
    public LocalNotificationService(string folder, bool desktopNotifier = false)
    {
        Folder = folder ?? throw new ArgumentNullException(nameof(folder));
        DesktopNotifier = desktopNotifier;
        _path = Path.Combine(folder, FileName);
        Load();
        // The writer's code is compiled here, while the platform is being set up, rather than in the
        // frame that first schedules (the game schedules its whole set in one frame).
        _ = ScheduleText();
    }

    /// <summary>Show due notifications with the desktop's notifier; off from the first time it cannot be started.</summary>
    public bool DesktopNotifier { get; private set; }

    public string Folder { get; }

    public IReadOnlyList<ScheduledNotification> Pending => _pending;

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    public void RegisterChannel(NotificationChannel channel)
    {
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
        Save();
    }

    public int Send(LocalNotification notification, string channelId)
    {
        if (_channels.All(c => c.Id != channelId)) Log.Warning($"LocalNotifications - channel \"{channelId}\" is not registered");
        int id = _nextId++;
        _pending.Add(new ScheduledNotification(id, channelId, notification));
        Save();
        return id;
    }

    public void Cancel(int id)
    {
        if (_pending.RemoveAll(p => p.Id == id) > 0) Save();
    }

    /// <summary>Delivers what is due by <paramref name="localNow"/>; the first call of a run drops what came due while the game was closed.</summary>
    public void DeliverDue(DateTime localNow)
    {
        var due = _pending.Where(p => p.Notification.FireTime <= localNow).ToList();
        bool missed = !_startChecked;
        _startChecked = true;
        if (due.Count == 0) return;
        foreach (var p in due)
        {
            _pending.Remove(p);
            if (missed)
            {
                Log.Info($"LocalNotifications - missed while closed: {p.Notification.Title}");
                continue;
            }
            Log.Info($"LocalNotifications - {p.Notification.Title}: {p.Notification.Text}");
            if (DesktopNotifier) ShowOnDesktop(p.Notification);
        }
        Save();
    }

    private void ShowOnDesktop(LocalNotification n)
    {
        try
        {
            var start = new ProcessStartInfo("notify-send") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add("--app-name=Runway Rush");
            start.ArgumentList.Add("--");
            start.ArgumentList.Add(n.Title);
            start.ArgumentList.Add(n.Text);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            DesktopNotifier = false; // no notifier on this desktop: log only from now on
            Log.Info("LocalNotifications - no desktop notifier (" + e.Message + "); notifications are logged only");
        }
    }

    internal sealed record Stored(int nextId, List<NotificationChannel> channels, List<ScheduledNotification> pending);

    private string ScheduleText() => JsonSerializer.Serialize(new Stored(_nextId, _channels, _pending), NotificationScheduleJson.Default.Stored);

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var s = JsonSerializer.Deserialize(File.ReadAllText(_path), NotificationScheduleJson.Default.Stored);
            if (s is null) return;
            _nextId = Math.Max(1, s.nextId);
            _channels.AddRange(s.channels ?? []);
            _pending.AddRange(s.pending ?? []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"LocalNotifications - {_path} could not be read ({e.Message}); the schedule starts empty");
        }
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            string temp = _path + ".tmp";
            File.WriteAllText(temp, ScheduleText());
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"LocalNotifications - the schedule could not be saved ({e.Message})");
        }
    }
}
