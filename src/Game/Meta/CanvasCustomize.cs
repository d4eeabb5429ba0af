using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

/// <summary>
/// The customize screen, where the player picks the outfit pack and the effect to wear; opened from
/// the start screen and from the style ladder's reward popup. Two tabs, outfit packs and effects,
/// each a grid whose first cell (placed by the layout) is the default one, followed by one cell per
/// style entry of that kind, owned entries gathered at the front. The screen leaves the player's
/// character in view, so a choice shows on the figure at once. <see cref="currentOutfit"/> and
/// <see cref="currentEffect"/> are the choices the screen marks; the style ladder writes them too
/// when an entry is claimed there. The cells are in <see cref="CustomizeItem"/>.
/// </summary>
public class CanvasCustomize : UICanvas
{
    /// <summary>Width of a grid's cells and spacing, canvas units: the grids are centred on it.</summary>
    public float gridWidth = 765f;

    public CustomStyleManager styleData = null!;
    public Button modelTab = null!;
    public Button effectTab = null!;
    public GameObject redBgModel = null!;
    public GameObject redBgEffect = null!;
    public RectTransform modelHolder = null!;
    public RectTransform effectHolder = null!;
    public ScrollView modelScrollView = null!;
    public ScrollView effectScrollView = null!;
    public CustomizeItem cellPrefab = null!;
    public StyleData? currentOutfit;
    public StyleData? currentEffect;
    /// <summary>The outfit cells; element 0 is the default-outfit cell of the layout.</summary>
    public List<CustomizeItem> customModelList = new();
    /// <summary>The effect cells; element 0 is the default-effect cell of the layout.</summary>
    public List<CustomizeItem> customEffectList = new();
    public bool isInit;

    /// <summary>Seconds the player's figure takes to turn toward the viewer on opening, and back on closing.</summary>
    public const float TurnSeconds = 0.35f;

    private static readonly Vector3 Raised = new(1f, 1.2f, 1f);

    // The figure's heading before it turned toward the viewer.
    private Quaternion? heading;

    public CustomizeItem DefaultOutfitCell => customModelList[0];

    public CustomizeItem DefaultEffectCell => customEffectList[0];

    public override void OnOpen()
    {
        base.OnOpen();
        if (isInit)
        {
            UpdateUI();
        }
        else
        {
            isInit = true;
            Setup();
        }
        NativeAdHandler.ins.nativeAdParentObject.SetActive(false);
        FaceViewer();
    }

    public void Setup()
    {
        CentreGrids();
        var p = GameManager.ins.data.playerData;
        currentOutfit = p.curOutfit;
        currentEffect = p.curEffect;
        DefaultOutfitCell.checkBg.SetActive(!IsChosen(currentOutfit, StyleType.OutfitPack));
        DefaultEffectCell.checkBg.SetActive(!IsChosen(currentEffect, StyleType.Effect));
        foreach (var style in styleData.styleList.Where(s => s.type != StyleType.Title))
        {
            bool outfit = style.type == StyleType.OutfitPack;
            var go = Instantiate(cellPrefab.GameObject, (outfit ? modelHolder : effectHolder).Transform);
            go.Transform.LocalScale = Vector3.One;
            if (go.GetComponent<CustomizeItem>() is not { } cell) continue;
            (outfit ? customModelList : customEffectList).Add(cell);
            if (p.listStyleOwned.Contains(style.styleId)) go.Transform.SetAsFirstSibling();
            cell.Setup(style);
        }
        // The default cells stay first in their grids, ahead of the owned entries.
        DefaultOutfitCell.Transform.SetAsFirstSibling();
        DefaultEffectCell.Transform.SetAsFirstSibling();
        ShowTab(true);
    }

