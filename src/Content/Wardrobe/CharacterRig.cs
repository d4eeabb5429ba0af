/*
 * Assembles a figure from the top down: bones first, with skin and clothing meshes hung on them,
 * then the attachment points, then the character component and its animator. Clothing renderers
 * and holders are assigned straight to `Character`, while skin, effects and circles are gathered
 * in a `CharacterRigParts`. `WireByName` finally copies those parts by reflection into matching
 * fields of a derived character type. Bone and part names therefore act as keys and cannot be
 * renamed in one place alone.
 */
using System.Numerics;
using System.Reflection;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;
using L = RunwayRush.Content.Wardrobe.RigLayout;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Builds the chibi figure: a root with the character component, a turning node "model", the
/// animated rig below it (bones Hips, Spine, Head, ArmL/R, LegL/R, FootL/R), skin and clothing
/// meshes on the bones and every attachment point the outfit model names. The character's rig
/// fields are wired here as a scene layout would set them; fields of a subclass whose names match
/// the parts (skinHeadMesh, effectTopHold, textHolder, mainCircle ...) are wired too.
/// </summary>
public static partial class CharacterRig
{
    /// <summary>
    /// For callers that need only the root; it runs the same full build and drops the parts record.
    /// </summary>
    public static GameObject Build(Transform? parent, RigOptions options) => BuildWithParts(parent, options).Root;

