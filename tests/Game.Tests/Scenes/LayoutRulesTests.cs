using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Flow;

namespace RunwayRush.Game.Tests.Scenes;

/// <summary>
/// Layout rules checked on the real game scene, in canvas units: what must not cover what (DONE
/// and the colour swatches, the reward card and the podium's models with their labels, the HUD and
/// the shop's sign), and the gold pills that must hide what is behind them.
/// </summary>
public class LayoutRulesTests
{
    private const float CanvasHeight = 1920f;

    // World labels are placed as the window places them: projected with the main camera over the
    // whole screen (a 9:16 screen, so the game area is all of it), read from where the camera stands.
    private static void ProjectLabels()
    {
        UiSystem.Instance.WorldProjector = world =>
        {
            var cam = Camera.Main;
            if (cam is null) return (Vector2.Zero, false);
            bool ok = cam.TryWorldToScreenPoint(world, Screen.Width, Screen.Height, out var s);
            return (s, ok);
        };
        UiSystem.Instance.WorldViewer = () => Camera.Main is { } cam ? cam.Transform.Position : null;
    }

    // The band a line of text takes: its box's width, its type size's height about the box's centre.
    private static Rect TextBox(Text text)
    {
        var box = text.GetComponent<RectTransform>()!.CanvasRect;
        float h = text.FontSize * 0.8f, cy = box.Y + box.Height * 0.5f;
        return new Rect(box.X, cy - h * 0.5f, box.Width, h);
    }

