using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The wearable item component on every item model (templates and worn copies alike). Only the
/// per-category field that matches <see cref="itemType"/> is meaningful. An animated garment
/// feeds its wearer's speed (written by the wearer every frame) to its own animator.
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
    public Animator? anim;
    public Material? mate;
    public Texture? hairTex;
    public float speed;

    /// <summary>Sets the item's value in the field of the given category (the other fields stay as they are).</summary>
    public void SetValue(ItemType category, int value) => CategorySlots.Of(category).SetValue(this, value);

    protected override void Update()
    {
        if (wearType == WearType.AdvancedType && anim != null) anim.SetFloat("Speed", speed, 0.1f, Time.DeltaTime);
    }
}
