using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// The static instance slots of the kit (scene singletons, services, the bus, the dispatcher)
/// remember which engine run created their object. A slot counts as empty when its object was
/// destroyed or belongs to an engine that is no longer the running one, as happens when a new
/// host starts in the same process (every test does).
/// </summary>
internal static class LiveInstance
{
    public static bool Is(EngineObject? obj, Runtime? owner) =>
        obj != null && owner is not null && Runtime.HasCurrent && ReferenceEquals(owner, Runtime.Current);

    public static Runtime? CurrentOrNull => Runtime.HasCurrent ? Runtime.Current : null;
}