    private static RectTransform Rect(Component under, string name) =>
        under.Transform.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.GameObject.Name == name);

    [Theory]
    [InlineData("hair")]
    [InlineData("skin")]
    public void The_salon_DONE_stands_above_the_banner_and_clear_of_every_swatch_and_its_mark(string salon)
    {
        var f = FlowFixture.Boot();
        SalonCanvas screen = salon == "hair" ? f.Ui.canvasHairSalon : f.Ui.canvasSkinSalon;
        screen.GameObject.SetActive(true);
        foreach (var mark in screen.swatchMarks) mark.SetActive(true);
        Canvas.ForceUpdateCanvases();
        var done = Rect(screen, "CloseBtn").CanvasRect;
        Assert.True(done.Y >= BannerLayout.Height, $"DONE reaches down to {done.Y}, into the banner strip");
        Assert.Equal(salon == "hair" ? HairSalonLayout.HairColors.Length : SkinSalonLayout.SkinColors.Length, screen.swatchMarks.Count);
        foreach (var mark in screen.swatchMarks)
        {
            var swatch = mark.Transform.Parent!.GetComponent<RectTransform>()!.CanvasRect;
            Assert.False(done.Overlaps(swatch), $"DONE {done} covers the swatch at {swatch}");
            Assert.False(done.Overlaps(mark.GetComponent<RectTransform>()!.CanvasRect), "DONE covers a swatch's mark");
        }
    }

    [Fact]
    public void Every_gold_pill_is_opaque()
    {
        FlowFixture.Boot();
        var pills = EngineObject.FindObjectsOfType<Image>(includeInactive: true).Where(i => i.GameObject.Name == "GoldPill").ToList();
        Assert.True(pills.Count >= 4, "the start screen, HUD, cabin, show and results each have a gold pill");
        foreach (var pill in pills) Assert.True(pill.Color.A >= 1f, $"the gold pill under {pill.Transform.Parent?.GameObject.Name} lets the scene through");
    }

    // The player first, second, third (on the podium) and fifth (off it): every model on the podium
    // stands in full above the reward card and its place ribbon, and her name and title read clear
    // of the card and of the ribbon at the top.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_reward_card_leaves_the_podium_models_and_their_labels_in_view(int playerIndex)
    {
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = 2, coin = 500 });
        f.Ui.CloseCanvas(CanvasID.CanvasStart);
        var rivals = EnemyManager.ins.enemyList;
        foreach (var rival in rivals) rival.GameObject.SetActive(true); // as after a show
        var ranking = rivals.Take(5).Select((r, i) => new Candidate(r.candidateName, 50 - i)).ToList();
        ranking.Insert(playerIndex, new Candidate(CanvasLeaderBoard.PlayerName, 60));
        MapManager.ins.candidateList = ranking;
        PlayerController.ins.titTxt.Value = "QUEEN"; // a player with a title shows it over her name
        var end = f.Ui.canvasEnd;
        ProjectLabels();
        f.Ui.OpenCanvas(CanvasID.CanvasEnd);
        Assert.True(f.Host.RunUntil(() => end.main.ActiveSelf, 5f));
        f.Host.RunFor(1.5f); // the camera's move in ends 2.5 s after the screen opens
        Canvas.ForceUpdateCanvases();

        var card = Rect(end, "Card").CanvasRect;
        var ribbon = Rect(end, "Place").CanvasRect;
        var title = Rect(end, "Ribbon").CanvasRect;
        float cardTop = MathF.Max(card.YMax, ribbon.YMax);
        Assert.Equal(CanvasEnd.PlaceText(playerIndex + 1), end.placeTxt.Value);

        var cam = CameraController.ins.cam;
        for (int place = 0; place < 3; place++)
        {
            string name = ranking[place].name;
            bool isPlayer = name == CanvasLeaderBoard.PlayerName;
            var body = isPlayer ? PlayerController.ins.Transform : rivals.First(r => r.candidateName == name).Transform;
            Assert.True(Vector3.Distance(body.Position, end.standList[place].Position) < 0.01f, $"{name} is not on place {place + 1}");
            Assert.True(cam.TryWorldToScreenPoint(body.Position, 1080f, CanvasHeight, out var feet));
            Assert.True(CanvasHeight - feet.Y > cardTop, $"place {place + 1}: the feet at {CanvasHeight - feet.Y} are under the card's top {cardTop}");
            Assert.InRange(feet.X, 0f, 1080f);

            var nameTxt = isPlayer ? PlayerController.ins.nameTxt : rivals.First(r => r.candidateName == name).nameTxt;
            Assert.True(nameTxt.GameObject.ActiveInHierarchy, $"place {place + 1} shows no name");
            Assert.Equal(name, nameTxt.Value);
            if (isPlayer)
            {
                var nameBox = TextBox(PlayerController.ins.nameTxt);
                var titleBox = TextBox(PlayerController.ins.titTxt);
                Assert.True(titleBox.Y >= nameBox.YMax - 1f, $"her title {titleBox} lies over her name {nameBox}");
                Assert.False(TextBox(PlayerController.ins.titTxt).Overlaps(title), "her title is under the TOP MODELS ribbon");
            }
            var world = nameTxt.Transform.Parent!.GetComponent<WorldLabel>()!;
            string others = string.Join("; ", EngineObject.FindObjectsOfType<WorldLabel>().Where(l => l.IsShown && l.OverlapGroup == world.OverlapGroup)
                .Select(l => $"{l.Transform.Parent?.GameObject.Name}/{l.GameObject.Name} {l.GetComponent<RectTransform>()!.CanvasRect} covered={l.IsCovered} keep={l.KeepVisible} d={l.ViewDistance}"));
            Assert.True(world.IsShown && !world.IsCovered, $"the label of place {place + 1} yields to another or is off the view: {others}");
            var label = world.GetComponent<RectTransform>()!.CanvasRect;
            Assert.False(label.Overlaps(card) || label.Overlaps(ribbon), $"the label of place {place + 1} at {label} is under the card");
            Assert.False(label.Overlaps(title), $"the label of place {place + 1} at {label} is under the TOP MODELS ribbon");
        }
    }

    [Theory]
    [InlineData(0, "YOUR PRIZE")]
    [InlineData(1, "YOU PLACED 1ST")]
    [InlineData(2, "YOU PLACED 2ND")]
    [InlineData(3, "YOU PLACED 3RD")]
    [InlineData(4, "YOU PLACED 4TH")]
    [InlineData(11, "YOU PLACED 11TH")]
    [InlineData(12, "YOU PLACED 12TH")]
    [InlineData(13, "YOU PLACED 13TH")]
    [InlineData(21, "YOU PLACED 21ST")]
    [InlineData(22, "YOU PLACED 22ND")]
    public void The_place_reads_as_an_ordinal(int place, string text) => Assert.Equal(text, CanvasEnd.PlaceText(place));

    [Fact]
    public void At_the_start_of_shopping_the_HUD_leaves_the_shop_sign_in_view()
    {
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = 2, coin = 500 });
        ProjectLabels();
        f.StartLevel();
        f.Host.RunFor(1f);
        Canvas.ForceUpdateCanvases();
        var sign = EngineObject.FindObjectsOfType<WorldLabel>(includeInactive: true).First(l => l.GameObject.Name == "BOUTIQUE title");
        Assert.True(sign.GameObject.ActiveInHierarchy && sign.IsShown && !sign.IsCovered, "the shop's sign is hidden at the start of shopping");
        var signRect = sign.GetComponent<RectTransform>()!.CanvasRect;
        var hud = f.Ui.canvasGameplay;
        foreach (var part in new[] { "GoldPill", "TimerPill", "ThemeChip", "SettingBtn", "CabinBtn" })
        {
            var r = Rect(hud, part);
            if (!r.GameObject.ActiveInHierarchy) continue;
            Assert.False(r.CanvasRect.Overlaps(signRect), $"the HUD's {part} at {r.CanvasRect} covers the shop's sign at {signRect}");
        }
    }
}
