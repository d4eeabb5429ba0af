using System.Diagnostics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Services;

/// <summary>For the few integration tests over real threads and sockets: steps frames until a condition holds, within a wall-clock bound.</summary>
public static class RealTime
{
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    public static bool StepUntil(HeadlessHost host, Func<bool> condition, TimeSpan? bound = null)
    {
        var limit = bound ?? Bound;
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > limit) return false;
            host.Step(host.FrameTime);
        }
        return true;
    }
}
