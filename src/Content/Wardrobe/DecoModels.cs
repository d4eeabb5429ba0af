/*
 * Builds a shelf display from a finished wearable by copying its visuals, leaving the wearable
 * itself in place. `Build` picks a mannequin piece by category, puts the garment on it at the
 * offset the rig would use, then fits the result to the display size and swaps in shared
 * materials. Garments worn as a material have the rig's cloth meshes drawn with that material
 * instead of copied parts. Mannequin meshes and their material are created once, on first use, and
 * reused by later displays.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;
using L = RunwayRush.Content.Wardrobe.RigLayout;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Display models for shelves: the wearable's own parts (meshes shared) arranged on a soft
/// cream mannequin (a head for head items, a torso for tops and necklaces, hips and legs for
/// bottoms, a figure for dresses) or set down as they are (shoes side by side, bags, wings on a
/// post), then scaled to fit a box about half a unit across with the base at y = 0.
/// </summary>
public static class DecoModels
{
    /// <summary>
    /// Length of the longest side after fitting, whichever axis that is.
    /// </summary>
    public const float DisplaySize = 0.55f;

    /// <summary>The kit detail a display's parts are built at (see <see cref="Kit.Detail"/>).</summary>
    public const float Detail = 0.5f;

    private static readonly Lazy<Material> Mannequin = new(() => new Material(ShaderKind.Lit, Palette.Hex(0xF6E8DE), "mannequin"));
    private static readonly Lazy<Mesh> Head = new(() =>
    {
        // The mesh is cached for good, so its detail is pinned here; otherwise it would depend on
        // the detail in force when the first display happened to ask for it.
        using var full = Kit.AtDetail(1f);
        var k = new Kit();
        k.Sphere(new Vector3(0, L.HeadCenterY, 0), new Vector3(L.HeadRadius, L.HeadHeight, L.HeadRadius * 0.94f), 12, 7);
        k.Cylinder(new Vector3(0, -0.12f, 0), new Vector3(0, 0.02f, 0), 0.05f, 0.05f, 8, false);
        k.Cylinder(new Vector3(0, -0.14f, 0), new Vector3(0, -0.12f, 0), 0.14f, 0.12f, 14);
        return k.Build("mannequin.head");
    });

    // A lighter figure than the rig's for shelves: fewer sides, no ears, no face shell.
    private sealed record Figure(Mesh Torso, Mesh Arm, Mesh Leg);

    private static readonly Lazy<Figure> Low = new(() =>
    {
        using var full = Kit.AtDetail(1f);
        var torso = new Kit();
        // Keeps every second profile point plus the last, so the outline still reaches its end: 8
        // points become 0, 2, 4, 6 and 7.
        torso.Lathe(RigMeshes.TorsoProfile.Where((_, i) => i % 2 == 0 || i == RigMeshes.TorsoProfile.Length - 1).ToArray(), 10, scaleZ: RigMeshes.TorsoDepth);
        var arm = new Kit();
        arm.Capsule(new Vector3(0, -0.01f, 0), new Vector3(0, -L.ArmLength + 0.04f, 0), L.ArmRadius, 6, 2);
        arm.Sphere(new Vector3(0, -L.ArmLength, 0), L.HandRadius, 6, 4);
        var leg = new Kit();
        leg.Capsule(new Vector3(0, 0.04f, 0), new Vector3(0, -L.LegLength + 0.05f, 0), L.LegRadius + 0.01f, 8, 2);
        return new Figure(torso.Build("mannequin.torso"), arm.Build("mannequin.arm"), leg.Build("mannequin.leg"));
    });

    /// <summary>
    /// The display is assembled under an inner "display" node, so fitting can scale and shift that
    /// node while the root's own transform stays free for the caller.
    /// </summary>
    public static GameObject Build(ItemLook look, GameObject wearable, Transform? parent)
    {
        var root = new GameObject("deco." + look.Name, parent);
        var content = ModelParts.Node("display", root.Transform);
        var item = wearable.GetComponent<Item>();
        var m = RigMeshes.Get();
        switch (look.Category)
        {
            case ItemType.Hat:
            case ItemType.Glass:
            case ItemType.Hair:
            case ItemType.Emotion:
            {
                ModelParts.Part(content.Transform, "head", Head.Value, Mannequin.Value);
                if (look.Category == ItemType.Emotion)
                {
                    // An expression is a material on the face mesh, so there are no parts to
                    // place; without one the bare head is shown.
                    if (item?.mate is not null) ModelParts.Part(content.Transform, "face", m.Face, item.mate);
                    break;
                }
                // The mannequin head is modelled around the head bone's origin, so the rig's own
                // holder offsets put the item where a figure would wear it.
                var point = look.Category switch { ItemType.Hat => L.HatPoint, ItemType.Glass => L.GlassPoint, _ => L.HairPoint };
                Place(wearable, content.Transform, point);
                break;
            }
            case ItemType.Neck:
                ModelParts.Part(content.Transform, "torso", Low.Value.Torso, Mannequin.Value);
                Place(wearable, content.Transform, L.NeckPoint);
                break;
            case ItemType.Shirt:
                Torso(content.Transform, m, item, wearable);
                break;
            case ItemType.Skirt:
                Legs(content.Transform, m, item, wearable, new Vector3(0, -L.SpineY, 0));
                break;
            case ItemType.FullDress:
                ModelParts.Part(content.Transform, "torso", Low.Value.Torso, Mannequin.Value);
                // Dresses are modelled from the hips but the torso mesh from the spine, which sits
                // `SpineY` higher, so the dress is lowered by that amount to line up.
                Place(wearable, content.Transform, new Vector3(0, -L.SpineY, 0));
                break;
            case ItemType.Shoe:
            {
                // Each shoe is copied alone so its place on the foot can be overwritten: the first
                // goes to x = -0.1 turned 12 degrees, the second mirrors it. Without a "Pair"
                // child nothing is added.
                var pair = wearable.Transform.Find("Pair");
                if (pair is not null)
                    for (int i = 0; i < pair.ChildCount; i++)
                    {
                        var shoe = ModelParts.CopyVisuals(pair.GetChild(i).GameObject, content.Transform);
                        shoe.Transform.LocalPosition = new Vector3(i == 0 ? -0.1f : 0.1f, 0, 0);
                        shoe.Transform.LocalRotation = MathUtil.Euler(0, i == 0 ? 12 : -12, 0);
                    }
                break;
            }
            default:
                Place(wearable, content.Transform, Vector3.Zero);
                break;
        }
        Fit(root.Transform, content.Transform);
        // Runs after all parts are in place, since it only reaches renderers that already exist
        // under the root.
        ShareMaterials(root);
        return root;
    }

    // Colours move into the vertices and the parts share one material per shader and texture, so a
    // stocked shop (whose shelves mark their displays static) merges fifty displays into a few draws.
    private static void ShareMaterials(GameObject root)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            var m = r.Material;
            // Transparent parts and other shaders, such as glow, keep their own material, because
            // the shared ones are keyed by shader and texture alone.
            if (m is null || r.SharedMesh is null || m.Transparent || m.Shader is not (ShaderKind.Lit or ShaderKind.Unlit)) continue;
            var shared = ItemMaterials.Shared(m.Shader, m.MainTexture);
            if (ReferenceEquals(shared, m)) continue;
            // The colour has to be read before the material is replaced, as the shared one does
            // not carry it. White would change nothing, so those parts keep their mesh.
            if (m.Color != Color.White) r.SharedMesh = r.SharedMesh.WithColor(m.Color);
            r.Material = shared;
        }
    }

    /// <summary>
    /// Adds the offset to each child's own position instead of replacing it, which preserves the
    /// arrangement of parts within the wearable.
    /// </summary>
    private static void Place(GameObject wearable, Transform parent, Vector3 at)
    {
        foreach (var child in wearable.Transform.Children)
        {
            var copy = ModelParts.CopyVisuals(child.GameObject, parent);
            copy.Transform.LocalPosition += at;
        }
    }

    private static void Torso(Transform parent, RigMeshes.Meshes m, Item? item, GameObject wearable)
    {
        ModelParts.Part(parent, "torso", Low.Value.Torso, Mannequin.Value);
        var arms = Arms(parent, m);
        // A material-worn top has its look entirely in the texture, so it is drawn on the cloth
        // meshes, with sleeves under the arm nodes to share their tilt. Everything else is copied
        // as geometry.
        if (item?.wearType == WearType.MaterialType && item.mate is not null)
        {
            ModelParts.Part(parent, "top", m.ClothTorso, item.mate);
            foreach (var arm in arms) ModelParts.Part(arm, "sleeve", m.ClothSleeve, item.mate);
        }
        else Place(wearable, parent, Vector3.Zero);
    }

    /// <summary>
    /// Returns the left arm, then the right, at the rig's shoulder offsets and tilted 10 degrees in
    /// opposite directions.
    /// </summary>
    private static Transform[] Arms(Transform parent, RigMeshes.Meshes m)
    {
        var result = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            float s = i == 0 ? -1f : 1f;
            var arm = ModelParts.Node(i == 0 ? "G.ArmL" : "G.ArmR", parent, new Vector3(s * L.ShoulderX, L.ShoulderY, 0), MathUtil.Euler(0, 0, s * 10)).Transform;
            ModelParts.Part(arm, "arm", Low.Value.Arm, Mannequin.Value);
            result[i] = arm;
        }
        return result;
    }

    /// <summary>
    /// `hips` offsets both the legs and the garment, so they stay aligned. With a worn material the
    /// cloth legs replace the mannequin legs; otherwise bare legs are drawn and the wearable's
    /// parts are placed over them.
    /// </summary>
    private static void Legs(Transform parent, RigMeshes.Meshes m, Item? item, GameObject? wearable, Vector3 hips)
    {
        bool material = item?.wearType == WearType.MaterialType && item.mate is not null;
        foreach (float s in new[] { -1f, 1f })
        {
            var leg = ModelParts.Node("leg", parent, hips + new Vector3(s * L.HipHalfWidth, 0, 0)).Transform;
            if (!material) ModelParts.Part(leg, "skin", Low.Value.Leg, Mannequin.Value);
            if (item?.wearType == WearType.MaterialType && item.mate is not null) ModelParts.Part(leg, "cloth", m.ClothLeg, item.mate);
        }
        if (wearable is not null && item?.wearType != WearType.MaterialType) Place(wearable, parent, hips);
    }

    // Scales the display so its largest side is DisplaySize and stands it on y = 0, centred.
    private static void Fit(Transform root, Transform content)
    {
        // Measured while the content is still unscaled and unmoved, which the arithmetic below
        // depends on. With nothing to measure, the display is left as it is.
        var b = ModelParts.LocalBounds(root);
        if (b is null) return;
        var size = b.Value.Size;
        float largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        // A display 1.1 wide gets 0.55 / 1.1 = 0.5; a size near zero keeps scale 1 and avoids
        // dividing by it.
        float scale = largest > 1e-4f ? DisplaySize / largest : 1f;
        content.LocalScale = new Vector3(scale);
        var c = b.Value.Center;
        // The shift is applied after scaling, so the bounds are scaled too: a lowest point of -0.3
        // at scale 0.5 needs a lift of 0.15 to rest on 0.
        content.LocalPosition = new Vector3(-c.X * scale, -b.Value.Min.Y * scale, -c.Z * scale);
    }
}
