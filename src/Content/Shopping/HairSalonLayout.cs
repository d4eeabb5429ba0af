using System.Numerics;
using RunwayRush.Content.Services;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The hair salon: the shopping header, a low "HAIR COLOUR" card along the bottom with ten round
/// colour swatches (two rows of five, each passing its HTML colour code) and the DONE button. The
/// rest of the screen stays clear for the camera's close-up of the seated player.
/// </summary>
public static class HairSalonLayout
{
    /// <summary>The salon's hair colours, as the buttons pass them.</summary>
    public static readonly string[] HairColors =
    {
        "#2B1B17", "#6B3F2A", "#A0522D", "#D9A441", "#F4E1A1",
        "#E8553D", "#FF8FC7", "#B28DFF", "#5EC8F2", "#7FE0B0",
    };

    public static CanvasHairSalon Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasHairSalon>(canvas, "CanvasHairSalon");
        (s.timerText, s.titleTxt, s.iconTheme) = CabinLayout.Header(s, null);
        SwatchCard(s, "HAIR COLOUR", HairColors, 5, s.OnClickHairColor);
        DoneButton(s, s.OnClickClose);
        s.GameObject.SetActive(false);
        return s;
    }

    public const float DoneHeight = 150f;
    public const float DoneBottom = BannerLayout.Height + 30f;

    /// <summary>Room between the top of DONE (its lip included) and the swatch card.</summary>
    public const float DoneGap = 34f;

    /// <summary>The DONE button above the banner strip; the swatch card sits above it.</summary>
    public static Button DoneButton(Component screen, Action onClick) =>
        UiKit.Chunky(screen, "CloseBtn", Anchor.Bottom, new Vector2(440, DoneHeight), new Vector2(0, DoneBottom), Palette.HotPink, "DONE", onClick, fontSize: 68);

    /// <summary>
    /// A low bottom card above DONE (the close-up of the player stays visible above it) with a title
    /// banner on its top edge and a grid of round colour buttons; each button calls
    /// <paramref name="onColor"/> with its code and carries a check mark, which the salon shows on
    /// the worn colour. Shared with the skin salon.
    /// </summary>
    public static Image SwatchCard(SalonCanvas screen, string title, IReadOnlyList<string> codes, int columns, Action<string> onColor)
    {
        const float swatch = 126f;
        const float gap = 26f;
        int rows = (codes.Count + columns - 1) / columns;
        float height = 96f + rows * swatch + (rows - 1) * gap + 36f;
        var card = UiKit.Card(screen, "SalonCard", Anchor.Bottom, new Vector2(1010, height), new Vector2(0, DoneBottom + DoneHeight + DoneGap));
        var banner = UiKit.Pill(card, "Banner", Anchor.Top, new Vector2(520, 104), new Vector2(0, 46), Palette.HotPink);
        banner.OutlineColor = Palette.PureWhite;
        banner.OutlineWidth = 6f;
        UiKit.Label(banner, "Title", title, 58, Palette.PureWhite, outline: Palette.UiPlum);

        var grid = Ui.Node(card, "Swatches", Anchor.Stretch);
        grid.SetInsets(30, 30, 30, 96);
        var layout = Ui.Grid(grid, new Vector2(swatch, swatch), new Vector2(gap, gap), GridConstraint.FixedColumnCount, columns, fit: false);
        layout.ChildAlignment = Alignment.UpperCenter;
        foreach (var code in codes)
        {
            if (!ColorUtility.TryParseHtmlString(code, out var color)) throw new ArgumentException("bad colour code " + code, nameof(codes));
            string passed = code;
            var button = Ui.Button(grid, "Color " + code, Anchor.TopLeft, new Vector2(swatch, swatch), color, null,
                () => onColor(passed), cornerRadius: swatch * 0.5f);
            var face = button.GetComponent<Image>()!;
            face.OutlineColor = Palette.PureWhite;
            face.OutlineWidth = 9f;
            face.Shadow = UiKit.CardShadow;
            button.PressedScale = 0.86f;
            screen.swatchCodes.Add(passed);
            screen.swatchMarks.Add(Mark(button));
        }
        return card;
    }

    // A pink badge with a white check at the swatch's top-right, hidden until its colour is worn.
    private static GameObject Mark(Component swatch)
    {
        var badge = Ui.Panel(swatch, "Mark", Anchor.TopRight, new Vector2(60, 60), Palette.HotPink, 30f, new Vector2(12, 12));
        badge.OutlineColor = Palette.PureWhite;
        badge.OutlineWidth = 6f;
        badge.RaycastTarget = false;
        var check = UiKit.Icon(badge, "Check", IconPainter.Get("check"), Anchor.Center, new Vector2(44, 44), Vector2.Zero);
        check.RaycastTarget = false;
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
