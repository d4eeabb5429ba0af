/*
 * Builds the places in the shop that are not shelves: two salons, the cabin, the podium and the
 * lounge. The builders share one pattern: scenery goes into the ShopStatic batch in shop
 * coordinates, while separate nodes carry obstacles, triggers and game components. Both salons get
 * their floor marker from BuildSalonStone, which fills the component's fields through out
 * parameters and registers the marker with ShopDetail. The builders have to run before
 * ShopMapBuilder puts the batch in the scene.
 */
using System.Numerics;
using RunwayRush.Content.Wardrobe;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;
using L = RunwayRush.Content.Shopping.ShopLayout;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The back of the shop and its front corners: the hair salon seats, the skin salon capsule, the
/// changing cabin booth, the showcase podium and a little lounge. A salon's node faces the wall
/// behind it: the player, walked in, turns round to face the room, where the close-up camera is.
/// </summary>
public static class ShopCorners
{
    /// <summary>
    /// One salon seat is built per entry, in this order. The floor patch and the title are centred
    /// on the middle seat by literal numbers (-11.2), so moving the seats means moving those too.
    /// </summary>
    public static readonly float[] HairSeatX = [-13.2f, -11.2f, -9.2f];
    public const float HairSeatZ = 15.2f;
    /// <summary>World height of the salon chair's cushion top: the seated pose rests its hips here.</summary>
    public const float HairSeatTop = 0.30f;
    /// <summary>
    /// Height of the seat's node above the floor. Parts placed in seat space have to subtract it:
    /// the cushion top is 0.30 - 0.125 = 0.175 there.
    /// </summary>
    private const float SeatBase = 0.125f;
    public static readonly Vector3 SkinCapsulePos = new(11.5f, 0f, 15.0f);
    public static readonly Vector3 CabinPos = new(0f, 0f, 15.6f);

    public static List<HairSalon> BuildHairSalon(Transform shop, MapContext ctx)
    {
        var salon = MapParts.Node(shop, "HairSalon", Vector3.Zero);
        var statics = ctx.ShopStatic;
        var seats = new List<HairSalon>();
        // A mint floor patch and a striped back panel mark the corner.
        statics.Add(MeshBuilder.Plane(7.2f, 4.4f), new Vector3(-11.2f, 0.008f, 15.2f), P.Tint(P.Mint, 0.4f));
        for (int i = 0; i < HairSeatX.Length; i++)
        {
            float x = HairSeatX[i];
            // Vanity with a round mirror against the back wall.
            statics.Add(MeshBuilder.Box(1.3f, 0.8f, 0.5f), new Vector3(x, 0.4f, 16.9f), P.Trim);
            statics.Add(MeshBuilder.Box(1.36f, 0.06f, 0.56f), new Vector3(x, 0.82f, 16.9f), P.Mint);
            statics.Add(MeshBuilder.Cylinder(0.5f, 0.06f, 16), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 1.55f, 17.12f), P.Gold);
            // Thinner in radius but set forward: its front lies at z 17.06 against 17.09 for the
            // gold disc, so the gold shows as a rim around the glass.
            statics.Add(MeshBuilder.Cylinder(0.44f, 0.08f, 16), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 1.55f, 17.1f), P.Glass);
            var obstacle = MapParts.Node(salon, "Vanity", new Vector3(x, 0f, 16.9f)).GameObject;
            MapParts.Obstacle(obstacle, new Vector3(0f, 0.4f, 0f), new Vector3(1.3f, 0.8f, 0.5f));

