using System.Numerics;
using RunwayRush.Content.Wardrobe;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The models of the style pictures: the figure wearing an outfit pack (its five items and skin
/// colour), the plain figure of the basic outfit, and the plain figure wearing an effect, its
/// particles held still at a pleasing moment of their motion. Each is built fresh under the given
/// parent (the picture maker destroys it once drawn); the item models it needed are built aside
/// and removed again, so only the figure remains.
/// </summary>
public static class StyleFigures
{
    /// <summary>The moment of an effect's motion its picture shows, seconds.</summary>
    public const float EffectMoment = 0.8f;

    public static GameObject Outfit(StyleData style, Transform parent)
    {
        var skin = ColorUtility.TryParseHtmlString(style.skinColorCode, out var c) ? c : RigMaterials.DefaultSkin;
        var parts = CharacterRig.BuildWithParts(parent, new RigOptions { Name = "outfit-" + style.styleId, SkinColor = skin });
        var figure = parts.Root.GetComponent<Character>()!;
        var aside = new GameObject("[pack items]", Runtime.Current.AssetRoot);
        Put(figure, ItemType.Emotion, (int)style.emoType, aside.Transform);
        Put(figure, ItemType.Shirt, (int)style.shirtType, aside.Transform);
        Put(figure, ItemType.Skirt, (int)style.skirtType, aside.Transform);
        Put(figure, ItemType.Hair, (int)style.hairType, aside.Transform);
        Put(figure, ItemType.Shoe, (int)style.shoeType, aside.Transform);
        EngineObject.Destroy(aside);
        return parts.Root;
    }

    /// <summary>The figure as a player without an outfit pack looks: plain skin, the basic clothes.</summary>
    public static GameObject Basic(Transform parent) =>
        CharacterRig.Build(parent, new RigOptions { Name = "outfit-basic", SkinColor = RigMaterials.DefaultSkin });

    /// <summary>The plain figure with an effect at the point the player wears it (above the head, or around the body).</summary>
    public static GameObject Effect(string effectName, Transform parent)
    {
        var parts = CharacterRig.BuildWithParts(parent, new RigOptions { Name = "effect-figure", SkinColor = RigMaterials.DefaultSkin });
        var effect = EffectModels.Build(effectName, parts.Model);
        bool top = effect.GetComponent<PlayerEffect>() is { isTop: true };
        if (top) effect.Transform.SetParent(parts.Head, false);
        effect.Transform.LocalPosition = top
            ? new Vector3(0, RigLayout.HeadCenterY + RigLayout.HeadHeight + 0.12f, 0)
            : new Vector3(0, 0.72f, 0);
        foreach (var motion in effect.GetComponentsInChildren<EffectMotion>(includeInactive: true)) motion.Pose(EffectMoment);
        return parts.Root;
    }

    private static void Put(Character figure, ItemType category, int value, Transform aside)
    {
        if (value != 0) FigureDressing.Put(figure, category, value, aside);
    }
}
