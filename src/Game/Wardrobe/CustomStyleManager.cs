using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>Holds the authored list of every style (titles, outfit packs, effects).</summary>
public sealed class CustomStyleManager : Behaviour
{
    public List<StyleData> styleList = new();

    /// <summary>The first style whose id is <paramref name="id"/>, or none.</summary>
    public StyleData? GetStyleData(int id)
    {
        foreach (var style in styleList)
            if (style.styleId == id) return style;
        return null;
    }
}
