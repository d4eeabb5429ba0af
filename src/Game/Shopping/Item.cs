using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// The wearable item component on every item model (templates and worn copies alike). Only the
/// per-category field that matches <see cref="itemType"/> is meaningful.
/// Data part only for now: the animator field and the per-frame "Speed" feed of advanced garments
/// belong with the outfit model and arrive with it.
/// </summary>
public class Item : Behaviour
{
    public ItemType itemType;
    public WearType wearType;
    public int itemId;
    public HatType hatType;
    public SkirtType skirtType;
    public ShirtType shirtType;
    public ShoeType shoeType;
    public EmotionType emotionType;
    public HairType hairType;
    public FullDressType dressType;
    public GlassType glassType;
    public NeckType neckType;
    public BagType bagType;
    public WingType wingType;
    public Material? mate;
    public Texture? hairTex;
    public float speed;
}
