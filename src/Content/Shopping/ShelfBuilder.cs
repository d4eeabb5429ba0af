using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// Builds one display stand: a pedestal facing the aisle (its local +Z), the item holder on top,
/// the floor marker in front with its circles, and the price or advertisement sign floating above.
/// The trigger volume sits over the marker; a solid box over the pedestal is what the camera's
/// occlusion ray finds. The pedestal body and the stocked display are static: they merge per floor
/// region, and the region re-merges when its shelf hides because it blocks the view.
/// </summary>
public sealed class ShelfBuilder
{
    public const float Depth = 0.7f;
    public const float Width = 0.95f;
    public const float Height = 0.82f;
    public const float StoneDistance = 0.98f;

    /// <summary>Height of the floor pad under the marker: above the floor and the aisle runners (up to 8 mm), below the marker's circles (17 mm).</summary>
    public const float PadHeight = 0.011f;

    /// <summary>The take trigger's radius: the drawn ring's radius less the player's body.</summary>
    public const float TriggerRadius = Shelf.RingRadius - PlayerBuilder.BodyRadius;

    /// <summary>Floor size of the fit ring sprite whose outer edge is <see cref="Shelf.RingRadius"/>, and of the disc inside it.</summary>
    public const float RingSpriteSize = 2f * Shelf.RingRadius / ShopArt.RingOuter, DiscSpriteSize = RingSpriteSize * 0.9f;

    private readonly MapContext _ctx;
    private readonly ShopMaterials _materials;
    private readonly ShopArt _art;
    private readonly Transform _labels;

    /// <summary>The radial fill ring of a floor marker (shared by every marker, each with its own material).</summary>
    public static readonly Mesh StoneRing = MeshBuilder.RingSector(0.3f, 0.38f, 0f, 360f, 24);

    public ShelfBuilder(MapContext ctx)
    {
        _ctx = ctx;
        _materials = ctx.Materials;
        _art = ctx.Art;
        _labels = ctx.Labels;
    }

    /// <summary>A shelf at a floor point, facing <paramref name="yaw"/>; the item turned to <paramref name="itemYaw"/> in world terms.</summary>
    public Shelf Build(Transform parent, string name, Vector3 position, float yaw, float itemYaw, Color accent, MeshBatch statics)
    {
        var go = new GameObject(name, parent) { Tag = "Shelf", Layer = MapParts.WallLayer };
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MapParts.Yaw(yaw);
        var shelf = go.AddComponent<Shelf>();

        // The take trigger: an upright capsule over the marker that the player's body capsule meets
        // exactly when her root is inside the drawn ring.
        var trigger = go.AddComponent<CapsuleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = TriggerRadius;
        trigger.Height = 1.0f;
        trigger.Center = new Vector3(0f, 0.5f, StoneDistance);
        MapParts.Box(go, new Vector3(0f, Height * 0.5f, 0f), new Vector3(Width, Height, Depth), trigger: false);
        MapParts.Obstacle(go, new Vector3(0f, Height * 0.5f, 0f), new Vector3(Width, Height, Depth));

        shelf.cubeDeco = MapParts.Renderer(go.Transform, "cubeDeco", PedestalMesh(accent), _materials.Pedestals, Vector3.Zero, isStatic: true);
        // The plinth stays when the body hides: a hint of where the stand is.
        var m = Matrix4x4.CreateFromQuaternion(MapParts.Yaw(yaw)) * Matrix4x4.CreateTranslation(position);
        statics.Add(MeshBuilder.Box(Width + 0.08f, 0.06f, Depth + 0.08f), Matrix4x4.CreateTranslation(0, 0.03f, 0) * m, Palette.Trim);

        // A floor pad in the stand's accent from its plinth to the far side of its ring: stand and ring read as one.
        float padStart = Depth * 0.5f + 0.04f, padEnd = StoneDistance + Shelf.RingRadius + 0.06f;
        statics.Add(MeshBuilder.Plane(Width, padEnd - padStart), Matrix4x4.CreateTranslation(0, PadHeight, (padStart + padEnd) * 0.5f) * m, Palette.Tint(accent, 0.3f));

        shelf.itemHold = MapParts.Node(go.Transform, "itemHold", new Vector3(0f, Height + 0.04f, 0f), itemYaw - yaw);
        BuildStone(shelf, go.Transform);
        BuildSign(shelf, go.Transform);
        return shelf;
    }