    /// <summary>
    /// Positions are local to the parent node, so moving a bone carries its meshes, holders and
    /// child bones along. Left is -X and right is +X.
    /// </summary>
    public static CharacterRigParts BuildWithParts(Transform? parent, RigOptions options)
    {
        // Checked before any node is created, so a wrong type leaves no half-built figure behind,
        // and the cast after `AddComponent` can rely on it. `Character` itself passes.
        if (!typeof(Character).IsAssignableFrom(options.CharacterType))
            throw new ArgumentException("the character type must derive from Character", nameof(options));
        var m = RigMeshes.Get();
        // One skin material serves all six skin meshes; a supplied material takes precedence over
        // the skin colour.
        var skin = options.SkinMaterial ?? RigMaterials.Skin(options.SkinColor);

        var root = new GameObject(options.Name, parent);
        root.Transform.LocalScale = new Vector3(options.Scale);
        // The root carries position and scale while this node does the turning, so children put
        // directly on the root keep their heading when the figure turns.
        var model = Node("model", root.Transform, Vector3.Zero);
        var rig = Node("Rig", model, Vector3.Zero);
        var hips = Node(RigBones.Hips, rig, new Vector3(0, L.HipY, 0));
        var spine = Node(RigBones.Spine, hips, new Vector3(0, L.SpineY, 0));
        // Skin and cloth are separate renderers on the same bone, so they move together and can be
        // given different materials.
        var skinTorso = Mesh("skinBodyTopMesh", spine, m.SkinTorso, skin);
        var bodyTop = Mesh("bodyTopMesh", spine, m.ClothTorso, RigMaterials.BaseTop);
        var head = Node(RigBones.Head, spine, new Vector3(0, L.NeckY, 0));
        var skinHead = Mesh("skinHeadMesh", head, m.SkinHead, skin);
        var face = Mesh("headMesh", head, m.Face, RigMaterials.BaseHead);
        var armL = Node(RigBones.ArmL, spine, new Vector3(-L.ShoulderX, L.ShoulderY, 0));
        var skinArmL = Mesh("skinLeftArmMesh", armL, m.SkinArm, skin);
        var sleeveL = Mesh("leftArmMesh", armL, m.ClothSleeve, RigMaterials.BaseTop);
        var armR = Node(RigBones.ArmR, spine, new Vector3(L.ShoulderX, L.ShoulderY, 0));
        var skinArmR = Mesh("skinRightArmMesh", armR, m.SkinArm, skin);
        var sleeveR = Mesh("rightArmMesh", armR, m.ClothSleeve, RigMaterials.BaseTop);
        var legL = Node(RigBones.LegL, hips, new Vector3(-L.HipHalfWidth, 0, 0));
        var skinLegL = Mesh("skinLeftLegMesh", legL, m.SkinLeg, skin);
        var pantL = Mesh("leftLegMesh", legL, m.ClothLeg, RigMaterials.BaseBot);
        // The foot's pivot lies at the lower end of the leg, one `LegLength` below the hip joint,
        // so foot rotations turn about that point.
        var footL = Node(RigBones.FootL, legL, new Vector3(0, -L.LegLength, 0));
        var legR = Node(RigBones.LegR, hips, new Vector3(L.HipHalfWidth, 0, 0));
        var skinLegR = Mesh("skinRightLegMesh", legR, m.SkinLeg, skin);
        var pantR = Mesh("rightLegMesh", legR, m.ClothLeg, RigMaterials.BaseBot);
        var footR = Node(RigBones.FootR, legR, new Vector3(0, -L.LegLength, 0));

        // The parent bone decides what a worn item follows: head for hats, hair and glasses, spine
        // for shirts, necklaces and wings, right arm for bags, hips for skirts and dresses.
        var points = new Dictionary<string, Transform>
        {
            ["leftFoot"] = Node("leftFoot", footL, Vector3.Zero),
            ["rightFoot"] = Node("rightFoot", footR, Vector3.Zero),
            ["hatHolder"] = Node("hatHolder", head, L.HatPoint),
            ["hairHolder"] = Node("hairHolder", head, L.HairPoint),
            ["glassHolder"] = Node("glassHolder", head, L.GlassPoint),
            ["shirtHolder"] = Node("shirtHolder", spine, L.ShirtPoint),
            ["advancedShirt"] = Node("advancedShirt", spine, L.ShirtPoint),
            ["neckHolder"] = Node("neckHolder", spine, L.NeckPoint),
            ["wingHolder"] = Node("wingHolder", spine, L.WingPoint),
            ["bagHolder"] = Node("bagHolder", armR, L.BagPoint),
            ["skirtHolder"] = Node("skirtHolder", hips, Vector3.Zero),
            ["advancedSkirt"] = Node("advancedSkirt", hips, Vector3.Zero),
            ["advancedDress"] = Node("advancedDress", hips, Vector3.Zero),
        };

        BaseHairCap.Attach(head, points["hairHolder"], RigMaterials.DefaultHair);
        var character = (Character)root.AddComponent(options.CharacterType);
        // The animator goes on `Rig`, directly above the bones its clips pose, and not on the
        // root, so animation leaves the root and the turning node alone.
        var animator = CharacterClips.AddBodyAnimator(rig.GameObject);
        character.anim = animator;
        character.leftFoot = points["leftFoot"];
        character.rightFoot = points["rightFoot"];
        character.hatHolder = points["hatHolder"];
        character.shirtHolder = points["shirtHolder"];
        character.skirtHolder = points["skirtHolder"];
        character.hairHolder = points["hairHolder"];
        character.neckHolder = points["neckHolder"];
        character.wingHolder = points["wingHolder"];
        character.glassHolder = points["glassHolder"];
        character.bagHolder = points["bagHolder"];
        character.advancedShirt = points["advancedShirt"];
        character.advancedDress = points["advancedDress"];
        character.advancedSkirt = points["advancedSkirt"];
        // `headMesh` receives the face shell, not the skin head; likewise the arm and leg fields
        // take sleeves and trouser legs. The skin renderers travel through `parts` instead.
        character.headMesh = face;
        character.bodyTopMesh = bodyTop;
        character.rightArmMesh = sleeveR;
        character.leftArmMesh = sleeveL;
        character.rightLegMesh = pantR;
        character.leftLegMesh = pantL;

        // The five optional parts stay null unless `PlayerExtras` is set. Their parents differ on
        // purpose: the top effect rides on the head bone, the back effect turns with the model but
        // ignores the bones, and the text and circles hang on the root, so they do neither.
        var parts = new CharacterRigParts
        {
            Root = root,
            Model = model,
            Head = head,
            SkinHeadMesh = skinHead,
            SkinBodyTopMesh = skinTorso,
            SkinRightArmMesh = skinArmR,
            SkinLeftArmMesh = skinArmL,
            SkinRightLegMesh = skinLegR,
            SkinLeftLegMesh = skinLegL,
            SkinMaterial = skin,
            EffectTopHold = options.PlayerExtras ? Node("effectTopHold", head, new Vector3(0, L.HeadCenterY + L.HeadHeight + 0.12f, 0)) : null,
            EffectBackHold = options.PlayerExtras ? Node("effectBackHold", model, new Vector3(0, 0.72f, 0)) : null,
            TextHolder = options.PlayerExtras ? Node("textHolder", root.Transform, new Vector3(0, L.TopOfHead + 0.32f, 0)) : null,
            BackupCircle = options.PlayerExtras ? GroundCircle("backupCircle", root.Transform, false) : null,
            MainCircle = options.PlayerExtras ? GroundCircle("mainCircle", root.Transform, true) : null,
        };
        // Comes last because it reads the finished parts record.
        WireByName(character, parts);
        return parts;
    }

