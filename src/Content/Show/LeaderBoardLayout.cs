/*
 * Builds the ranking screen as a hidden widget tree and hands the parts that change to a
 * CanvasLeaderBoard. Build lays out the card and calls AddRow once per place, from first to last.
 * AddRow appends one entry to each of the screen's row lists, so an index means the same place in
 * all of them. Names, scores and gold start out blank or "0" and are reached later through those
 * lists.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Show;

namespace RunwayRush.Content.Show;

/// <summary>
/// The ranking card: a crowned title, one row per contestant (medal and place, name, stars
/// earned, gold of the place) with the player's row tinted pink, and the Next button.
/// </summary>
public static class LeaderBoardLayout
{
    /// <summary>
    /// Must not exceed the length of Places: AddRow indexes that array with the row number, so a
    /// seventh row would throw.
    /// </summary>
    public const int Rows = 6;

    private static readonly string[] Places = { "1ST", "2ND", "3RD", "4TH", "5TH", "6TH" };

    public static CanvasLeaderBoard Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasLeaderBoard>(canvas, "CanvasLeaderBoard");
        UiKit.Dim(s);
        float rowH = 132f, gap = 16f, top = 250f;
        // Grows with the row count: 250 above the rows, 6 * (132 + 16) = 888 for them and 230
        // below for the button give 1368.
        float height = top + Rows * (rowH + gap) + 230f;
        var card = UiKit.Card(s, "Card", Anchor.Center, new Vector2(980, height), new Vector2(0, 20));
        card.OutlineColor = Palette.UiBlush;
        card.OutlineWidth = 12f;

        var ribbon = UiKit.Pill(card, "Ribbon", Anchor.Top, new Vector2(700, 140), new Vector2(0, 60), Palette.HotPink);
        ribbon.OutlineColor = Palette.PureWhite;
        ribbon.OutlineWidth = 8f;
        UiKit.Label(ribbon, "Title", "LEADERBOARD", 76, Palette.PureWhite, Anchor.Stretch, new Vector2(-60, -20), Vector2.Zero, Palette.UiPlum);
        UiKit.Icon(card, "Crown", IconPainter.Get("crown"), Anchor.Top, new Vector2(150, 150), new Vector2(0, 190));
        UiKit.Label(card, "Hint", "Stars earned  ·  Gold won", 40, Palette.UiPlumSoft, Anchor.Top, new Vector2(800, 60), new Vector2(0, -120));

        // Set before the loop, because AddRow paints each row's background with s.rowColor.
        s.rowColor = Palette.PureWhite.WithAlpha(0.85f);
        s.playerRowColor = Palette.Hex(0xFFD6F3);
        // Offsets go down from the card's top: row 0 sits at -190, each next row 148 lower, row 5
        // at -930.
        for (int i = 0; i < Rows; i++) AddRow(s, card, i, new Vector2(0, -top + 60 - i * (rowH + gap)), rowH);

        UiKit.Chunky(card, "NextBtn", Anchor.Bottom, new Vector2(520, 160), new Vector2(0, 50), Palette.HotPink, "NEXT", s.OnClickNext,
            fontSize: 80);
        // Hidden only once fully built, so the caller gets a complete screen and has to activate
        // it to show it.
        s.GameObject.SetActive(false);
        return s;
    }

    private static void AddRow(CanvasLeaderBoard s, Image card, int i, Vector2 position, float height)
    {
        var row = Ui.Panel(card, "Row" + i, Anchor.Top, new Vector2(900, height), s.rowColor, height * 0.4f, position);
        row.OutlineColor = Palette.UiCreamDeep;
        row.OutlineWidth = 4f;
        row.RaycastTarget = false;
        s.rowList.Add(row.GameObject);
        s.rowBgList.Add(row);

        // Medal takes a place counted from 1 and paints bronze for anything past 2, so rows from
        // the fourth on must skip it; their place text moves left, from 108 to 40.
        if (i < 3) UiKit.Icon(row, "Medal", ShowArt.Medal(i + 1), Anchor.Left, new Vector2(104, 104), new Vector2(10, 2));
        var place = UiKit.Label(row, "Place", Places[i], 46, Color.Black, Anchor.Left, new Vector2(110, height), new Vector2(i < 3 ? 108 : 40, 0));
        place.Alignment = Alignment.MiddleLeft;
        s.placeList.Add(place);

        var name = UiKit.Label(row, "Name", "", 54, Color.Black, Anchor.Left, new Vector2(300, height), new Vector2(226, 0));
        name.Alignment = Alignment.MiddleLeft;
        // Lets a long name shrink from size 54, down to 34 at the least, to fit the 300-wide box.
        name.BestFit = true;
        name.MinSize = 34f;
        s.nameList.Add(name);

        UiKit.Icon(row, "Star", ShowArt.StarOn, Anchor.Right, new Vector2(70, 70), new Vector2(-300, 0));
        var score = UiKit.Label(row, "Score", "0", 54, Palette.UiGoldDeep, Anchor.Right, new Vector2(90, height), new Vector2(-208, 0));
        score.Alignment = Alignment.MiddleLeft;
        // startList holds the star counts, despite its name.
        s.startList.Add(score);

        UiKit.Icon(row, "Coin", IconPainter.Get("coin"), Anchor.Right, new Vector2(70, 70), new Vector2(-130, 0));
        var gold = UiKit.Label(row, "Gold", "0", 54, Palette.UiGoldDeep, Anchor.Right, new Vector2(120, height), new Vector2(-8, 0));
        gold.Alignment = Alignment.MiddleLeft;
        s.coinList.Add(gold);
    }
}
