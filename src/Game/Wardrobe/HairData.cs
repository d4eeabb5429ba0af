using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>One Hair catalogue record; its models arrive in the registry's hairLiveData.</summary>
public sealed class HairData : CatalogueRecord
{
    public HairType type;

    public override ItemType Category => ItemType.Hair;

    public override int TypeValue { get => (int)type; set => type = (HairType)value; }

    public override string TypeName => type.ToString();

    /// <summary>Starts loading both models; each reference loads at most once per run.</summary>
    public override void LoadAsset()
    {
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afDeco, OnLoadHairDeco);
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afItem, OnLoadHairItem);
    }

    public void OnLoadHairDeco(GameObject? model) => GameLiveData.PutDeco(GameLiveData.ins.hairLiveData, type, model);

    public void OnLoadHairItem(GameObject? model) => GameLiveData.PutItem(GameLiveData.ins.hairLiveData, type, model);

    public override GameObject? GetDeco() => GameLiveData.DecoOf(GameLiveData.ins.hairLiveData, type);

    public override Item? GetItem() => GameLiveData.ItemOf(GameLiveData.ins.hairLiveData, type);
}
