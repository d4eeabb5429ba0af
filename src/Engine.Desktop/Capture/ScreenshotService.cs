using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Saves the finished frame as PNG. Requests made during a frame (a screen opening, F12, the
/// 10-second timer) are honoured after the frame is presented, by reading the screen back,
/// because a capture taken mid-frame misses what is still batched. A screen-change capture
/// waits a short moment so the screen's opening animation has settled. A failed write is
/// logged and play goes on.
/// </summary>
internal sealed class ScreenshotService
{
    public const float SettleSeconds = 0.5f;
    public const float PeriodSeconds = 10f;

    private readonly string? _dir;
    private readonly string _f12Dir;
    private readonly ScreenshotNamer _namer = new();
    private readonly List<(string what, double due, string dir)> _pending = new();
    private double _nextPeriodic = PeriodSeconds;
    private string _lastScreen = "start";
    private bool _warned;

    public ScreenshotService(string? dir, string f12Dir)
    {
        _dir = dir;
        _f12Dir = f12Dir;
    }

    public int Saved { get; private set; }

    /// <summary>A screen opened: capture it shortly (only with a screenshot folder).</summary>
    public void RequestScreen(string what, double now)
    {
        _lastScreen = what;
        if (_dir is null) return;
        // An earlier screen still waiting is taken now rather than lost.
        for (int i = 0; i < _pending.Count; i++) _pending[i] = (_pending[i].what, now, _pending[i].dir);
        _pending.Add((what, now + SettleSeconds, _dir));
    }

    public void RequestNow(string what, double now) => _pending.Add((what, now, _dir ?? _f12Dir));

    /// <summary>Called after the frame is presented.</summary>
    public void AfterFrame(double now)
    {
        if (_dir is not null && now >= _nextPeriodic)
        {
            _pending.Add(($"{_lastScreen}-{(int)_nextPeriodic}s", now, _dir));
            _nextPeriodic += PeriodSeconds;
        }
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].due > now) continue;
            Save(_pending[i].dir, _pending[i].what);
            _pending.RemoveAt(i--);
        }
    }

    private void Save(string dir, string what)
    {
        string path = Path.Combine(dir, _namer.Next(what));
        try
        {
            Directory.CreateDirectory(dir);
            var img = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(img, path);
            Raylib.UnloadImage(img);
            if (!ok) throw new IOException("the image could not be written");
            Saved++;
            Log.Info($"screenshot saved: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (!_warned) Log.Warning($"screenshot not saved to {path}: {e.Message}");
            _warned = true;
        }
    }
}
