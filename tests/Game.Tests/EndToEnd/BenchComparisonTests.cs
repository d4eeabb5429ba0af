/*
 * Checks how BenchComparison.Compare flattens two JSON reports into rows of path, values and
 * ratio, and how Format prints them. The constants Before and After feed both the table-driven
 * test and the printing test, so changing a figure in them means changing the expected rows and
 * patterns too. The remaining tests bring small inputs of their own, for a zero baseline and for
 * text that is refused.
 */
using System.Text.Json;
using RunwayRush.DevTools;

namespace RunwayRush.Game.Tests.EndToEnd;

/// <summary>Two bench results side by side: every number under its dotted path with after / before, and the values that differ.</summary>
public class BenchComparisonTests
{
    private const string Before = """
        {"mode":"window","window":"540x960","speed_x":0,"peak_working_set_mb":500,
         "views":{"shop":{"p99_ms":25,"draw_calls":170},"cabin":{"p99_ms":10}},
         "headless":{"mode":"headless","speed_x":120}}
        """;

    /// <summary>
    /// Against Before, this drops the cabin view and adds failure and triangles, so fields missing
    /// on either side are both covered.
    /// </summary>
    private const string After = """
        {"mode":"window","window":"540x960","speed_x":0,"peak_working_set_mb":250,"failure":"stuck",
         "views":{"shop":{"p99_ms":20,"draw_calls":170,"triangles":30000}},
         "headless":{"mode":"headless","speed_x":240}}
        """;

    /// <summary>
    /// The ratio is after divided by before, so 500 to 250 gives 0.5; a null ratio is expected
    /// wherever one side is null.
    /// </summary>
    public static TheoryData<string, string?, string?, double?> Rows => new()
    {
        { "peak_working_set_mb", "500", "250", 0.5 },
        { "views.shop.p99_ms", "25", "20", 0.8 },
        { "views.shop.draw_calls", "170", "170", 1.0 },
        { "headless.speed_x", "120", "240", 2.0 },
        // 0 against 0 is no change.
        { "speed_x", "0", "0", 1.0 },
        // A field only one side has: the view that went missing, the counter that is new.
        { "views.cabin.p99_ms", "10", null, null },
        { "views.shop.triangles", null, "30000", null },
        { "failure", null, "stuck", null },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_field_compares_as_its_two_values_and_their_ratio(string path, string? before, string? after, double? ratio)
    {
        // Single also fails when a path is listed twice, not only when it is absent.
        var row = Assert.Single(BenchComparison.Compare(Before, After), r => r.Path == path);
        Assert.Equal((before, after), (row.Before, row.After));
        if (ratio is null) Assert.Null(row.Ratio);
        else Assert.Equal(ratio.Value, row.Ratio!.Value, 6);
    }

    [Fact]
    public void Equal_text_values_are_left_out_and_the_table_prints_every_row()
    {
        var rows = BenchComparison.Compare(Before, After);
        // Equal numbers do keep their row, as draw_calls does at 1.0; only equal text drops out.
        Assert.DoesNotContain(rows, r => r.Path is "mode" or "window" or "headless.mode");
        string table = BenchComparison.Format(rows);
        // The extra line is the header. TrimEnd comes first because a trailing line break would
        // count as one more line.
        Assert.Equal(rows.Count + 1, table.TrimEnd().Split('\n').Length);
        Assert.Matches(@"headless\.speed_x\s+120\s+240\s+2\.000", table);
        Assert.Matches(@"views\.cabin\.p99_ms\s+10\s+-\s*\n", table);
    }

    [Fact]
    public void Something_against_nothing_has_no_finite_ratio()
    {
        // 3 over 0 is held as positive infinity and printed as "new", unlike 0 against 0, which
        // counts as 1.0.
        var row = Assert.Single(BenchComparison.Compare("""{"a":0}""", """{"a":3}"""));
        Assert.True(double.IsPositiveInfinity(row.Ratio!.Value));
        Assert.Contains("new", BenchComparison.Format([row]), StringComparison.Ordinal);
    }

    /// <summary>
    /// "[1,2]" is valid JSON but not an object. ThrowsAny is used because the parser can throw a
    /// type derived from JsonException, which an exact match would reject.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("not json")]
    [InlineData("")]
    public void Text_that_is_not_one_json_object_is_refused(string text) =>
        Assert.ThrowsAny<JsonException>(() => BenchComparison.Compare(text, "{}"));
}
