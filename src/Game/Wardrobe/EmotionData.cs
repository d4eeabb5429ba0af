using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>One Emotion catalogue record; its models arrive in the registry's emotionLiveData.</summary>
public sealed class EmotionData : CatalogueRecord
{
    public EmotionType type;

    public override ItemType Category => ItemType.Emotion;

    public override int TypeValue { get => (int)type; set => type = (EmotionType)value; }

    public override string TypeName => type.ToString();

    /// <summary>Starts loading both models; each reference loads at most once per run.</summary>
    public override void LoadAsset()
    {
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afDeco, OnLoadEmoDeco);
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afItem, OnLoadEmoItem);
    }

    public void OnLoadEmoDeco(GameObject? model) => GameLiveData.PutDeco(GameLiveData.ins.emotionLiveData, type, model);

    public void OnLoadEmoItem(GameObject? model) => GameLiveData.PutItem(GameLiveData.ins.emotionLiveData, type, model);

    public override GameObject? GetDeco() => GameLiveData.DecoOf(GameLiveData.ins.emotionLiveData, type);

    public override Item? GetItem() => GameLiveData.ItemOf(GameLiveData.ins.emotionLiveData, type);
}
