using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// Cached wait objects, so a routine that pauses for the same time again and again allocates
/// nothing. Keys are exact float values: pass literal constants. Main thread only, never trimmed.
/// </summary>
public static class Yielders
{
    private static readonly Dictionary<float, WaitForSeconds> _timeInterval = new(100);
    private static readonly WaitForEndOfFrame _endOfFrame = new();
    private static readonly WaitForPhysicsStep _fixedUpdate = new();

    public static WaitForEndOfFrame EndOfFrame => _endOfFrame;

    public static WaitForPhysicsStep FixedUpdate => _fixedUpdate;

    public static WaitForSeconds Get(float seconds)
    {
        if (!_timeInterval.TryGetValue(seconds, out var wait))
        {
            wait = new WaitForSeconds(seconds);
            _timeInterval.Add(seconds, wait);
        }
        return wait;
    }
}
