using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Shopping;

// The level reset, the saved presets (outfit pack, skin, effect), the title and the hair override.
public partial class PlayerController
{
    /// <summary>The plain skin colour of a player without an outfit pack.</summary>
    public const string DefaultSkinHtml = "#A59897";

    /// <summary>Takes everything off and puts the player back at the entrance, walking.</summary>
    public void ResetPlayer()
    {
        WearClothes(HatType.None);
        WearClothes(ShoeType.None);
        WearClothes(ShirtType.None, null);
        WearClothes(SkirtType.None, null);
        WearClothes(EmotionType.None);
        WearClothes(HairType.None);
        WearClothes(WingType.None);
        WearClothes(GlassType.None);
        WearClothes(NeckType.None);
        WearClothes(BagType.None);
        SetSkin(originSkinMat);
        HidePodiumLabels();
        if (baseHair != null && baseHairMaterial != null) baseHair.Material = baseHairMaterial;
        SetupPreset();

        isPerforming = false;
        StopWalkInTweens();
        agent.Enabled = false;
        ShowCircles(false);
        Transform.Position = MapManager.ins.initPos.Position;
        Transform.LocalRotation = Quaternion.Identity;
        model.Rotation = Quaternion.Identity;
        agent.Enabled = true;
        anim.Play("Move");
        anim.SetFloat("Speed", 0f);
    }

    /// <summary>Puts on the profile's chosen outfit pack and effect.</summary>
    public void SetupPreset()
    {
        var data = GameManager.ins.data.playerData;
        if (data.curOutfit is { type: StyleType.OutfitPack } outfit) WearPlayerPreset(outfit);
        if (data.curEffect is { type: StyleType.Effect } effect) WearEffect(effect.effectPrefab);
    }

    /// <summary>
    /// Starts putting on an outfit pack (each piece goes on when its models are loaded) and colours
    /// the skin; a title or no style only gives the plain skin colour.
    /// </summary>
    public void WearPlayerPreset(StyleData? data)
    {
        string html = DefaultSkinHtml;
        if (data != null && data.type != StyleType.Title)
        {
            StartRoutine(ie_WearPreset(data.emoType));
            StartRoutine(ie_WearPreset(data.shirtType));
            StartRoutine(ie_WearPreset(data.skirtType));
            StartRoutine(ie_WearPreset(data.shoeType));
            StartRoutine(ie_WearPreset(data.hairType));
            html = data.skinColorCode;
        }
        // A pack whose colour code does not parse keeps the plain skin instead of turning clear.
        if (!ColorUtility.TryParseHtmlString(html, out var color))
        {
            Log.Warning("PlayerController - skin colour code does not parse: " + html);
            ColorUtility.TryParseHtmlString(DefaultSkinHtml, out color);
        }
        skinMaterial.SetColor("_Color", color);
        SetSkin(skinMaterial);
    }

    /// <summary>Wears a style effect's model at the top or back effect point, or none.</summary>
    public void WearEffect(GameObject? effect)
    {
        GameHelper.RemoveAllChild(effectBackHold);
        GameHelper.RemoveAllChild(effectTopHold);
        if (effect == null) return;
        var copy = Instantiate(effect);
        var marker = copy.GetComponent<PlayerEffect>();
        if (marker == null)
        {
            // Not an effect: it is not worn, and the copy must not stay behind in the scene.
            Destroy(copy);
            return;
        }
        copy.Transform.SetParent(marker.isTop ? effectTopHold : effectBackHold, false);
        copy.Transform.LocalEulerAngles = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The title above the head, by the stars earned.</summary>
    public void SetupTitle()
    {
        Log.Info("setup tit");
        int stars = GameManager.ins.data.playerData.starEarn;
        var (title, html) = TitleFor(stars);
        titTxt.Value = title;
        if (html != null && ColorUtility.TryParseHtmlString(html, out var color)) titTxt.Color = color;
    }

    /// <summary>
    /// The title and its colour for a number of stars; no title (and no colour) below 5. The title
    /// table has no row from 275 to 499 stars: those players keep "STAR" until "QUEEN".
    /// </summary>
    public static (string title, string? html) TitleFor(int stars) => stars switch
    {
        < 5 => ("", null),
        < 30 => ("AMATEUR", "#FFFFFF"),
        < 50 => ("STYLISH", "#9BFD38"),
        < 100 => ("ICON", "#EDFF2D"),
        < 175 => ("IDOL", "#ED88FD"),
        < 500 => ("STAR", "#F57358"),
        _ => ("QUEEN", "#F8D04F"),
    };

    /// <summary>The player's hair: also keeps the worn hair's item and renderer for the hair salon.</summary>
    public override void WearClothes(HairType value)
    {
        GameHelper.RemoveAllChild(hairHolder);
        var hair = config.EnumToItem(value);
        if (hair != null)
        {
            hairItem = hair.GetComponent<Item>();
            currentHair = hair.GetComponentInChildren<MeshRenderer>(includeInactive: true);
            hairType = value;
            hair.Transform.SetParent(hairHolder, false);
            hair.Transform.LocalPosition = Vector3.Zero;
            hair.Transform.LocalRotation = Quaternion.Identity;
        }
        else
        {
            hairType = HairType.None;
            hairItem = null;
            currentHair = null;
        }
    }

    /// <summary>On the podium: the name under the title, the title risen over it, as a rival's labels read.</summary>
    public void ShowPodiumLabels(string name)
    {
        nameTxt.Value = name;
        nameTxt.GameObject.SetActive(true);
        if (titTxt.Transform.Parent?.GetComponent<WorldLabel>() is { } title) title.ScreenOffset = new Vector2(0f, PodiumTitleRise);
    }

    /// <summary>Back to the title alone at its own place.</summary>
    public void HidePodiumLabels()
    {
        nameTxt.GameObject.SetActive(false);
        if (titTxt.Transform.Parent?.GetComponent<WorldLabel>() is { } title) title.ScreenOffset = Vector2.Zero;
    }

    /// <summary>Gives the six skin meshes one material.</summary>
    public void SetSkin(Material material)
    {
        skinHeadMesh.Material = material;
        skinBodyTopMesh.Material = material;
        skinRightArmMesh.Material = material;
        skinLeftArmMesh.Material = material;
        skinRightLegMesh.Material = material;
        skinLeftLegMesh.Material = material;
    }
}
