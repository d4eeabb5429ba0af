namespace RunwayRush.Engine;

/// <summary>
/// Marks an object moved by code (the player, the rivals): its colliders, and those of its children,
/// raise trigger events with the triggers they overlap. There are no dynamics; the body never moves
/// anything by itself. Trigger messages also reach the body's own object when the collider sits on
/// a child.
/// </summary>
public sealed class KinematicBody : Behaviour
{
    private static int _version;

    /// <summary>Bumped whenever a body of any runtime starts or stops counting (colliders cache which body they belong to on it).</summary>
    internal static int Version => Volatile.Read(ref _version);

    protected internal override void OnEnable() => Interlocked.Increment(ref _version);

    protected internal override void OnDisable() => Interlocked.Increment(ref _version);
}
