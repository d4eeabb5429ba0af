using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// A contestant's body and outfit: references into its rig (attachment points and clothing
/// meshes), one slot per item category and the worn copies of animated garments. The wear
/// operations keep the slots honest: a slot names a value only while that value's model or
/// material is actually on the body. To hide or show a body mesh is to set its object's active
/// flag; a worn model is a copy owned by its attachment point and is destroyed when replaced.
/// </summary>
public partial class Character : Behaviour
{
    public Animator anim = null!;
    public Transform leftFoot = null!;
    public Transform rightFoot = null!;
    public Transform hatHolder = null!;
    public Transform shirtHolder = null!;
    public Transform skirtHolder = null!;
    public Transform hairHolder = null!;
    public Transform neckHolder = null!;
    public Transform wingHolder = null!;
    public Transform glassHolder = null!;
    public Transform bagHolder = null!;
    public Transform advancedShirt = null!;
    public Transform advancedDress = null!;
    public Transform advancedSkirt = null!;
    public MeshRenderer headMesh = null!;
    public MeshRenderer bodyTopMesh = null!;
    public MeshRenderer rightArmMesh = null!;
    public MeshRenderer leftArmMesh = null!;
    public MeshRenderer rightLegMesh = null!;
    public MeshRenderer leftLegMesh = null!;

    public HatType hatType;
    public ShoeType shoeType;
    public ShirtType shirtType;
    public SkirtType skirtType;
    public HairType hairType;
    public EmotionType emotionType;
    public FullDressType dressType;
    public BagType bagType;
    public WingType wingType;
    public GlassType glassType;
    public NeckType neckType;

    public Item? itemAdvancedShirt;
    public Item? itemDress;
    public Item? itemAdvancedSkirt;

    /// <summary>The game manager's configuration: catalogue look-ups and the body's base materials.</summary>
    protected static GameConfig config => GameManager.ins.config;

    /// <summary>Puts an item on through the wear operation of its category.</summary>
    public void ChooseClothesType(Item item) => CategorySlots.Of(item.itemType).Wear(this, item);

    /// <summary>A random celebration: each of the five cheering states a fifth of the time.</summary>
    public string ChooseFunAnim() => Rand.Range(0, 5) switch
    {
        0 => AnimUtility.DANCE,
        1 => AnimUtility.EXCITED,
        2 => AnimUtility.JUMP,
        3 => AnimUtility.CHEER,
        _ => AnimUtility.CUTE,
    };

    /// <summary>
    /// Restarts the body's animator and those of the worn animated garments (each object
    /// deactivated and reactivated, so all start together in their default state) and, for a
    /// non-empty state, switches all of them to it.
    /// </summary>
    public void RefreshAnim(string state)
    {
        Restart(anim.GameObject);
        if (itemDress != null) Restart(itemDress.GameObject);
        if (itemAdvancedShirt != null) Restart(itemAdvancedShirt.GameObject);
        if (itemAdvancedSkirt != null) Restart(itemAdvancedSkirt.GameObject);
        if (string.IsNullOrEmpty(state)) return;
        anim.Play(state);
        if (itemDress != null && itemDress.anim != null) itemDress.anim.Play(state);
        if (itemAdvancedShirt != null && itemAdvancedShirt.anim != null) itemAdvancedShirt.anim.Play(state);
        if (itemAdvancedSkirt != null && itemAdvancedSkirt.anim != null) itemAdvancedSkirt.anim.Play(state);
    }

    private static void Restart(GameObject go)
    {
        go.SetActive(false);
        go.SetActive(true);
    }
}
