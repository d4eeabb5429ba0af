using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>One Neck catalogue record; its models arrive in the registry's neckLiveData.</summary>
public sealed class NeckData : CatalogueRecord
{
    public NeckType type;

    /// <summary>Which shelf group the item goes on (see the map's shelf lists).</summary>
    public int typeGroup;

    public override ItemType Category => ItemType.Neck;

    public override int TypeValue { get => (int)type; set => type = (NeckType)value; }

    public override string TypeName => type.ToString();

    public override bool HasTypeGroup => true;

    public override int TypeGroup { get => typeGroup; set => typeGroup = value; }

    /// <summary>Starts loading both models; each reference loads at most once per run.</summary>
    public override void LoadAsset()
    {
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afDeco, OnLoadNeckDeco);
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afItem, OnLoadNeckItem);
    }

    public void OnLoadNeckDeco(GameObject? model) => GameLiveData.PutDeco(GameLiveData.ins.neckLiveData, type, model);

    public void OnLoadNeckItem(GameObject? model) => GameLiveData.PutItem(GameLiveData.ins.neckLiveData, type, model);

    public override GameObject? GetDeco() => GameLiveData.DecoOf(GameLiveData.ins.neckLiveData, type);

    public override Item? GetItem() => GameLiveData.ItemOf(GameLiveData.ins.neckLiveData, type);
}
