using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>One Shoe catalogue record; its models arrive in the registry's shoeLiveData.</summary>
public sealed class ShoeData : CatalogueRecord
{
    public ShoeType type;

    public override ItemType Category => ItemType.Shoe;

    public override int TypeValue { get => (int)type; set => type = (ShoeType)value; }

    public override string TypeName => type.ToString();

    /// <summary>Starts loading both models; each reference loads at most once per run.</summary>
    public override void LoadAsset()
    {
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afDeco, OnLoadShoeDeco);
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afItem, OnLoadShoeItem);
    }

    public void OnLoadShoeDeco(GameObject? model) => GameLiveData.PutDeco(GameLiveData.ins.shoeLiveData, type, model);

    public void OnLoadShoeItem(GameObject? model) => GameLiveData.PutItem(GameLiveData.ins.shoeLiveData, type, model);

    public override GameObject? GetDeco() => GameLiveData.DecoOf(GameLiveData.ins.shoeLiveData, type);

    public override Item? GetItem() => GameLiveData.ItemOf(GameLiveData.ins.shoeLiveData, type);
}
