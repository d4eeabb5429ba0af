/*
 * Fills the shop's rows of stands from the table in ShopLayout.Rows. Build walks each row slot by
 * slot: a group's sign, then its shelves, which also join the map's list picked by GroupList, then
 * plants in the slots left over, and a divider where two rows stand back to back. Dividers and
 * plants are drawn through the shared ShopStatic batch while their nodes carry the obstacles, so
 * Build has to run before ShopMapBuilder puts that batch in the scene.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Shopping;
using L = RunwayRush.Content.Shopping.ShopLayout;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Shopping;

/// <summary>The seven aisles: every row of stands, the dividers of the islands, the group boards and the map's shelf lists.</summary>
public static class ShopAisles
{
    public static void Build(Transform shop, MapContext ctx)
    {
        var aisles = MapParts.Node(shop, "Aisles", Vector3.Zero);
        // Counts shelves per group across rows, so names keep counting when a group spans two
        // rows: hair (6) gets 0 to 9 in one row and 10 to 18 in the next.
        int[] filled = new int[L.StockCounts.Length];
        for (int r = 0; r < L.Rows.Count; r++)
        {
            var row = L.Rows[r];
            float yaw = row.Facing > 0 ? 90f : -90f;
            float itemYaw = row.Facing > 0 ? 145f : 215f;
            // A row along a side wall has its centre half a shelf depth inside HalfWidth and
            // passes this test; the next row in is a whole aisle further and fails it.
            bool wallRow = MathF.Abs(row.X) > L.HalfWidth - ShelfBuilder.Depth;
            int slot = 0;
            foreach (var (group, slots) in row.Groups)
            {
                var accent = P.AisleAccents[group];
                var list = GroupList(ctx.Map, group);
                // The group's sign stands at the start of its run, on the aisle side, facing the entrance.
                var signAt = new Vector3(row.X + row.Facing * 0.55f, 0f, L.SlotZ(slot) - L.Pitch * 0.5f);
                ShopSigns.Post(ctx, aisles, signAt, L.GroupTitles[group], accent);
                for (int i = 0; i < slots; i++, slot++)
                {
                    var p = new Vector3(row.X, 0f, L.SlotZ(slot));
                    var shelf = ctx.Shelves.Build(aisles, $"Shelf {L.GroupTitles[group].ToLowerInvariant()} {filled[group]}", p, yaw, itemYaw, accent, ctx.ShopStatic);
                    // List order is build order, and ShopMapBuilder takes dressShelfList[0] for
                    // the tutorial, so reordering the rows can move the tutorial's target.
                    list.Add(shelf);
                    filled[group]++;
                }
            }
            // The slot index carries on from the groups: the wing row fills 0 to 7, so plants
            // stand in 8 and 9, at z 9.4 and 10.7.
            for (; slot < L.SlotsPerRow; slot++) Plant(aisles, ctx.ShopStatic, new Vector3(row.X, 0f, L.SlotZ(slot)), r);
            // An island is two rows back to back, so just its east-facing row adds the divider;
            // otherwise it would get two.
            if (row.Facing > 0 && !wallRow)
                Divider(aisles, ctx.ShopStatic, row.X - ShelfBuilder.Depth * 0.5f - L.DividerThickness * 0.5f, P.AisleAccents[row.Groups[0].group]);
        }
    }

    /// <summary>The map's list for a group index (the shelf groups' stocking order).</summary>
    public static List<Shelf> GroupList(MapManager map, int group) => group switch
    {
        0 => map.skirtShelfList,
        1 => map.shoeShelkList,
        2 => map.shirtShelfList,
        3 => map.headphoneShelfList,
        4 => map.muShelfList,
        5 => map.noShelfList,
        6 => map.hairShelfList,
        7 => map.emotionShelfList,
        8 => map.dressShelfList,
        9 => map.bagShelfList,
        10 => map.wingShelfList,
        11 => map.glassShelfList,
        12 => map.necklaceShelfList,
        13 => map.scarfShelfList,
        _ => throw new ArgumentOutOfRangeException(nameof(group)),
    };

    private static void Divider(Transform parent, MeshBatch statics, float x, Color accent)
    {
        // Reaches half a pitch past the first and last slots: z runs from -1.65 to 11.35, giving
        // length 13 and centre 4.85.
        float z0 = L.SlotZ(0) - L.Pitch * 0.5f, z1 = L.RowEndZ;
        float length = z1 - z0, cz = (z0 + z1) * 0.5f;
        statics.Add(MeshBuilder.Box(L.DividerThickness, 1.5f, length), new Vector3(x, 0.75f, cz), P.Tint(accent, 0.45f));
        statics.Add(MeshBuilder.Box(L.DividerThickness + 0.08f, 0.08f, length + 0.08f), new Vector3(x, 1.54f, cz), P.Trim);
        statics.Add(MeshBuilder.Box(L.DividerThickness + 0.06f, 1.58f, 0.16f), new Vector3(x, 0.79f, z0), P.Trim);
        statics.Add(MeshBuilder.Box(L.DividerThickness + 0.06f, 1.58f, 0.16f), new Vector3(x, 0.79f, z1), P.Trim);
        var go = MapParts.Node(parent, "Divider", new Vector3(x, 0f, cz)).GameObject;
        MapParts.Obstacle(go, new Vector3(0f, 0.75f, 0f), new Vector3(L.DividerThickness, 1.5f, length));
    }

    private static void Plant(Transform parent, MeshBatch statics, Vector3 at, int seed)
    {
        MapParts.Obstacle(MapParts.Node(parent, "Plant", at).GameObject, new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 1f, 0.8f));
        statics.Add(MeshBuilder.Cylinder(0.28f, 0.5f, 10), at + new Vector3(0f, 0.25f, 0f), seed % 2 == 0 ? P.Peach : P.Lilac);
        statics.Add(MeshBuilder.Sphere(0.42f, 4, 7), at + new Vector3(0f, 0.85f, 0f), P.Leaf);
        statics.Add(MeshBuilder.Sphere(0.28f, 3, 6), at + new Vector3(0.15f, 1.2f, 0.1f), P.Tint(P.Leaf, 0.2f));
    }
}
