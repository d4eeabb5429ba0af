using System.Collections;
using RunwayRush.Engine;

namespace RunwayRush.Game.Support;

/// <summary>
/// Runs a task once, a number of scaled seconds from now, as a routine of the owner it is given.
/// There is no cancel: the owner bounds the task's life, so a task whose owner is hidden or
/// destroyed before the delay ends is never run (the engine stops a hidden object's routines for
/// good). Pick as owner the component whose life should end the task.
/// The check at the call is on the owner's own object (shown itself), not on its parents.
/// </summary>
public static class Timer
{
    public delegate void Task();

    /// <summary>
    /// The owner given to the most recent <see cref="Schedule"/> call on this thread: written at
    /// the start of each call and read only inside it, so a field per thread is all it needs.
    /// </summary>
    [ThreadStatic] public static Behaviour? behaviour;

    public static void Schedule(Behaviour? _behaviour, float delay, Task task)
    {
        behaviour = _behaviour;
        // An absent or dying owner, or one whose own object is hidden, drops the task silently. An
        // owner shown itself under a hidden parent is handed the routine, which the engine refuses
        // with a warning, as it refuses any routine of an object inactive in hierarchy.
        if (behaviour == null || behaviour.IsDestroyRequested || !behaviour.GameObject.ActiveSelf) return;
        behaviour.StartRoutine(DoTask(task, delay));
    }

    /// <summary>The waiting routine of a delayed task; not started by this call.</summary>
    public static IEnumerator DoTask(Task task, float delay)
    {
        // A fresh wait on purpose: delays are arbitrary values, caching them would only grow the cache.
        yield return new WaitForSeconds(delay);
        task();
    }
}