    /// <summary>
    /// Sets only the position; rotation and scale stay at their defaults, which makes this the
    /// bone's rest placement.
    /// </summary>
    private static Transform Node(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }

    /// <summary>
    /// Meshes are assigned as shared, and left and right limbs are given the same one, so a change
    /// to a limb mesh shows on both sides.
    /// </summary>
    private static MeshRenderer Mesh(string name, Transform parent, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMesh = mesh;
        r.Material = material;
        return r;
    }

    // Sets every field of the character (its own type's too) whose name and type match a part.
    private static void WireByName(Character character, CharacterRigParts parts)
    {
        // Keys must equal the field names exactly, including case. A field with no matching key is
        // passed over without an error, so renaming one in a subclass quietly leaves it unset.
        var values = new Dictionary<string, object?>
        {
            ["model"] = parts.Model,
            ["skinHeadMesh"] = parts.SkinHeadMesh,
            ["skinBodyTopMesh"] = parts.SkinBodyTopMesh,
            ["skinRightArmMesh"] = parts.SkinRightArmMesh,
            ["skinLeftArmMesh"] = parts.SkinLeftArmMesh,
            ["skinRightLegMesh"] = parts.SkinRightLegMesh,
            ["skinLeftLegMesh"] = parts.SkinLeftLegMesh,
            ["skinMaterial"] = parts.SkinMaterial,
            ["effectTopHold"] = parts.EffectTopHold,
            ["effectBackHold"] = parts.EffectBackHold,
            ["textHolder"] = parts.TextHolder,
            ["backupCircle"] = parts.BackupCircle,
            ["mainCircle"] = parts.MainCircle,
        };
        // Climbs from the actual type and stops below `Character`, whose fields were assigned
        // directly; for a plain `Character` the loop never runs. Each level is read separately
        // because reflection on a derived type does not return private fields of its bases.
        for (var t = character.GetType(); t is not null && t != typeof(Character); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A null part, such as a circle on a figure without player extras, leaves the
                // field's current value alone.
                if (!values.TryGetValue(f.Name, out var v) || v is null) continue;
                // The field's declared type decides what is stored: the part itself if it fits,
                // otherwise its game object or transform. For example, a `mainCircle` field typed
                // `GameObject` gets the object holding the circle's renderer. Any other type is
                // left unset.
                if (f.FieldType.IsInstanceOfType(v)) f.SetValue(character, v);
                else if (v is Component c && f.FieldType == typeof(GameObject)) f.SetValue(character, c.GameObject);
                else if (v is Component c2 && f.FieldType == typeof(Transform)) f.SetValue(character, c2.Transform);
            }
        }
    }
}
