namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Wing items, in catalogue order.</summary>
public sealed class ScriptableWingIcon
{
    public List<WingIconData> listIconWing = new();
}
