using RunwayRush.Engine;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The registry of loaded item model templates, one dictionary per category keyed by the
/// category's value. Entries are added or completed by the catalogue records as their models
/// arrive and are never removed during a run.
/// </summary>
public sealed class GameLiveData : SceneSingleton<GameLiveData>
{
    public Dictionary<HairType, DecoAndItem> hairLiveData = new();
    public Dictionary<HatType, DecoAndItem> hatLiveData = new();
    public Dictionary<EmotionType, DecoAndItem> emotionLiveData = new();
    public Dictionary<ShirtType, DecoAndItem> shirtLiveData = new();
    public Dictionary<ShoeType, DecoAndItem> shoeLiveData = new();
    public Dictionary<SkirtType, DecoAndItem> skirtLiveData = new();
    public Dictionary<BagType, DecoAndItem> bagLiveData = new();
    public Dictionary<FullDressType, DecoAndItem> dressLiveData = new();
    public Dictionary<GlassType, DecoAndItem> glassLiveData = new();
    public Dictionary<NeckType, DecoAndItem> neckLiveData = new();
    public Dictionary<WingType, DecoAndItem> wingLiveData = new();

    /// <summary>Starts every registry empty; runs once in the boot, before any model loads.</summary>
    public void Init()
    {
        hairLiveData = new();
        hatLiveData = new();
        emotionLiveData = new();
        shirtLiveData = new();
        shoeLiveData = new();
        skirtLiveData = new();
        bagLiveData = new();
        dressLiveData = new();
        glassLiveData = new();
        neckLiveData = new();
        wingLiveData = new();
    }

    /// <summary>Display-model arrival: creates the entry or completes its deco part.</summary>
    internal static void PutDeco<T>(Dictionary<T, DecoAndItem> registry, T type, GameObject? model) where T : struct, Enum
    {
        if (registry.TryGetValue(type, out var entry)) entry.deco = model;
        else registry.Add(type, new DecoAndItem(model, null));
    }

    /// <summary>Wearable arrival: takes the Item of the model's root; creates or completes the entry.</summary>
    internal static void PutItem<T>(Dictionary<T, DecoAndItem> registry, T type, GameObject? model) where T : struct, Enum
    {
        var item = model == null ? null : model.GetComponent<Item>();
        if (registry.TryGetValue(type, out var entry)) entry.item = item;
        else registry.Add(type, new DecoAndItem(null, item));
    }

    internal static GameObject? DecoOf<T>(Dictionary<T, DecoAndItem> registry, T type) where T : struct, Enum =>
        registry.TryGetValue(type, out var entry) ? entry.deco : null;

    internal static Item? ItemOf<T>(Dictionary<T, DecoAndItem> registry, T type) where T : struct, Enum =>
        registry.TryGetValue(type, out var entry) ? entry.item : null;
}
