using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;

namespace RunwayRush.Content.Feedback;

/// <summary>
/// The settings dialog: five rows (haptic, music, sound, light, colour-blind marks), each an icon, a name and a
/// switch made of a mint track, a grey "off" track over it and a white knob at x = -30 or +30.
/// All switches start on, as the layout sets them. The game's version sits small at the bottom.
/// </summary>
public static class SettingScreenLayout
{
    public static CanvasSetting Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasSetting>(canvas, "CanvasSetting");
        UiKit.Dim(s);
        var card = UiKit.Card(s, "Card", Anchor.Center, new Vector2(860, 1196), new Vector2(0, 40));
        var header = Ui.Panel(card, "Header", Anchor.StretchTop, new Vector2(0, 150), Palette.UiLilac, 56f);
        UiKit.Label(header, "Title", "SETTINGS", 80, Palette.PureWhite, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.UiLilacDeep);
        UiKit.Round(card, "CloseBtn", Anchor.TopRight, 110, new Vector2(30, 30), Palette.HotPink, IconPainter.Get("cross"), s.OnClickClose);

        (s.hapticOffBg, s.hapticCircle) = Row(card, 0, "phone", "Vibration", s.OnClickHaptic);
        (s.musicOffBg, s.musicCircle) = Row(card, 1, "note", "Music", s.OnClickMusic);
        (s.soundOffBg, s.soundCircle) = Row(card, 2, "speaker", "Sound", s.OnClickSound);
        (s.lightOffBg, s.lightCircle) = Row(card, 3, "bulb", "Flash light", s.OnClickFlashLigh);
        (s.colourBlindOffBg, s.colourBlindCircle) = Row(card, 4, MarkIcons.Eye, "Colour-blind marks", s.OnClickColourBlind, "ColourBlindRow");
        UiKit.Label(card, "VersionTxt", VersionText(Application.Version), 30, Palette.UiPlumSoft, Anchor.Bottom, new Vector2(600, 36), new Vector2(0, 6));
        s.ShowSwitches();
        s.ShowColourBlindSwitch();
        s.GameObject.SetActive(false);
        return s;
    }

    /// <summary>The small line at the bottom of the card: "v1.0.0", or nothing when the run has no version.</summary>
    public static string VersionText(string version) => version.Length == 0 ? "" : "v" + version;

    private static (GameObject offBg, RectTransform knob) Row(Component card, int index, string icon, string name, Action onClick) =>
        Row(card, index, IconPainter.Get(icon), name, onClick, name + "Row");

    private static (GameObject offBg, RectTransform knob) Row(Component card, int index, Sprite icon, string name, Action onClick, string rowName)
    {
        var row = Ui.Panel(card, rowName, Anchor.StretchTop, new Vector2(-80, 170), Palette.PureWhite, 40f, new Vector2(0, -200 - index * 196));
        UiKit.Icon(row, "Icon", icon, Anchor.Left, new Vector2(110, 110), new Vector2(30, 0));
        UiKit.Label(row, "Name", name, 56, Palette.UiPlum, Anchor.Left, new Vector2(390, 100), new Vector2(160, 0), alignment: Alignment.MiddleLeft)
            .BestFit = true;

        var track = Ui.Button(row, "Switch", Anchor.Right, new Vector2(170, 90), Palette.UiMintDeep, null, onClick, cornerRadius: 45, position: new Vector2(-40, 0));
        track.PressedScale = 0.94f;
        var off = Ui.Panel(track, "OffBg", Anchor.Stretch, Vector2.Zero, Palette.Hex(0xCFC4D3), 45f);
        off.RaycastTarget = false;
        var knob = Ui.Panel(track, "Circle", Anchor.Center, new Vector2(74, 74), Palette.PureWhite, 37f);
        knob.Shadow = new UiShadow(new Vector2(0, -4), Palette.UiPlum.WithAlpha(0.3f), 8f);
        knob.RaycastTarget = false;
        return (off.GameObject, knob.RectTransform);
    }
}