    private static Mesh PedestalMesh(Color accent)
    {
        var batch = new MeshBatch();
        batch.Add(MeshBuilder.Box(Width, Height - 0.1f, Depth), new Vector3(0f, (Height - 0.1f) * 0.5f, 0f), Palette.Cream);
        batch.Add(MeshBuilder.Box(Width + 0.06f, 0.1f, Depth + 0.06f), new Vector3(0f, Height - 0.05f, 0f), Palette.Tint(accent, 0.45f));
        batch.Add(MeshBuilder.Box(Width * 0.72f, 0.14f, 0.02f), new Vector3(0f, Height * 0.42f, Depth * 0.5f + 0.005f), accent);
        return batch.Build("pedestal");
    }

    private void BuildStone(Shelf shelf, Transform shelfNode)
    {
        var stone = MapParts.Node(shelfNode, "steppingStone", new Vector3(0f, 0.012f, StoneDistance));
        shelf.steppingStone = stone;

        shelf.backupCircle = FloorSprite(stone, "backupCircle", _art.WhiteCircle, DiscSpriteSize, Shelf.CircleUp, order: 0);
        shelf.whiteCircle = _art.WhiteCircle;
        shelf.pinkCircle = _art.PinkCircle;
        shelf.activeCircle = FloorSprite(stone, "activeCircle", _art.Ring, RingSpriteSize, new Vector3(0f, 0.008f, 0f), order: 1);
        shelf.activeCircle.Color = Shelf.FitColor;

        shelf.radialMat = ShopMaterials.Radial();
        var radial = MapParts.Renderer(stone, "radialCircle", StoneRing, shelf.radialMat, new Vector3(0f, 0.012f, 0f), isStatic: false);
        _ctx.Detail.AddMarker(stone, shelf.backupCircle, shelf.activeCircle, radial);
        FitSignBuilder.Add(shelf, stone, _ctx.Detail);
    }

    internal static SpriteRenderer FloorSprite(Transform parent, string name, Sprite sprite, float size, Vector3 localPosition, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = new Vector2(size, size);
        r.SortingOrder = order;
        return r;
    }

    private void BuildSign(Shelf shelf, Transform shelfNode)
    {
        var point = MapParts.Node(shelfNode, "signPoint", new Vector3(0f, 1.72f, 0.1f));
        var label = Ui.WorldLabel(_labels, shelfNode.Name + " sign", point, Vector3.Zero, new Vector2(170f, 64f));

        var gold = Ui.Panel(label, "goldIcon", Anchor.Center, new Vector2(170f, 64f), Palette.Trim.WithAlpha(0.96f));
        gold.Rounded(32f).Shadowed();
        Ui.Image(gold, "coin", _art.Coin, Anchor.Left, new Vector2(48f, 48f)).At(34f, 0f);
        shelf.priceTxt = Ui.Text(gold, "priceTxt", "", 38f, Palette.Darker(Palette.Gold, 0.45f));
        shelf.priceTxt.Bold = true;
        shelf.priceTxt.Rt().SetInsets(56f, 0f, 10f, 0f);
        shelf.goldIcon = gold.GameObject;

        var ad = Ui.Image(label, "adIcon", _art.AdBadge, Anchor.Center, new Vector2(76f, 76f));
        shelf.adIcon = ad.GameObject;
        gold.GameObject.SetActive(false);
        ad.GameObject.SetActive(false);
        _ctx.Detail.AddLabel(point, label.GameObject, title: false);
    }
}