    public void UpdateUI()
    {
        // The default cells carry the mark whenever the screen has no choice of their kind.
        DefaultOutfitCell.checkBg.SetActive(!IsChosen(currentOutfit, StyleType.OutfitPack));
        DefaultEffectCell.checkBg.SetActive(!IsChosen(currentEffect, StyleType.Effect));
        var owned = GameManager.ins.data.playerData.listStyleOwned;
        foreach (var cell in customEffectList.Concat(customModelList))
        {
            cell.SetupUI();
            if (!cell.IsDefault && cell.thisStyle is { } style && owned.Contains(style.styleId)) cell.Transform.SetAsFirstSibling();
        }
        // The default cells stay first in their grids, ahead of the owned entries.
        DefaultOutfitCell.Transform.SetAsFirstSibling();
        DefaultEffectCell.Transform.SetAsFirstSibling();
    }

    public void OnChangeTab(bool isModel)
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        ShowTab(isModel);
        Screenshots.RequestCapture(isModel ? "CanvasCustomize-outfits" : "CanvasCustomize-effects");
    }

    public void OnClickClose()
    {
        TurnBack();
        OnClose();
        AdController.ins.ShowInter(0.1f);
        var native = NativeAdHandler.ins;
        if (native.isShowNative) native.nativeAdParentObject.SetActive(true);
    }

    public override bool CloseByBackKey()
    {
        OnClickClose();
        return true;
    }

    /// <summary>The outfit tab or the effect tab on screen, its button raised and highlighted.</summary>
    public bool ModelTabShown => modelScrollView.GameObject.ActiveSelf;

    /// <summary>Hides the chosen mark of every cell of one kind (the default cell's too).</summary>
    public void ClearMarks(StyleType kind)
    {
        foreach (var cell in kind == StyleType.OutfitPack ? customModelList : customEffectList) cell.checkBg.SetActive(false);
    }

    // A left inset that centres each grid in its scroll view, when the view is wider than the grid.
    private void CentreGrids()
    {
        float x = (modelScrollView.GetComponent<RectTransform>()!.Rect.Width - gridWidth - 20f) * 0.5f;
        if (x <= 0f) return;
        int inset = (int)MathF.Ceiling(x);
        foreach (var holder in new[] { modelHolder, effectHolder })
            if (holder.GetComponent<GridLayout>() is { } grid) grid.PaddingLeft = inset;
    }

    private void ShowTab(bool isModel)
    {
        redBgModel.SetActive(isModel);
        redBgEffect.SetActive(!isModel);
        modelTab.Transform.LocalScale = isModel ? Raised : Vector3.One;
        effectTab.Transform.LocalScale = isModel ? Vector3.One : Raised;
        modelHolder.GameObject.SetActive(isModel);
        modelScrollView.GameObject.SetActive(isModel);
        effectHolder.GameObject.SetActive(!isModel);
        effectScrollView.GameObject.SetActive(!isModel);
    }

    // The player's figure turns to face the camera, so the choices show from the front.
    private void FaceViewer()
    {
        var model = PlayerController.ins.model;
        var toCamera = CameraController.ins.cam.Transform.Position - model.Position;
        toCamera.Y = 0f;
        if (toCamera.LengthSquared() < 1e-4f) return;
        heading ??= model.Rotation;
        Tween.Kill(model);
        model.DoRotateQuaternion(MathUtil.LookRotation(Vector3.Normalize(toCamera), Vector3.UnitY), TurnSeconds).SetUpdate(true);
    }

    private void TurnBack()
    {
        if (heading is not { } back) return;
        heading = null;
        var model = PlayerController.ins.model;
        Tween.Kill(model);
        model.DoRotateQuaternion(back, TurnSeconds).SetUpdate(true);
    }

    private static bool IsChosen(StyleData? style, StyleType kind) => style is not null && style.type == kind;

    /// <summary>Wears a style at once and makes it this screen's and the profile's choice of its kind.</summary>
    public void WearChoice(StyleData style)
    {
        var p = GameManager.ins.data.playerData;
        if (style.type == StyleType.OutfitPack)
        {
            PlayerController.ins.WearPlayerPreset(style);
            currentOutfit = style;
            p.curOutfit = style;
        }
        else
        {
            PlayerController.ins.WearEffect(style.effectPrefab);
            currentEffect = style;
            p.curEffect = style;
        }
    }
}
