using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>One Shirt catalogue record; its models arrive in the registry's shirtLiveData.</summary>
public sealed class ShirtData : CatalogueRecord
{
    public ShirtType type;

    public override ItemType Category => ItemType.Shirt;

    public override int TypeValue { get => (int)type; set => type = (ShirtType)value; }

    public override string TypeName => type.ToString();

    /// <summary>Starts loading both models; each reference loads at most once per run.</summary>
    public override void LoadAsset()
    {
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afDeco, OnLoadShirtDeco);
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afItem, OnLoadShirtItem);
    }

    public void OnLoadShirtDeco(GameObject? model) => GameLiveData.PutDeco(GameLiveData.ins.shirtLiveData, type, model);

    public void OnLoadShirtItem(GameObject? model) => GameLiveData.PutItem(GameLiveData.ins.shirtLiveData, type, model);

    public override GameObject? GetDeco() => GameLiveData.DecoOf(GameLiveData.ins.shirtLiveData, type);

    public override Item? GetItem() => GameLiveData.ItemOf(GameLiveData.ins.shirtLiveData, type);
}
