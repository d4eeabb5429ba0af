using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>One FullDress catalogue record; its models arrive in the registry's dressLiveData.</summary>
public sealed class DressData : CatalogueRecord
{
    public FullDressType type;

    public override ItemType Category => ItemType.FullDress;

    public override int TypeValue { get => (int)type; set => type = (FullDressType)value; }

    public override string TypeName => type.ToString();

    /// <summary>Starts loading both models; each reference loads at most once per run.</summary>
    public override void LoadAsset()
    {
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afDeco, OnLoadDressDeco);
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afItem, OnLoadDressItem);
    }

    public void OnLoadDressDeco(GameObject? model) => GameLiveData.PutDeco(GameLiveData.ins.dressLiveData, type, model);

    public void OnLoadDressItem(GameObject? model) => GameLiveData.PutItem(GameLiveData.ins.dressLiveData, type, model);

    public override GameObject? GetDeco() => GameLiveData.DecoOf(GameLiveData.ins.dressLiveData, type);

    public override Item? GetItem() => GameLiveData.ItemOf(GameLiveData.ins.dressLiveData, type);
}