            var seat = new GameObject($"HairSeat {i}", salon);
            seat.Transform.LocalPosition = new Vector3(x, SeatBase, HairSeatZ);
            var hair = seat.AddComponent<HairSalon>();
            // Shares its x and z with the stepping stone below, so the player triggers the seat by
            // standing on the marker; keep the two offsets equal.
            MapParts.Box(seat, new Vector3(0f, 0.4f, -1.05f), new Vector3(0.7f, 1.0f, 0.7f), trigger: true);
            // The salon chair: a round seat on a pedestal with a soft back toward the mirror.
            // Low enough for the chibi legs: the cushion top sits at HairSeatTop.
            const float cushion = 0.1f, top = HairSeatTop - SeatBase, baseTop = -0.04f;
            var chair = new MeshBatch();
            chair.Add(MeshBuilder.Cylinder(0.22f, 0.08f, 12), new Vector3(0f, -0.08f, 0f), P.Silver);
            // The column fills the gap between the base's top and the cushion's underside: from
            // -0.04 to 0.075, so 0.115 tall and centred at 0.0175. It follows HairSeatTop if that
            // changes.
            chair.Add(MeshBuilder.Cylinder(0.07f, top - cushion - baseTop, 8), new Vector3(0f, (top - cushion + baseTop) * 0.5f, 0f), P.Silver);
            chair.Add(MeshBuilder.Cylinder(0.3f, cushion, 14), new Vector3(0f, top - cushion * 0.5f, 0f), P.Pink);
            chair.Add(MeshBuilder.RoundedBox(new Vector3(0.56f, 0.6f, 0.14f), 0.06f, 1), new Vector3(0f, top - 0.04f + 0.3f, 0.26f), P.Pink);
            // The chair is modelled around the seat's origin and merged here, so this translation
            // must match the seat node's position or the seated player and the chair drift apart.
            statics.Add(chair, Matrix4x4.CreateTranslation(x, SeatBase, HairSeatZ));
            // With the node at 0.125, -0.113 puts the stone 0.012 above the floor, the same height
            // as the skin salon's.
            BuildSalonStone(ctx, seat.Transform, new Vector3(0f, -0.113f, -1.05f), out hair.steppingStone, out hair.backupCircle, out hair.radialMat);
            seats.Add(hair);
        }
        var title = MapParts.Node(salon, "salon title", new Vector3(-11.2f, 2.4f, 17.2f));
        statics.Add(MeshBuilder.RoundedBox(new Vector3(2.6f, 0.6f, 0.12f), 0.12f, 1), title.LocalPosition, P.Trim);
        ShopSigns.Title(ctx, title, "HAIR SALON", P.Darker(P.Mint, 0.5f), 38f);
        return seats;
    }

    public static SkinSalon BuildSkinSalon(Transform shop, MapContext ctx)
    {
        var statics = ctx.ShopStatic;
        var go = new GameObject("SkinSalon", shop);
        go.Transform.LocalPosition = SkinCapsulePos;
        var skin = go.AddComponent<SkinSalon>();
        MapParts.Box(go, new Vector3(0f, 0.5f, -1.35f), new Vector3(0.7f, 1.0f, 0.7f), trigger: true);
        // The capsule: a lilac shell open toward the room, a glowing ring and a dome.
        var shell = new MeshBatch();
        shell.Add(MeshBuilder.Cylinder(0.95f, 0.14f, 20), new Vector3(0f, 0.07f, 0f), P.Trim);
        shell.Add(MeshBuilder.Disk(0.8f, 20), new Vector3(0f, 0.145f, 0f), P.Tint(P.Lilac, 0.4f));
        for (int k = 0; k < 9; k++)
        {
            // The angles run from 200 to 340 degrees, where the sine is negative, so the negated z
            // is positive: the panels stand on the wall side and leave the side with the stone
            // open.
            float a = (200f + k * 17.5f) * MathUtil.Deg2Rad;
            var p = new Vector3(MathF.Cos(a) * 0.88f, 1.2f, -MathF.Sin(a) * 0.88f);
            shell.Add(MeshBuilder.Box(0.34f, 2.1f, 0.12f), Matrix4x4.CreateRotationY(-a + MathF.PI / 2) * Matrix4x4.CreateTranslation(p), k % 2 == 0 ? P.Lilac : P.Lavender);
        }
        shell.Add(MeshBuilder.Torus(0.9f, 0.07f, 20, 6), new Vector3(0f, 2.3f, 0f), P.HotPink);
        // Flattened before it is lifted; the other way round, the scale would also shrink the 2.32
        // height.
        shell.Add(MeshBuilder.Sphere(0.95f, 5, 16), Matrix4x4.CreateScale(1f, 0.45f, 1f) * Matrix4x4.CreateTranslation(0f, 2.32f, 0f), P.Lilac);
        statics.Add(shell, Matrix4x4.CreateTranslation(SkinCapsulePos));
        // Blocks just a strip 0.4 deep at the back of the capsule, so the front stays open for the
        // player to walk in.
        var obstacle = MapParts.Node(shop, "Capsule shell", SkinCapsulePos + new Vector3(0f, 0f, 0.75f)).GameObject;
        MapParts.Obstacle(obstacle, new Vector3(0f, 1f, 0f), new Vector3(1.9f, 2f, 0.4f));
        BuildSalonStone(ctx, go.Transform, new Vector3(0f, 0.012f, -1.35f), out skin.steppingStone, out skin.backupCircle, out skin.radialMat);

        var title = MapParts.Node(shop, "spa title", SkinCapsulePos + new Vector3(0f, 2.95f, 0f));
        ShopSigns.Title(ctx, title, "SKIN SPA", P.Lavender, 38f);
        return skin;
    }

    /// <summary>
    /// Builds the marker a salon is entered from: a white disc, a tinted ring and a radial arc,
    /// with the ring and arc raised by 0.008 and 0.012 so the flat layers keep their order. The
    /// caller owns the results and stores them in its component.
    /// </summary>
    private static void BuildSalonStone(MapContext ctx, Transform seat, Vector3 at, out Transform stone, out GameObject backup, out Material radial)
    {
        stone = MapParts.Node(seat, "steppingStone", at);
        var disc = ShelfBuilder.FloorSprite(stone, "backupCircle", ctx.Art.WhiteCircle, 0.9f, Shelf.CircleUp, order: 0);
        backup = disc.GameObject;
        var ring = ShelfBuilder.FloorSprite(stone, "activeCircle", ctx.Art.Ring, 1.0f, new Vector3(0f, 0.008f, 0f), order: 1);
        ring.Color = Shelf.FitColor;
        radial = ShopMaterials.Radial();
        var arc = MapParts.Renderer(stone, "radialCircle", ShelfBuilder.StoneRing, radial, new Vector3(0f, 0.012f, 0f), isStatic: false);
        // AddMarker stores the stone's world position at this moment, so the seat's node must
        // already be in place; moving it later would leave the distance check at the old spot.
        ctx.Detail.AddMarker(stone, disc, ring, arc);
    }

    /// <summary>The changing cabin booth at the back, the showcase podium and a lounge near the door.</summary>
    public static void BuildCabinAndPodium(Transform shop, MapContext ctx)
    {
        var statics = ctx.ShopStatic;
        var c = CabinPos;
        statics.Add(MeshBuilder.Box(2.4f, 0.1f, 1.8f), c + new Vector3(0f, 0.05f, 0f), P.Trim);
        statics.Add(MeshBuilder.Box(0.12f, 2.5f, 1.8f), c + new Vector3(-1.2f, 1.25f, 0f), P.Lilac);
        statics.Add(MeshBuilder.Box(0.12f, 2.5f, 1.8f), c + new Vector3(1.2f, 1.25f, 0f), P.Lilac);
        statics.Add(MeshBuilder.Box(2.52f, 0.3f, 1.9f), c + new Vector3(0f, 2.6f, 0f), P.Pink);
        // The curtain folds are 0.30 wide at a spacing of 0.29, so they overlap and the front
        // shows no gaps.
        for (int i = 0; i < 8; i++)
            statics.Add(MeshBuilder.Cylinder(0.15f, 2.2f, 8), c + new Vector3(-1.0f + i * 0.29f, 1.25f, -0.85f), i % 2 == 0 ? P.HotPink : P.Pink);
        // Covers the booth's whole footprint, curtain included, so it cannot be walked through.
        MapParts.Obstacle(MapParts.Node(shop, "Cabin", c).GameObject, new Vector3(0f, 1f, 0f), new Vector3(2.5f, 2f, 1.9f));
        ShopSigns.Title(ctx, MapParts.Node(shop, "cabin title", c + new Vector3(0f, 3.05f, -0.9f)), "FITTING ROOM", P.HotPink, 34f);

        var pd = L.PodiumPos;
        statics.Add(MeshBuilder.Cylinder(1.5f, 0.16f, 24), pd + new Vector3(0f, 0.08f, 0f), P.Trim);
        statics.Add(MeshBuilder.Cylinder(1.3f, 0.1f, 24), pd + new Vector3(0f, 0.2f, 0f), P.Blush);
        statics.Add(MeshBuilder.Torus(1.42f, 0.05f, 24, 4), pd + new Vector3(0f, 0.17f, 0f), P.Gold);
        statics.Add(MeshBuilder.Extrude(Outlines.Star(5, 0.55f, 0.24f), 0.04f), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(pd + new Vector3(0f, 0.27f, 0f)), P.Gold);
        ShopSigns.Title(ctx, MapParts.Node(shop, "podium title", pd + new Vector3(0f, 1.2f, 0f)), "SHOWCASE", P.Darker(P.Gold, 0.35f), 34f);
        var podium = MapParts.Node(shop, "ShowcasePodium", pd).GameObject;
        podium.AddComponent<ShowcasePodium>();
        // A trigger and no obstacle, so the podium can be stepped on; the 1.6 square fits inside
        // the upper tier's 1.3 radius.
        MapParts.Box(podium, new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1f, 1.6f), trigger: true);

        // A lounge on the other side of the door: a sofa, a rug and a plant.
        var lounge = new Vector3(8.5f, 0f, -5.2f);
        statics.Add(MeshBuilder.Disk(1.8f, 20), lounge + new Vector3(0f, 0.01f, 0f), P.Tint(P.Sky, 0.35f));
        statics.Add(MeshBuilder.RoundedBox(new Vector3(2.6f, 0.45f, 0.9f), 0.15f, 1), lounge + new Vector3(0f, 0.3f, 1.1f), P.Pink);
        statics.Add(MeshBuilder.RoundedBox(new Vector3(2.6f, 0.7f, 0.3f), 0.12f, 1), lounge + new Vector3(0f, 0.7f, 1.5f), P.Pink);
        statics.Add(MeshBuilder.Cylinder(0.5f, 0.45f, 14), lounge + new Vector3(0f, 0.22f, -0.3f), P.Trim);
        // One box covers seat and backrest together: depth 1.1 around offset 1.2 spans 0.65 to
        // 1.75 from the lounge's centre.
        MapParts.Obstacle(MapParts.Node(shop, "Sofa", lounge + new Vector3(0f, 0f, 1.2f)).GameObject, new Vector3(0f, 0.5f, 0f), new Vector3(2.6f, 1f, 1.1f));
    }
}
