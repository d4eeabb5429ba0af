using RunwayRush.Engine;

namespace RunwayRush.Game;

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

    /// <summary>
    /// Where the wear operations find the catalogue look-ups and base materials. Unset, it is the
    /// game manager's configuration; a tool or a test may hand in its own, which holds only for the
    /// engine runtime it was set in (a later runtime falls back to the game manager's again).
    /// </summary>
    public static GameConfig? configSource
    {
        get => _configRuntime is not null && Runtime.HasCurrent && ReferenceEquals(_configRuntime, Runtime.Current) && _configSource != null ? _configSource : null;
        set
        {
            _configSource = value;
            _configRuntime = value is null || !Runtime.HasCurrent ? null : Runtime.Current;
        }
    }

    private static GameConfig? _configSource;
    private static Runtime? _configRuntime;

    protected static GameConfig config =>
        configSource ?? (GameManager.Exists() ? GameManager.ins.config : null) ?? throw new InvalidOperationException("no game configuration");

    /// <summary>Puts an item on through the wear operation of its category.</summary>
    public void ChooseClothesType(Item item)
    {
        switch (item.itemType)
        {
            case ItemType.Hat: WearClothes(item.hatType); break;
            case ItemType.Skirt: WearClothes(item.skirtType, item); break;
            case ItemType.Shirt: WearClothes(item.shirtType, item); break;
            case ItemType.Shoe: WearClothes(item.shoeType); break;
            case ItemType.Emotion: WearClothes(item.emotionType); break;
            case ItemType.Hair: WearClothes(item.hairType); break;
            case ItemType.FullDress: WearClothes(item.dressType, item); break;
            case ItemType.Glass: WearClothes(item.glassType); break;
            case ItemType.Bag: WearClothes(item.bagType); break;
            case ItemType.Wing: WearClothes(item.wingType); break;
            case ItemType.Neck: WearClothes(item.neckType); break;
        }
    }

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
