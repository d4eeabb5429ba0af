/*
 * Turns a category value into its catalogue record, a placed copy of its wearable model, or its
 * material. The getters search the tables held by this object; the model and material look-ups go
 * through them and then ask the record for its loaded Item. A null result can therefore mean a
 * None value, a value with no record, or a model that has not arrived, and callers cannot tell
 * these apart. Hair2 alone skips both table and registry.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

public sealed partial class GameConfig
{
    // Linear, first match in list order: the lists are short (87 hats at most) and read rarely.
    private static T? Find<T>(List<T> list, Func<T, bool> match) where T : CatalogueRecord
    {
        foreach (var record in list)
            if (match(record)) return record;
        return null;
    }

    /// <summary>
    /// None is not filtered in these getters: a record typed None would be returned. The model and
    /// material look-ups test for None themselves before calling them.
    /// </summary>
    public HatData? GetHatData(HatType type) => Find(scriptableHat.listHat, r => r.type == type);
    public SkirtData? GetSkirtData(SkirtType type) => Find(scriptableSkirt.listSkirt, r => r.type == type);
    public ShirtData? GetShirtData(ShirtType type) => Find(scriptableShirt.listShirt, r => r.type == type);
    public ShoeData? GetShoeData(ShoeType type) => Find(scriptableShoe.listShoe, r => r.type == type);
    public HairData? GetHairData(HairType type) => Find(scriptableHair.listHair, r => r.type == type);
    /// <summary>
    /// The match is on the enum's value, not the number in its name: Emotion24 finds the record
    /// whose stored value is 23.
    /// </summary>
    public EmotionData? GetEmotionData(EmotionType type) => Find(scriptableEmotion.listEmotion, r => r.type == type);
    public DressData? GetDressData(FullDressType type) => Find(scriptableFullDress.listDress, r => r.type == type);
    public WingData? GetWingData(WingType type) => Find(scriptableWing.listWing, r => r.type == type);
    public BagData? GetBagData(BagType type) => Find(scriptableBag.listBag, r => r.type == type);
    public NeckData? GetNeckData(NeckType type) => Find(scriptableNeck.listNeck, r => r.type == type);
    public GlassData? GetGlassData(GlassType type) => Find(scriptableGlass.listGlass, r => r.type == type);

    /// <summary>A new copy of the loaded wearable model (the caller owns it), or none.</summary>
    public GameObject? EnumToItem(HatType type) => CopyOf(type == HatType.None ? null : GetHatData(type));
    public GameObject? EnumToItem(ShirtType type) => CopyOf(type == ShirtType.None ? null : GetShirtData(type));
    public GameObject? EnumToItem(SkirtType type) => CopyOf(type == SkirtType.None ? null : GetSkirtData(type));
    public GameObject? EnumToItem(ShoeType type) => CopyOf(type == ShoeType.None ? null : GetShoeData(type));
    public GameObject? EnumToItem(FullDressType type) => CopyOf(type == FullDressType.None ? null : GetDressData(type));
    public GameObject? EnumToItem(WingType type) => CopyOf(type == WingType.None ? null : GetWingData(type));
    public GameObject? EnumToItem(BagType type) => CopyOf(type == BagType.None ? null : GetBagData(type));
    public GameObject? EnumToItem(GlassType type) => CopyOf(type == GlassType.None ? null : GetGlassData(type));
    public GameObject? EnumToItem(NeckType type) => CopyOf(type == NeckType.None ? null : GetNeckData(type));

    /// <summary>Hair2 is always the built-in sample; other hairs come from the registry.</summary>
    public GameObject? EnumToItem(HairType type)
    {
        // This test comes before the table search, so without a sample the answer is null, even if
        // the registry holds a model for Hair2.
        if (type == HairType.Hair2) return hair2Sample ? Instantiate(hair2Sample!.GameObject) : null;
        return CopyOf(type == HairType.None ? null : GetHairData(type));
    }

    private static GameObject? CopyOf(CatalogueRecord? record)
    {
        // Dress and emotion records only read the registry here and start no load, so a call made
        // too early gives null and has to be repeated once the model has arrived.
        var item = record?.GetItem();
        return item ? Instantiate(item!.GameObject) : null;
    }

    /// <summary>The loaded item's material (shared, not a copy), or none.</summary>
    public Material? EnumToMaterial(ShirtType type) => MaterialOf(type == ShirtType.None ? null : GetShirtData(type));
    public Material? EnumToMaterial(SkirtType type) => MaterialOf(type == SkirtType.None ? null : GetSkirtData(type));
    /// <summary>
    /// Emotions have a material look-up but no EnumToItem overload.
    /// </summary>
    public Material? EnumToMaterial(EmotionType type) => MaterialOf(type == EmotionType.None ? null : GetEmotionData(type));

    private static Material? MaterialOf(CatalogueRecord? record)
    {
        var item = record?.GetItem();
        return item ? item!.mate : null;
    }
}
