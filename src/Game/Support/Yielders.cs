using System.Collections.Concurrent;
using RunwayRush.Engine;

namespace RunwayRush.Game.Support;

/// <summary>
/// Cached wait objects, so a routine that pauses for the same time again and again allocates
/// nothing. Keys are exact float values: pass literal constants. The waits are immutable, so one
/// cache serves every engine run and thread (a concurrent map); it is never trimmed.
/// </summary>
public static class Yielders
{
    private static readonly ConcurrentDictionary<float, WaitForSeconds> _timeInterval = new(concurrencyLevel: Environment.ProcessorCount, capacity: 100);
    private static readonly WaitForEndOfFrame _endOfFrame = new();
    private static readonly WaitForPhysicsStep _fixedUpdate = new();

    public static WaitForEndOfFrame EndOfFrame => _endOfFrame;

    public static WaitForPhysicsStep FixedUpdate => _fixedUpdate;

    public static WaitForSeconds Get(float seconds) => _timeInterval.GetOrAdd(seconds, static s => new WaitForSeconds(s));
}
