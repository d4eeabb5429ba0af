using RunwayRush.Engine;

namespace RunwayRush.Game.Support;

/// <summary>
/// Small helpers shared by characters, shelves, screens and services: the device clock in whole
/// seconds, the countdown texts, shuffling and child removal. Main thread only.
///
/// The shuffles draw from the engine's seeded <see cref="Rand"/> rather than a private generator,
/// so a run started with a seed shuffles the same way every time.
/// </summary>
public static partial class GameHelper
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>
    /// Seconds from 1970-01-01 00:00 to the device's local date and time (local, not UTC),
    /// truncated. It moves with the device clock and time zone, as the saved reward stamps expect.
    /// </summary>
    public static int CurrentTimeInSecond => SecondsSince1970(Clock.Current.LocalNow);

    public static int GetDayNow => CurrentTimeInSecond / 86400;

    internal static int SecondsSince1970(DateTime local) => (int)(local - Epoch).TotalSeconds;

    /// <summary>MM:SS with minutes not wrapped at 60 (3700 gives 61:40). Negative input reads as 0.</summary>
    public static string FormatTimeMMSS(int second)
    {
        if (second < 0) second = 0;
        int minutes = second / 60;
        int seconds = second % 60;
        return (second < 600 ? "0" : "") + minutes + ":" + (seconds <= 9 ? "0" : "") + seconds;
    }

    /// <summary>HH:MM:SS (3661 gives 01:01:01). Negative input reads as 0.</summary>
    public static string FormatTimeHHMMSS(int second)
    {
        if (second < 0) second = 0;
        int hours = second / 3600;
        int rest = second - hours * 3600;
        int minutes = rest / 60;
        int seconds = second % 60;
        return (second <= 35999 ? "0" : "") + hours + ":" + (rest < 600 ? "0" : "") + minutes + ":" +
               (seconds <= 9 ? "0" : "") + seconds;
    }

    /// <summary>Fisher-Yates from the end, in place; fewer than two elements draw nothing.</summary>
    public static void Shuffle<T>(T[] array)
    {
        int n = array.Length;
        while (n > 1)
        {
            int k = Rand.Range(0, n);
            n--;
            (array[n], array[k]) = (array[k], array[n]);
        }
    }

    public static void Shuffle<T>(List<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = Rand.Range(0, n);
            n--;
            (list[n], list[k]) = (list[k], list[n]);
        }
    }
}
