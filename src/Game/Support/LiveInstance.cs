using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// For a static instance slot that remembers the engine run that made its object (rather than
/// living in a <see cref="RuntimeSlot{T}"/>): the slot counts as empty when its object was destroyed
/// or belongs to an engine other than the one running on this thread.
/// </summary>
internal static class LiveInstance
{
    public static bool Is(EngineObject? obj, Runtime? owner) =>
        obj != null && owner is not null && ReferenceEquals(owner, Runtime.CurrentOrNull);
}
