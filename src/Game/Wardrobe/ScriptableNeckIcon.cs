namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Neck items, in catalogue order.</summary>
public sealed class ScriptableNeckIcon
{
    public List<NeckIconData> listIconNeck = new();
}
