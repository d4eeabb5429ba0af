/*
 * Checks the two clocks and the seeded random source. ManualClock moves only when told to and
 * serves as the device clock under GameTimeClock, which adds played seconds to its starting
 * moment. Clock.Current belongs to the current engine, so tests that set it need a host. Rand is
 * used through static calls, and each test that relies on a sequence seeds it first.
 */
namespace RunwayRush.Engine.Tests.Core;

public class ClockAndRandTests
{
    [Fact]
    public void A_manual_clock_is_set_and_moved_by_hand_both_ways()
    {
        var start = new DateTime(2024, 3, 1, 23, 30, 0, DateTimeKind.Utc);
        var clock = new ManualClock(start, TimeSpan.FromHours(2));
        Assert.Equal(start, clock.UtcNow);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        // 23:30 UTC plus the two-hour offset crosses midnight, so the local date is a day ahead.
        Assert.Equal(new DateTime(2024, 3, 2, 1, 30, 0), clock.LocalNow);
        Assert.Equal(DateTimeKind.Local, clock.LocalNow.Kind);

        clock.Advance(TimeSpan.FromMinutes(90));
        Assert.Equal(start.AddMinutes(90), clock.UtcNow);
        clock.Advance(TimeSpan.FromDays(-3)); // tests move the device clock back too
        Assert.Equal(start.AddMinutes(90).AddDays(-3), clock.UtcNow);

        // The clock is the runtime's: another engine keeps the system clock.
        var host = new HeadlessHost();
        Clock.Current = clock;
        Assert.Same(clock, Clock.Current);
        // A new host makes itself current, which switches Clock.Current to its own clock;
        // MakeCurrent switches back and finds the manual clock still in place.
        _ = new HeadlessHost();
        Assert.IsType<SystemClock>(Clock.Current);
        host.Runtime.MakeCurrent();
        Assert.Same(clock, Clock.Current);
    }

    [Fact]
    public void A_game_time_clock_starts_at_a_whole_second_and_moves_only_with_the_game()
    {
        // Started half a second past 10:00:07, in a zone two hours ahead.
        var device = new ManualClock(new DateTime(2024, 3, 1, 10, 0, 7, 500, DateTimeKind.Utc), TimeSpan.FromHours(2));
        // The lambda captures this variable, so assigning to it is what moves the game clock.
        double played = 0;
        var clock = new GameTimeClock(device, () => played);
        Assert.Equal(new DateTime(2024, 3, 1, 10, 0, 7, DateTimeKind.Utc), clock.UtcNow);
        Assert.Equal(new DateTime(2024, 3, 1, 12, 0, 7), clock.LocalNow);
        Assert.Equal(DateTimeKind.Local, clock.LocalNow.Kind);

        device.Advance(TimeSpan.FromHours(5)); // the machine's time passing changes nothing
        Assert.Equal(new DateTime(2024, 3, 1, 10, 0, 7, DateTimeKind.Utc), clock.UtcNow);
        played = 120.25;
        // 10:00:07 plus 120.25 s is 10:02:07.250: only the start is cut to a whole second, later
        // fractions are kept.
        Assert.Equal(new DateTime(2024, 3, 1, 10, 2, 7, 250, DateTimeKind.Utc), clock.UtcNow);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        static List<float> Draw(int seed)
        {
            Rand.Seed(seed);
            var l = new List<float>();
            // Float and integer draws alternate, so both kinds have to follow from the seed.
            for (int i = 0; i < 20; i++) l.Add(i % 2 == 0 ? Rand.Value : Rand.Range(0, 1000));
            return l;
        }

        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
        Rand.Seed(7);
        Assert.Equal(7, Rand.CurrentSeed);
    }

    [Fact]
    public void Integer_ranges_exclude_the_maximum_and_reach_every_other_value()
    {
        Rand.Seed(1);
        var seen = new HashSet<int>();
        // With 2000 draws over five values, -2 to 2, missing one by chance is practically
        // impossible.
        for (int i = 0; i < 2000; i++)
        {
            int v = Rand.Range(-2, 3);
            Assert.InRange(v, -2, 2);
            seen.Add(v);
        }
        Assert.Equal(5, seen.Count);
        Assert.Equal(int.MaxValue - 1, Rand.Range(int.MaxValue - 1, int.MaxValue));
        // The width of this range does not fit in an int, so it catches an overflow in computing
        // max - min.
        Assert.InRange(Rand.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    /// <summary>
    /// Equal and reversed bounds both count as empty: (5, 2) gives 5, with no exception and no
    /// swapping.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_returns_its_minimum(int min, int max) =>
        Assert.Equal(min, Rand.Range(min, max));

    [Fact]
    public void Float_ranges_stay_within_both_ends_and_spread_over_them()
    {
        Rand.Seed(3);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 5000; i++)
        {
            float v = Rand.Range(-1f, 1f);
            Assert.InRange(v, -1f, 1f);
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
            Assert.InRange(Rand.Value, 0f, 1f);
        }
        // Each outer 0.01 is 0.5 % of a range two wide, about 25 of the 5000 draws, so both ends
        // are reached.
        Assert.True(lo < -0.99f && hi > 0.99f);
        Assert.Equal(2.5f, Rand.Range(2.5f, 2.5f));
        Assert.Equal((0f, 1f), (Rand.ToUnit(0), Rand.ToUnit(uint.MaxValue))); // both ends are drawn
        Assert.True(Rand.Chance(1f));
        Assert.False(Rand.Chance(0f));
    }
}
