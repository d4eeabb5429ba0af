using RunwayRush.Engine;
using RunwayRush.Game.Tests.Flow;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>
/// The real game scene booted to the start screen with a stored profile of a returning player
/// (levels played, the tutorials and every daily and online gift done, so nothing else opens)
/// holding <c>stars</c> stars and, if given, owned styles and the chosen pack and effect: the
/// shipped style list, the real catalogue and the real player, headless.
/// </summary>
internal sealed class StyleFixture
{
    public readonly FlowFixture Flow;

    public StyleFixture(int stars, int[]? owned = null, int outfit = 0, int effect = 0)
    {
        var p = PlayerData.CreateNew(100);
        p.isFirstPlay = false;
        p.playTime = 3;
        p.starEarn = stars;
        p.isDoneWearTuto = true;
        p.isDoneStyleTuto = true;
        p.dailyRwCount = 7;
        p.onlineRwCount = 21;
        p.firstTimeLogin = FlowFixture.SecondsAt(FlowFixture.Start);
        p.onlineRwTrack = p.firstTimeLogin;
        if (owned is not null) p.listStyleOwned.AddRange(owned);
        var list = StyleListLoader.LoadShipped(null);
        if (outfit != 0) p.curOutfit = list.Single(s => s.styleId == outfit);
        if (effect != 0) p.curEffect = list.Single(s => s.styleId == effect);
        Flow = FlowFixture.Boot(p);
        Assert.True(Host.RunUntil(() => FlowFixture.Shown(Ui.canvasStart), 10f), "the start screen never opened");
        NetworkReachability.Override = () => true;
        Host.RunFrames(2);
    }

    public HeadlessHost Host => Flow.Host;
    public UIManager Ui => Flow.Ui;
    public PlayerData Profile => Flow.Profile;
    public CanvasStylish Ladder => Ui.canvasStylish;
    public CanvasCustomize Customize => Ui.canvasCustomize;
    public PlayerController Player => PlayerController.ins;

    public StyleData Style(int id) => Ui.canvasStylish.styleData.GetStyleData(id)!;

    public StylishItem Row(int starRequired) => Ladder.listItem.Single(r => r.thisData!.starRequired == starRequired && r.thisData.currency == Currency.Event);

    public CustomizeItem Cell(int styleId) =>
        Customize.customModelList.Concat(Customize.customEffectList).Single(c => c.thisStyle?.styleId == styleId);

    public void OpenLadder()
    {
        Ui.OpenCanvas(CanvasID.CanvasStylish);
        Host.RunFrames(2);
    }

    public void OpenCustomize()
    {
        Ui.OpenCanvas(CanvasID.CanvasCustomize);
        Host.RunFrames(2);
    }

    /// <summary>Presses a button as the finger would: its click listeners, then a frame.</summary>
    public void Press(Button button)
    {
        Assert.True(button.GameObject.ActiveInHierarchy, button.GameObject.Name + " is not shown");
        button.OnClick.Invoke();
        Host.RunFrames(1);
    }

    /// <summary>Taps a customize cell (the whole card is its button).</summary>
    public void Tap(CustomizeItem cell) => Press(cell.GetComponent<Button>()!);

    /// <summary>Steps until the player wears every piece of an outfit pack (its pieces load first).</summary>
    public void WaitUntilWearing(StyleData pack) =>
        Assert.True(Host.RunUntil(() => Wears(Player, pack), 10f), $"the player never wore {pack.name}");

    public static bool Wears(PlayerController player, StyleData pack) =>
        player.shirtType == pack.shirtType && player.skirtType == pack.skirtType && player.hairType == pack.hairType &&
        player.shoeType == pack.shoeType && player.emotionType == pack.emoType;

    /// <summary>The effect models the player wears now (top and back points).</summary>
    public int EffectsWorn => Player.effectTopHold.ChildCount + Player.effectBackHold.ChildCount;

    /// <summary>The profile as the preference store holds it.</summary>
    public static PlayerData Stored() => FlowFixture.Stored();
}
