/*
 * Follows the rivals through a level in simulated time: outfits at load, wandering, gathering,
 * shopping at the shelves and the final dressing. Tests build a RivalFixture and mostly call
 * SetupLevel, which waits until preset hair and shoes have arrived; DeactivateEnemy then makes the
 * rivals idle at the entrance and ActivateEnemy sends them shopping. A rival's curState goes from
 * Shopping to WearingClothes at a shelf's stepping stone, and back once the item is on. Time
 * passes only through the host's Run methods, so a check made right after a call sees what that
 * call did at once.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Show;

public class RivalTests
{
    private static int Worn(Character c, ItemType category) => CategorySlots.Of(category).Worn(c);

    private static int ValueOf(Item item) => CategorySlots.Of(item.itemType).ValueOf(item);

    [Fact]
    public void The_level_load_gives_distinct_names_a_title_from_the_table_and_a_preset_outfit()
    {
        var f = new RivalFixture();
        // This is a copy, since comparing the shared list with itself at the end would prove
        // nothing.
        var shared = NameUtility.NAME_LIST.ToArray();
        for (int level = 0; level < 3; level++)
        {
            if (level == 0) f.SetupLevel();
            else f.Manager.ResetAllEnemy();
            // Presets arrive some time after the call. SetupLevel waits for them but ResetAllEnemy
            // does not, so this run gives the later levels time to be dressed.
            f.Host.RunFor(1f);
            var names = f.Rivals.Select(r => r.candidateName).ToList();
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.All(f.Rivals, r =>
            {
                Assert.Equal(r.candidateName, r.nameTxt.Value);
                Assert.Contains(r.candidateName, NameUtility.NAME_LIST);
                // IndexOf gives -1 for a title that is not in the table, which the range check
                // turns into a failure before the tier is used as an index into TitleColors.
                int tier = Array.IndexOf(Enemy.TitleTexts, r.titTxt.Value);
                Assert.InRange(tier, 0, 5);
                Assert.True(ColorUtility.TryParseHtmlString(Enemy.TitleColors[tier], out var c) && c == r.titTxt.Color);
                Assert.Equal(EnemyState.Wandering, r.curState);
                Assert.True(r.isActive);
                Assert.Contains(r.emotionType, f.Manager.presetEmo);
                Assert.Contains(r.shirtType, f.Manager.presetShirt);
                Assert.Contains(r.skirtType, f.Manager.presetSkirt);
                Assert.Contains(r.shoeType, f.Manager.presetShoe);
                Assert.Contains(r.hairType, f.Manager.presetHair);
                Assert.Equal(HatType.None, r.hatType);
            });
        }
        // Each run shuffles its own copy: engines side by side never share one array.
        Assert.Equal(shared, NameUtility.NAME_LIST);
    }

    [Fact]
    public void The_next_level_clears_the_last_rating_and_takes_every_item_off_before_the_presets()
    {
        var f = new RivalFixture();
        f.SetupLevel();
        // Fills empty slots, hats and glasses among them, so that the reset has something to take
        // off.
        f.Manager.WearAllClothes();
        foreach (var r in f.Rivals) r.playerRated = 4;
        var dressed = f.Rivals[1];
        // Puts a full dress on one rival for certain, as filling the slots need not do that.
        dressed.ChooseClothesType(f.Map.dressShelfList.First(s => s.itemTemplate != null).itemTemplate!);

        f.Manager.ResetAllEnemy();
        // No frame has run since the reset, so the items must come off within the call; the preset
        // hair is waited for at the end.
        Assert.All(f.Rivals, r =>
        {
            Assert.Equal(0, r.playerRated);
            Assert.Equal(HatType.None, r.hatType);
            Assert.Equal(GlassType.None, r.glassType);
            Assert.Equal(FullDressType.None, r.dressType);
            Assert.Equal((WingType.None, NeckType.None, BagType.None), (r.wingType, r.neckType, r.bagType));
            r.CalculateScore();
            Assert.Equal(ThemeFit.BaseScore(f.Config, r, f.Map.currentTheme.theme), r.totalScore); // an unrated rival adds nothing
        });
        Assert.True(f.Host.RunUntil(() => f.Rivals.All(r => r.hairType != HairType.None), 5f), "the presets come back");
    }

    [Fact]
    public void Wandering_rivals_stay_near_the_entrance_and_keep_moving()
    {
        var f = new RivalFixture();
        f.SetupLevel();
        var entrance = f.Map.initPos;
        var moved = new HashSet<Enemy>();
        var last = f.Rivals.ToDictionary(r => r, r => r.Transform.Position);
        for (int s = 0; s < 20; s++)
        {
            f.Host.RunFor(1f);
            foreach (var r in f.Rivals)
            {
                // Splits the offset along the entrance's own right and forward axes, which the
                // limits below are measured on.
                var local = r.Transform.Position - entrance.Position;
                float right = Vector3.Dot(local, entrance.Right), forward = Vector3.Dot(local, entrance.Forward);
                Assert.InRange(right, -9.5f, 3.5f);
                // Never behind the entrance close under the start view's camera.
                Assert.InRange(forward, Enemy.NearestForward - 0.5f, 6.5f);
                Assert.True(forward - RunwayRush.Content.Shopping.CameraRigBuilder.MainCam.pos.Z > 4.5f, $"{r.Name} stands {forward:0.0} from the entrance, in the camera's near field");
                // Positions are compared one second apart, and the set counts a rival once however
                // often it moves.
                if (Vector3.Distance(last[r], r.Transform.Position) > 0.2f) moved.Add(r);
                last[r] = r.Transform.Position;
            }
        }
        Assert.Equal(f.Rivals.Count, moved.Count);
    }

    [Fact]
    public void Rivals_gathered_and_hidden_last_level_wander_again_once_shown_on_the_next()
    {
        var f = new RivalFixture();
        f.SetupLevel();
        f.Manager.DeactivateEnemy();
        // The reset reaches the rivals while their objects are inactive, so the wandering it asks
        // for must still begin once they are shown.
        foreach (var r in f.Rivals) r.GameObject.SetActive(false);
        f.Manager.ResetAllEnemy();
        foreach (var r in f.Rivals) r.GameObject.SetActive(true);
        var start = f.Rivals.Select(r => r.Transform.Position).ToList();
        f.Host.RunFor(6f);
        Assert.All(f.Rivals.Zip(start), p => Assert.True(Vector3.Distance(p.First.Transform.Position, p.Second) > 0.5f, p.First.Name));
    }

    [Fact]
    public void The_start_button_gathers_idle_rivals_at_the_entrance_and_the_door_sends_them_shopping()
    {
        var f = new RivalFixture();
        f.SetupLevel();
        f.Host.RunFor(3f);
        f.Manager.DeactivateEnemy();
        var entrance = f.Map.initPos;
        f.Host.RunFor(2f);
        Assert.All(f.Rivals, r =>
        {
            Assert.False(r.isActive);
            Assert.Equal(EnemyState.Idle, r.curState);
            Assert.Equal(0f, r.speed);
            Assert.Equal(Quaternion.Identity, r.Transform.Rotation);
            Assert.True(Vector3.Distance(r.Transform.Position, entrance.Position) < 6f);
            Assert.True(Vector3.Dot(r.Transform.Position - entrance.Position, entrance.Forward) >= Enemy.NearestForward - 0.3f);
        });
        // Every one of them can walk to any shelf from where it stands (none is caught behind a
        // planter), however the spots fall.
        var path = new List<Vector3>();
        var grid = Runtime.Current.GetSystem<NavSystem>().Grid!;
        var shelves = f.AllShelves.Where((_, i) => i % 12 == 0).ToList();
        for (int round = 0; round < 6; round++)
        {
            // The first round uses the spots from above. Each later one gathers the rivals again
            // and runs no frame, so the paths start from where DeactivateEnemy left them.
            if (round > 0) f.Manager.DeactivateEnemy();
            foreach (var r in f.Rivals)
                foreach (var shelf in shelves)
                    Assert.True(grid.FindPath(r.Transform.Position, shelf.steppingStone.Position, path), $"{r.Name} cannot reach {shelf.Name}");
        }
        var still = f.Rivals.Select(r => r.Transform.Position).ToList();
        f.Host.RunFor(2f);
        // Idle rivals stand still, but for the gentle push apart of two that stand too close.
        Assert.All(f.Rivals.Zip(still), p => Assert.True(Vector3.Distance(p.First.Transform.Position, p.Second) < 0.4f));

        f.Manager.ActivateEnemy();
        Assert.All(f.Rivals, r =>
        {
            Assert.Equal(EnemyState.Shopping, r.curState);
            Assert.NotNull(r.chosenShelf);
        });
        f.Host.RunFor(1f);
        Assert.Contains(f.Rivals, r => r.speed > 0.2f);
    }

    [Fact]
    public void A_rival_at_a_shelf_puts_its_item_on_just_after_two_seconds_and_heads_for_the_next()
    {
        var f = new RivalFixture();
        f.SetupLevel();
        f.StartShopping();
        var rival = f.Rivals[0];
        var shelf = f.Map.glassShelfList.First(s => s.itemTemplate != null);
        f.SendTo(rival, shelf);
        f.Host.RunFrames(1);
        Assert.Equal(EnemyState.WearingClothes, rival.curState);
        Assert.Equal(GlassType.None, rival.glassType);

        // One frame and 1.95 seconds stay just short of the two-second try-on, and the further 0.1
        // goes past it: with frames of a sixtieth, about 1.97 and then 2.07.
        f.Host.RunFor(1.95f);
        Assert.Equal(EnemyState.WearingClothes, rival.curState);
        Assert.Equal(GlassType.None, rival.glassType);

        f.Host.RunFor(0.1f);
        Assert.Equal(shelf.itemTemplate!.glassType, rival.glassType);
        Assert.Equal(EnemyState.Shopping, rival.curState);
        Assert.Equal(0f, rival.wearingTime);
        Assert.NotNull(rival.chosenShelf);
        // The next draw may be the same shelf, where no walk is needed and so no path has to
        // exist.
        Assert.True(rival.agent.HasPath || rival.chosenShelf == shelf);
    }

    [Fact]
    public void A_rival_shares_a_stepping_stone_without_pushing_whoever_stands_on_it()
    {
        var f = new RivalFixture();
        f.SetupLevel();
        f.Manager.DeactivateEnemy(); // the others wait at the entrance, far away
        var shelf = f.Map.hairShelfList.First(s => s.itemTemplate != null);
        var stander = new GameObject("stander");
        stander.Transform.Position = shelf.steppingStone.Position;
        stander.AddComponent<NavAgent>().Radius = 0.28f;
        f.Host.RunFrames(1);
        var standing = stander.Transform.Position; // where the grid lets it stand
        var rival = f.Rivals[1];
        rival.Place(shelf.steppingStone.Position + new Vector3(2.5f, 0f, 0f));
        // Wakes only this rival. The shelf and the destination are set afterwards, so they hold
        // whatever shelf Activate may have chosen.
        rival.Activate();
        rival.chosenShelf = shelf;
        rival.agent.SetDestination(shelf.steppingStone.Position);
        Assert.True(f.Host.RunUntil(() => rival.curState == EnemyState.WearingClothes, 5f), "held off the stone");
        f.Host.RunFor(2.1f);
        Assert.Equal(shelf.itemTemplate!.hairType, rival.hairType);
        f.Host.RunFor(1.5f); // and away to the next shelf
        Assert.True(Vector3.Distance(stander.Transform.Position, standing) < 0.02f, "the one on the stone stays put");
        // Once the rival has left for another shelf its agent must have separation on; it may be
        // off while the rival is trying something on or is still bound for this shelf.
        Assert.True(rival.agent.Separation || rival.curState == EnemyState.WearingClothes || rival.chosenShelf == shelf);
    }

    [Fact]
    public void Rivals_shop_for_a_minute_wearing_what_their_shelves_hold_and_pay_nothing()
    {
        var f = new RivalFixture(seed: 21);
        f.SetupLevel();
        f.StartShopping();
        var taken = new List<(Enemy rival, Item item)>();
        // Remembers the shelf while a rival is trying its item on. By the time the state is back
        // to Shopping, chosenShelf may already name the next one, so the shelf just used could not
        // be read from the rival.
        var atShelf = f.Rivals.ToDictionary(r => r, r => (Shelf?)null);
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            f.Host.RunFrames(1);
            foreach (var r in f.Rivals)
            {
                if (r.curState == EnemyState.WearingClothes) atShelf[r] = r.chosenShelf;
                else if (atShelf[r] is { } shelf && r.curState == EnemyState.Shopping)
                {
                    taken.Add((r, shelf.itemTemplate!));
                    Assert.Equal(ValueOf(shelf.itemTemplate!), Worn(r, shelf.itemTemplate!.itemType));
                    atShelf[r] = null;
                }
            }
        }
        Assert.True(taken.Count >= 10, $"only {taken.Count} items taken in a minute");
        Assert.True(taken.Select(t => t.rival).Distinct().Count() == f.Rivals.Count, "every rival took something");
        Assert.True(taken.Select(t => t.item.itemType).Distinct().Count() >= 4, "from several groups");
    }

    /// <summary>
    /// The seeds vary what the rivals have picked up by the end of shopping, and so which branches
    /// of the test are reached.
    /// </summary>
    public static TheoryData<int> Seeds() => new() { 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void At_the_end_of_shopping_every_rival_wears_the_essentials_and_one_accessory(int seed)
    {
        var f = new RivalFixture(seed);
        f.SetupLevel();
        f.StartShopping();
        f.Host.RunFor(15f);
        // Noted just before WearAllClothes, so the checks can tell what it added from what the
        // presets and the shopping had put on.
        var before = f.Rivals.ToDictionary(r => r, r => (dress: r.dressType, wing: r.wingType, neck: r.neckType, bag: r.bagType,
            top: r.shirtType, bottom: r.skirtType, face: r.emotionType));

        f.Manager.WearAllClothes();
        foreach (var r in f.Rivals)
        {
            var b = before[r];
            Assert.NotEqual(HatType.None, r.hatType);
            Assert.NotEqual(ShoeType.None, r.shoeType);
            Assert.NotEqual(HairType.None, r.hairType);
            Assert.NotEqual(GlassType.None, r.glassType);
            Assert.Equal(b.face, r.emotionType);
            // A full dress takes the place of top and bottom, so it must stay and both slots be
            // empty; without one, both must be filled.
            if (b.dress != FullDressType.None)
            {
                Assert.Equal(b.dress, r.dressType);
                Assert.Equal(ShirtType.None, r.shirtType);
                Assert.Equal(SkirtType.None, r.skirtType);
            }
            else
            {
                Assert.NotEqual(ShirtType.None, r.shirtType);
                Assert.NotEqual(SkirtType.None, r.skirtType);
            }
            bool hadAccessory = b.wing != WingType.None || b.neck != NeckType.None || b.bag != BagType.None;
            // Counts accessory slots that were empty before and are worn now. Bare before and
            // wearing wings after gives 1 + 0 + 0 = 1; a necklace already worn before counts 0.
            int added = (b.wing == WingType.None && r.wingType != WingType.None ? 1 : 0)
                + (b.neck == NeckType.None && r.neckType != NeckType.None ? 1 : 0)
                + (b.bag == BagType.None && r.bagType != BagType.None ? 1 : 0);
            // A rival that already had an accessory may get one more or none; a rival without any
            // gets exactly one.
            if (hadAccessory) Assert.InRange(added, 0, 1);
            else Assert.Equal(1, added);
        }
    }

    [Fact]
    public void A_rival_in_a_full_dress_gets_no_top_or_bottom_added()
    {
        var f = new RivalFixture();
        f.SetupLevel();
        var rival = f.Rivals[2];
        var dress = f.Map.dressShelfList.First(s => s.itemTemplate != null).itemTemplate!;
        // Worn directly, because whether a rival picks up a dress while shopping depends on the
        // draws.
        rival.ChooseClothesType(dress);
        Assert.NotEqual(FullDressType.None, rival.dressType);
        f.Manager.WearAllClothes();
        Assert.Equal(dress.dressType, rival.dressType);
        Assert.Equal(ShirtType.None, rival.shirtType);
        Assert.Equal(SkirtType.None, rival.skirtType);
    }

    [Fact]
    public void Every_shelf_group_draw_names_a_group_of_the_map()
    {
        var f = new RivalFixture();
        // Compares lists by identity, so two groups with equal contents, such as two empty ones,
        // still count as two.
        var groups = new HashSet<List<Shelf>>(ReferenceEqualityComparer.Instance);
        // Eleven draw numbers must lead to fourteen lists, so some numbers have to yield different
        // lists from call to call. Each number comes up 36 or 37 times, which gives the rarer
        // lists a good chance to appear.
        for (int i = 0; i < 400; i++) groups.Add(Enemy.ShelfGroup(i % 11));
        var expected = new[]
        {
            f.Map.skirtShelfList, f.Map.shoeShelkList, f.Map.shirtShelfList, f.Map.headphoneShelfList, f.Map.muShelfList,
            f.Map.noShelfList, f.Map.hairShelfList, f.Map.emotionShelfList, f.Map.dressShelfList, f.Map.bagShelfList,
            f.Map.wingShelfList, f.Map.necklaceShelfList, f.Map.scarfShelfList, f.Map.glassShelfList,
        };
        // An equal count, together with the presence of every expected list, means that nothing
        // else was returned.
        Assert.Equal(expected.Length, groups.Count);
        Assert.All(expected, g => Assert.Contains(g, groups));
    }

    [Theory]
    [InlineData(false)] // the rival is on its way when the player steps on
    [InlineData(true)]  // the rival is already trying the item on
    public void A_rival_keeps_off_the_ring_the_player_stands_on(bool rivalThereFirst)
    {
        var f = new RivalFixture();
        f.SetupLevel();
        f.Manager.DeactivateEnemy();
        var shelf = f.Map.hairShelfList.First(s => s.itemTemplate != null);
        var rival = f.Rivals[1];
        rival.Activate();
        if (rivalThereFirst)
        {
            f.SendTo(rival, shelf);
            f.Host.RunFrames(1);
            Assert.Equal(EnemyState.WearingClothes, rival.curState);
        }
        else
        {
            rival.Place(shelf.steppingStone.Position + new Vector3(3f, 0f, 0f));
            rival.chosenShelf = shelf;
            rival.agent.SetDestination(shelf.steppingStone.Position);
        }
        var player = f.Scene.Player.Transform;
        player.Position = shelf.steppingStone.Position;
        f.Host.RunFrames(2);
        Assert.True(shelf.HoldsPlayer());

        Assert.NotSame(shelf, rival.chosenShelf);
        Assert.Equal(EnemyState.Shopping, rival.curState);
        // Two frames are far short of a try-on. A rival that was already trying the item on ends
        // up wearing it at once, while one still on its way does not get it.
        Assert.Equal(rivalThereFirst, rival.hairType == shelf.itemTemplate!.hairType);
        // Watches 300 frames, about five seconds, so that a later draw of the same shelf would be
        // caught too.
        for (int i = 0; i < 60; i++)
        {
            f.Host.RunFrames(5);
            Assert.NotSame(shelf, rival.chosenShelf);
            // A rival that was there first starts inside the ring and needs time to walk off, so
            // only the arriving one is held to the distance. Heights are set to zero so that only
            // the distance along the floor counts.
            if (!rivalThereFirst)
                Assert.True(Vector3.Distance(rival.Transform.Position with { Y = 0f }, shelf.steppingStone.Position with { Y = 0f }) > Shelf.RingRadius,
                    "the rival walked onto the player's ring");
        }
    }
}
