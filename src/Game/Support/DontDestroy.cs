using RunwayRush.Engine;

namespace RunwayRush.Game.Support;

/// <summary>Marker: the object carrying it survives scene loads from the moment it wakes.</summary>
public sealed class DontDestroy : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);
}
