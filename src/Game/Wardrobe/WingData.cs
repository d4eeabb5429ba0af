using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>One Wing catalogue record; its models arrive in the registry's wingLiveData.</summary>
public sealed class WingData : CatalogueRecord
{
    public WingType type;

    public override ItemType Category => ItemType.Wing;

    public override int TypeValue { get => (int)type; set => type = (WingType)value; }

    public override string TypeName => type.ToString();

    /// <summary>Starts loading both models; each reference loads at most once per run.</summary>
    public override void LoadAsset()
    {
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afDeco, OnLoadWingDeco);
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afItem, OnLoadWingItem);
    }

    public void OnLoadWingDeco(GameObject? model) => GameLiveData.PutDeco(GameLiveData.ins.wingLiveData, type, model);

    public void OnLoadWingItem(GameObject? model) => GameLiveData.PutItem(GameLiveData.ins.wingLiveData, type, model);

    public override GameObject? GetDeco() => GameLiveData.DecoOf(GameLiveData.ins.wingLiveData, type);

    public override Item? GetItem() => GameLiveData.ItemOf(GameLiveData.ins.wingLiveData, type);
}
