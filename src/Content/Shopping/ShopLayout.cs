using System.Numerics;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// Where things stand in the boutique (metres, +Z away from the entrance). Seven aisles run from
/// the entrance to the back; each side of an aisle is a row of ten stands holding one or two shelf
/// groups. The middle aisle, straight ahead of the door, holds the dresses.
/// </summary>
public static class ShopLayout
{
    public const float AisleWidth = 2.8f;
    public const float IslandWidth = ShelfBuilder.Depth * 2f + DividerThickness;
    public const float DividerThickness = 0.2f;
    public const float Pitch = 1.3f;
    public const int SlotsPerRow = 10;
    public const float FirstSlotZ = -1.0f;

    public const float HalfWidth = ShelfBuilder.Depth + 3f * IslandWidth + 3.5f * AisleWidth;
    public const float FrontZ = -8f;
    public const float BackZ = 17.5f;
    public const float WallHeight = 2.6f;
    public const float FrontWallHeight = 1.2f;
    public const float WallThickness = 0.3f;
    public const float DoorHalfWidth = 1.6f;

    public static readonly Vector3 InitPos = new(0f, 0f, -10.8f);
    public static readonly Vector3 DoorCheckPos = new(0f, 0f, -7.1f);
    public static readonly Vector3 DoorFramePos = new(0f, 0f, -5.5f);
    public const float DoorFrameScale = 5f;
    public static readonly Vector3 PodiumPos = new(-6.2f, 0f, -5.0f);

    /// <summary>The lobby in front of the shop (rivals wander here before the door opens).</summary>
    public static readonly Vector2 LobbyMin = new(-10.5f, -20f);
    public static readonly Vector2 LobbyMax = new(10.5f, FrontZ);

    public static readonly Vector3 StageZonePos = new(0f, 0f, 48f);
    public static readonly Vector3 CeremonyZonePos = new(44f, 0f, 48f);

    /// <summary>One row of stands: its x, the way the stands face (+1 east, -1 west) and its groups with their slot counts.</summary>
    public sealed record Row(float X, int Facing, (int group, int slots)[] Groups);

    // Group indices follow the map's stocking order: 0 skirt, 1 shoe, 2 shirt, 3 headphone, 4 hat,
    // 5 bow, 6 hair, 7 emotion, 8 dress, 9 bag, 10 wing, 11 glass, 12 necklace, 13 scarf.
    public static readonly string[] GroupTitles =
    [
        "SKIRTS", "SHOES", "TOPS", "HEADPHONES", "HATS", "BOWS", "HAIR", "FACES", "DRESSES", "BAGS", "WINGS",
        "GLASSES", "NECKLACES", "SCARVES",
    ];

    public static readonly int[] StockCounts = [10, 10, 10, 5, 5, 5, 19, 19, 20, 10, 8, 5, 5, 5];

    public static IReadOnlyList<Row> Rows { get; } = BuildRows();

    /// <summary>The x of aisle i's centre line (0 is the westmost, 3 the middle one).</summary>
    public static float AisleCenter(int i) => -HalfWidth + ShelfBuilder.Depth + AisleWidth * 0.5f + i * (AisleWidth + IslandWidth);

    public static float SlotZ(int slot) => FirstSlotZ + slot * Pitch;

    public static float RowEndZ => SlotZ(SlotsPerRow - 1) + Pitch * 0.5f;

    private static List<Row> BuildRows()
    {
        var pairs = new (int group, int slots)[][][]
        {
            [[(0, 10)], [(2, 10)]],
            [[(1, 10)], [(9, 10)]],
            [[(6, 10)], [(6, 9)]],
            [[(8, 10)], [(8, 10)]],
            [[(7, 10)], [(7, 9)]],
            [[(3, 5), (4, 5)], [(5, 5), (11, 5)]],
            [[(10, 8)], [(12, 5), (13, 5)]],
        };
        var rows = new List<Row>();
        for (int a = 0; a < pairs.Length; a++)
        {
            float c = AisleCenter(a);
            float offset = AisleWidth * 0.5f + ShelfBuilder.Depth * 0.5f;
            rows.Add(new Row(c - offset, +1, pairs[a][0]));
            rows.Add(new Row(c + offset, -1, pairs[a][1]));
        }
        return rows;
    }
}
