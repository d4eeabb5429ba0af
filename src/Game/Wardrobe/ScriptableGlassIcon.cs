namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Glass items, in catalogue order.</summary>
public sealed class ScriptableGlassIcon
{
    public List<GlassIconData> listIconGlass = new();
}
