using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// Builds the game scene's map: the boutique (shop zone), the catwalk stage and the ceremony, the
/// map manager with its shelf groups, points and zones, the camera rig with its stations, the
/// lights and the walkable grid. Call it inside a scene build (Awake held back), after the
/// configuration exists; the stage backdrops load through <see cref="StageBackdrops"/>.
/// </summary>
public static class ShopMapBuilder
{
    public static ShopMap Build(Transform? parent = null)
    {
        var root = new GameObject("Map", parent);
        var map = root.AddComponent<MapManager>();

        var shop = MapParts.Node(root.Transform, "ShopZone", Vector3.Zero);
        // The stage is turned round so that its backdrop (placed behind the zone's origin) is at the
        // far end and the audience faces the scene's key light, like the shop.
        var stage = MapParts.Node(root.Transform, "StageZone", ShopLayout.StageZonePos, 180f);
        var ceremony = MapParts.Node(root.Transform, "CeremonyZone", ShopLayout.CeremonyZonePos);
        map.shopZone = shop.GameObject;
        map.stageZone = stage.GameObject;
        map.ceremonyZone = ceremony.GameObject;

        var labels = Ui.Canvas("Shop Labels", sortOrder: -10);
        labels.Transform.SetParent(shop, worldPositionStays: false);
        var ctx = new MapContext(map, labels.Transform);

        ShopRoom.Build(shop, ctx);
        ShopAisles.Build(shop, ctx);
        var seats = ShopCorners.BuildHairSalon(shop, ctx);
        var capsule = ShopCorners.BuildSkinSalon(shop, ctx);
        ShopCorners.BuildCabinAndPodium(shop, ctx);
        ctx.ShopStatic.Put(shop, "Shop Static", ctx.Materials.ShopStatic, isStatic: true);
        var tutoShelf = TutorialShelf(shop, map);

        StageBuilder.Build(stage, ctx);
        var (stands, left, right) = CeremonyBuilder.Build(ceremony, ctx);
        stage.GameObject.SetActive(false);
        ceremony.GameObject.SetActive(false);

        map.listTheme = Enum.GetValues<ThemePool>().Select(t => new ThemeData { theme = t }).ToList();
        map.currentTheme = map.listTheme[0];

        var (rig, camera) = CameraRigBuilder.Build(root.Transform, stage, ceremony);
        ShopLights.Build(root.Transform);

        var floorMin = new Vector3(-ShopLayout.HalfWidth - 1f, 0f, ShopLayout.LobbyMin.Y - 1f);
        var floorMax = new Vector3(ShopLayout.CeremonyZonePos.X + 12f, 0f, ShopLayout.StageZonePos.Z + 12f);
        // The obstacles register when the scene wakes; the grid re-bakes with them on the next frame.
        Runtime.Current.GetSystem<NavSystem>().Bake(floorMin, floorMax);

        return new ShopMap
        {
            Root = root,
            Map = map,
            CameraRig = rig,
            Camera = camera,
            Labels = labels,
            TutoShelf = tutoShelf,
            HairSeats = seats,
            SkinCapsule = capsule,
            CeremonyStands = stands,
            CurtainLeft = left,
            CurtainRight = right,
            FloorMin = floorMin,
            FloorMax = floorMax,
        };
    }

    // The tutorial's trail leads to the first dress shelf: straight ahead of the door, stocked with
    // the free dress of the level's theme (a group's free record goes on its first shelf).
    private static Transform TutorialShelf(Transform shop, MapManager map)
    {
        var stone = map.dressShelfList[0].steppingStone.Position;
        return MapParts.Node(shop, "TutoShelf", new Vector3(stone.X, 0f, stone.Z));
    }
}
