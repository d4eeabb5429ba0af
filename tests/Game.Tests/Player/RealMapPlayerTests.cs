/*
 * Puts the player on the shop map, built with the catalogue's shipped tables, in a headless host
 * that steps time on request. Each test builds its own Shop, sets the player down at a spot, lets
 * simulated time pass and then reads the state of the player, the shelves or the screens. Tests
 * that take an item stock the shelves first; the sliding and salon tests need no items and skip
 * that step.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Map;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Player;

/// <summary>The real player on the real shop map: takes, the floor markers, obstacles and the hair salon.</summary>
public class RealMapPlayerTests
{
    private sealed class Shop
    {
        public readonly TestScene Scene;
        public readonly HeadlessHost Host;
        public readonly GameConfig Config;
        public readonly DataManager Data;
        public readonly ShopMap Map;
        public readonly UIManager Ui;
        public readonly PlayerController Player;

        /// <summary>
        /// The tables are set before InitTables runs, and the player is moved to the start point
        /// before the two frames, so a test begins with a scene that has already updated around her
        /// there.
        /// </summary>
        public Shop()
        {
            Scene = new TestScene(new TestSceneOptions { Seed = 5, RealMap = true });
            Host = Scene.Host;
            Config = Scene.Config;
            Data = Scene.Data;
            Data.playerData = PlayerData.CreateNew(0);
            foreach (var info in Catalogue.All) Scene.SetTable(MapFixture.ShippedTable(info.Category));
            Scene.InitTables();
            CharacterAssets.Register(AssetStore.Instance);
            StageBackdrops.Register(AssetStore.Instance);
            Map = Scene.Shop!;
            Ui = Scene.Ui;
            Player = Scene.Player;
            Player.Transform.Position = ShopLayout.InitPos;
            Host.RunFrames(2);
        }

        /// <summary>
        /// Sets the theme first, then runs the map's Setup as a coroutine and steps the host until
        /// it ends. The test fails if that takes more than 30 simulated seconds.
        /// </summary>
        public void Stock(ThemePool theme)
        {
            Map.Map.currentTheme = Map.Map.listTheme.First(t => t.theme == theme);
            var routine = Map.Map.StartRoutine(Map.Map.Setup());
            Assert.True(Host.RunUntil(() => routine.IsDone, 30f), "the shelves were never stocked");
        }

        /// <summary>
        /// Moves her at once instead of walking her; the two frames let the scene react to the new
        /// place before a test looks at it.
        /// </summary>
        public void StandAt(Vector3 p)
        {
            Player.Transform.Position = p;
            Host.RunFrames(2);
        }
    }

    [Fact]
    public void Taking_from_a_real_shelf_wears_its_item_and_hides_that_shelfs_marker_only()
    {
        var shop = new Shop();
        shop.Stock(ThemePool.Modern);
        // Shelves left without an item are dropped here, which is what lets the code below read
        // itemTemplate with no null check.
        var shelves = shop.Map.Map.headphoneShelfList.Where(s => s.itemTemplate != null).ToList();
        var shelf = shelves[0];
        shop.Data.playerData.listItemOwned.Add(shelf.itemTemplate!.itemId); // owned: free whatever its currency
        shop.StandAt(shelf.steppingStone.Position);
        shop.Host.RunFor(1.6f);

        Assert.Equal(shelf.itemTemplate.hatType, shop.Player.hatType);
        Assert.False(shelf.steppingStone.GameObject.ActiveSelf);
        // Shelves with the same hat type as the one taken are left out, so nothing is claimed
        // about the markers of duplicates.
        foreach (var other in shelves.Where(s => s.itemTemplate!.hatType != shelf.itemTemplate.hatType))
            Assert.True(other.steppingStone.GameObject.ActiveSelf);
        Assert.Empty(PlayerFixture.Errors());
    }

    [Fact]
    public void Walking_into_a_shelf_slides_along_it_instead_of_passing_through()
    {
        var shop = new Shop();
        var shelf = shop.Map.Map.shirtShelfList[0];
        var front = shelf.Transform.Forward;
        shop.StandAt(shelf.steppingStone.Position);
        shop.Map.CameraRig.camHolder.SetParent(null);
        var along = shelf.Transform.Right;
        // Into the shelf at an angle: the player slides along the row instead.
        shop.Map.CameraRig.camHolder.Rotation = MathUtil.LookRotation(-front + 0.6f * along, Vector3.UnitY);
        var start = shop.Player.Transform.Position;
        Input.FeedKeyDown(Key.W);
        shop.Host.RunFor(1f);
        var p = shop.Player.Transform.Position;
        // Signed distance from the shelf's centre along its front. Half the depth is the front
        // face, so a smaller value means she is inside the shelf or behind it.
        float ahead = Vector3.Dot(p - shelf.Transform.Position, front);
        Assert.True(ahead > ShelfBuilder.Depth * 0.5f, $"the player walked into the shelf ({ahead:0.00} in front of its centre)");
        // The heading is -front + 0.6 along, so the sideways share of each unit is 0.6 / √1.36,
        // about 0.51; sliding must carry her more than one unit that way within the second.
        Assert.True(Vector3.Dot(p - start, along) > 1f, "the player should slide along the shelf");
    }

    [Fact]
    public void A_player_with_hair_sits_down_in_the_hair_salon_and_the_salon_screen_opens()
    {
        var shop = new Shop();
        shop.Ui.OpenCanvas(CanvasID.CanvasGameplay);
        // Enough time that the countdown can't run out during the 2.7 seconds this test plays.
        shop.Ui.canvasGameplay.currentTime = 100f;
        shop.Player.WearClothes(HairType.Hair2);
        Assert.NotEqual(HairType.None, shop.Player.hairType);
        var seat = shop.Map.HairSeats[0];
        shop.StandAt(seat.steppingStone.Position);
        shop.Host.RunFor(1.7f);

        Assert.True(shop.Ui.canvasHairSalon.GameObject.ActiveSelf);
        Assert.False(shop.Ui.moveJoystick.ActiveSelf);
        Assert.False(shop.Ui.canvasGameplay.GameObject.ActiveSelf);
        shop.Host.RunFor(1f);
        Assert.Equal(seat.Transform.Position.X, shop.Player.Transform.Position.X, 2);
        Assert.Equal(seat.Transform.Position.Z, shop.Player.Transform.Position.Z, 2);
        // Seated on the cushion, not sunk into the chair nor hovering above it.
        Assert.Equal("Sit", shop.Player.anim.CurrentStateName);
        float hips = shop.Player.anim.Transform.FindDeep(RigBones.Hips)!.Position.Y;
        Assert.InRange(hips - ShopCorners.HairSeatTop, -0.01f, 0.04f);
    }

    public static TheoryData<float, float, bool> RingEdges => new()
    {
        // Angle round the marker (0: straight out from the stand), distance from the drawn ring's outer edge.
        { 0f, -0.03f, true },
        { 0f, 0.03f, false },
        { 90f, -0.03f, true },
        { 90f, 0.03f, false },
        { 45f, -0.03f, true },
        { 45f, 0.03f, false },
        { -135f, -0.03f, true },
    };

    [Theory]
    [MemberData(nameof(RingEdges))]
    public void The_take_starts_exactly_when_the_player_stands_inside_the_drawn_ring(float angle, float fromEdge, bool takes)
    {
        var shop = new Shop();
        shop.Stock(ThemePool.Modern);
        var shelf = shop.Map.Map.shirtShelfList.First(s => s.itemTemplate != null);
        shop.Data.playerData.listItemOwned.Add(shelf.itemTemplate!.itemId);
        shop.Map.CameraRig.camHolder.SetParent(null);
        shop.Player.agent.Enabled = false; // placed by hand: the navigation grid would move her off the edge
        // Half the marker's width is its radius, and RingOuter scales that to the outer edge of
        // the drawn ring.
        float drawn = shelf.activeCircle.Size.X * 0.5f * ShopArt.RingOuter;
        var outward = Vector3.Transform(shelf.Transform.Forward, MathUtil.Euler(0f, angle, 0f));
        shop.StandAt(shelf.steppingStone.Position with { Y = 0f } + outward * (drawn + fromEdge));
        // Read after only the two frames of StandAt, so the start of the take is checked apart
        // from its outcome 1.6 seconds later.
        Assert.Equal(takes, shop.Player.mainCircle.GameObject.ActiveSelf);
        shop.Host.RunFor(1.6f);
        Assert.Equal(takes, shop.Player.shirtType == shelf.itemTemplate.shirtType);
        Assert.Equal(takes, shelf.HoldsPlayer());
    }
}
