using RunwayRush.Engine;

namespace RunwayRush.Game.Support;

/// <summary>
/// A clock meant to resist changes of the device clock: the device time minus
/// <see cref="timeOffset"/>, the offset a native tamper-resistant time base reports on phones.
/// The desktop has no such time base, so this is the non-phone path throughout: the session calls
/// reach no plugin and leave <see cref="timeOffset"/> as it is (0 unless set), <see cref="Now"/>
/// is the device's local time, and <see cref="IsUsingSystemTime"/> is true.
/// </summary>
public sealed class UnbiasedTime : Behaviour
{
    private static readonly RuntimeSlot<UnbiasedTime> instance = new();

    /// <summary>Device clock minus the tamper-resistant time, in seconds.</summary>
    public long timeOffset;

    /// <summary>The running engine's clock object, created (and kept across scene loads) on first use.</summary>
    public static UnbiasedTime Instance => instance.GetOrCreate(static () =>
    {
        var go = new GameObject("UnbiasedTimeSingleton");
        DontDestroyOnLoad(go);
        return go.AddComponent<UnbiasedTime>();
    });

    protected override void Awake()
    {
        if (instance.Value == null) instance.Value = this;
        SessionStart();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SessionEnd();
        else SessionStart();
    }

    protected override void OnApplicationQuit() => SessionEnd();

    /// <summary>The device's local time minus <see cref="timeOffset"/> seconds.</summary>
    public DateTime Now() => Clock.Current.LocalNow.AddSeconds(-(float)timeOffset);

    /// <summary>Starts a time-base session and re-reads the offset; no time base on the desktop.</summary>
    public void SessionStart() => UpdateTimeOffset();

    /// <summary>Ends the time-base session; no time base on the desktop.</summary>
    public void SessionEnd()
    {
    }

    /// <summary>Re-reads the offset from the time base; without one the offset is left unchanged.</summary>
    public void UpdateTimeOffset()
    {
    }

    /// <summary>Whether the clock falls back to the device time: always, without a time base.</summary>
    public bool IsUsingSystemTime() => true;
}
