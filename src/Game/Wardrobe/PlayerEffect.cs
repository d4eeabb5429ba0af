using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>Marks a style effect's model; <see cref="isTop"/> picks the wearer's top or back effect point.</summary>
public class PlayerEffect : Behaviour
{
    public bool isTop;
}
