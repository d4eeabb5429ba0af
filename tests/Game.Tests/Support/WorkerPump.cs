using RunwayRush.Engine;
using RunwayRush.Game.Tests.Services;

namespace RunwayRush.Game.Tests.Support;

/// <summary>
/// Runs a <see cref="ManualWorkers"/> once a frame on the test's thread, across scene loads: the ad
/// network's callbacks of a whole-game test then arrive at a fixed point of each frame instead of
/// on the network's own thread, so the run depends on the frames stepped and never on the machine.
/// </summary>
internal sealed class WorkerPump : Behaviour
{
    public ManualWorkers workers = null!;

    public static ManualWorkers Install()
    {
        var pump = new GameObject("WorkerPump").AddComponent<WorkerPump>();
        pump.workers = new ManualWorkers();
        DontDestroyOnLoad(pump.GameObject);
        return pump.workers;
    }

    protected override void Update() => workers.RunAll();
}
