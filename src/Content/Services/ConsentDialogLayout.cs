using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Services;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Services;

/// <summary>
/// The consent screen: a dimmed backdrop and a card asking whether advertisements may use the
/// player's data, with "Agree" and "No thanks". Built hidden; <see cref="ConsentFlow.ShowConsentFlowUI"/>
/// shows it on the first start and either button stores the choice and hides it.
/// </summary>
public static class ConsentDialogLayout
{
    public const int SortOrder = 950;

    public const string Question =
        "Runway Rush is free thanks to advertisements. May our ad partners use data about this device to choose the ads you see? " +
        "You will see ads either way.";

    public static GameObject Build(ConsentFlow flow)
    {
        ArgumentNullException.ThrowIfNull(flow);
        var canvas = Ui.Canvas("Consent Dialog", SortOrder);
        DontDestroy(canvas.GameObject);
        var dim = Ui.Panel(canvas, "Backdrop", Anchor.Stretch, Vector2.Zero, P.AdPlum.WithAlpha(0.7f));
        var card = Ui.Panel(dim, "Card", Anchor.Center, new Vector2(900, 960), P.AdCream, 60);
        card.Shadow = UiShadow.Soft;
        Ui.Text(card, "Title", "Your privacy", 84, P.HotPink, Anchor.StretchTop, new Vector2(-80, 120), Alignment.MiddleCenter, new Vector2(0, -60));
        var body = Ui.Text(card, "Question", Question, 46, P.AdPlum, Anchor.StretchTop, new Vector2(-120, 400), Alignment.MiddleCenter,
            new Vector2(0, -200));
        body.LineSpacing = 1.1f;
        Ui.Button(card, "Agree", Anchor.Bottom, new Vector2(640, 130), P.HotPink, "Agree", () => ConsentFlow.SetConsentSetting(true),
            fontSize: 60, position: new Vector2(0, 200), cornerRadius: 65);
        Ui.Button(card, "Refuse", Anchor.Bottom, new Vector2(640, 110), P.AdLilac, "No thanks", () => ConsentFlow.SetConsentSetting(false),
            fontSize: 52, labelColor: P.AdPlum, position: new Vector2(0, 60), cornerRadius: 55);
        canvas.GameObject.SetActive(false);
        flow.consentFlowUi = canvas.GameObject;
        return canvas.GameObject;
    }

    private static void DontDestroy(GameObject go) => EngineObject.DontDestroyOnLoad(go);
}
