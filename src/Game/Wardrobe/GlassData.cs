using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>One Glass catalogue record; its models arrive in the registry's glassLiveData.</summary>
public sealed class GlassData : CatalogueRecord
{
    public GlassType type;

    public override ItemType Category => ItemType.Glass;

    public override int TypeValue { get => (int)type; set => type = (GlassType)value; }

    public override string TypeName => type.ToString();

    /// <summary>Starts loading both models; each reference loads at most once per run.</summary>
    public override void LoadAsset()
    {
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afDeco, OnLoadGlassDeco);
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afItem, OnLoadGlassItem);
    }

    public void OnLoadGlassDeco(GameObject? model) => GameLiveData.PutDeco(GameLiveData.ins.glassLiveData, type, model);

    public void OnLoadGlassItem(GameObject? model) => GameLiveData.PutItem(GameLiveData.ins.glassLiveData, type, model);

    public override GameObject? GetDeco() => GameLiveData.DecoOf(GameLiveData.ins.glassLiveData, type);

    public override Item? GetItem() => GameLiveData.ItemOf(GameLiveData.ins.glassLiveData, type);
}
