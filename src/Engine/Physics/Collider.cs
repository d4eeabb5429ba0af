namespace RunwayRush.Engine;

/// <summary>Base of the trigger volumes. Shapes and the trigger world come with the physics system.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
