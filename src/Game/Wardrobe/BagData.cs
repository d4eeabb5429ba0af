using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>One Bag catalogue record; its models arrive in the registry's bagLiveData.</summary>
public sealed class BagData : CatalogueRecord
{
    public BagType type;

    public override ItemType Category => ItemType.Bag;

    public override int TypeValue { get => (int)type; set => type = (BagType)value; }

    public override string TypeName => type.ToString();

    /// <summary>Starts loading both models; each reference loads at most once per run.</summary>
    public override void LoadAsset()
    {
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afDeco, OnLoadBagDeco);
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afItem, OnLoadBagItem);
    }

    public void OnLoadBagDeco(GameObject? model) => GameLiveData.PutDeco(GameLiveData.ins.bagLiveData, type, model);

    public void OnLoadBagItem(GameObject? model) => GameLiveData.PutItem(GameLiveData.ins.bagLiveData, type, model);

    public override GameObject? GetDeco() => GameLiveData.DecoOf(GameLiveData.ins.bagLiveData, type);

    public override Item? GetItem() => GameLiveData.ItemOf(GameLiveData.ins.bagLiveData, type);
}
