/*
 * Builds the loading scene's interface under a given canvas and returns the FirstLoading component
 * that runs it. The component is added to the root first, so the art's fill image, the retry
 * handler and the failure panel can all be wired to that one instance.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Flow;

namespace RunwayRush.Content.Flow;

/// <summary>The loading scene's canvas: the loading art, its bar driven by <see cref="FirstLoading"/> and the late-table message.</summary>
public static class LoadingSceneLayout
{
    public const string FailMessage = "Some of the game's data has not arrived yet.\nCheck that the game's content folder is complete, then try again.";

    public static FirstLoading Build(Canvas canvas)
    {
        var root = Ui.Node(canvas, "FirstLoading", Anchor.Stretch);
        var loading = root.GameObject.AddComponent<FirstLoading>();
        loading.fillImg = LoadingArt.Build(root);

        var panel = Ui.Node(root, "FailPanel", Anchor.Stretch);
        UiKit.Dim(panel);
        var card = UiKit.Card(panel, "Card", Anchor.Center, new Vector2(900, 640), Vector2.Zero);
        UiKit.Label(card, "Title", "STILL LOADING", 84, Palette.HotPink, Anchor.Top, new Vector2(820, 110), new Vector2(0, -50));
        var msg = UiKit.Label(card, "Message", FailMessage, 48, Palette.UiPlum, Anchor.Center, new Vector2(780, 260), new Vector2(0, 20));
        msg.WordWrap = true;
        // The handler is a method of the component created above, so that component must exist
        // before this button is made.
        UiKit.Chunky(card, "RetryBtn", Anchor.Bottom, new Vector2(480, 140), new Vector2(0, 60), Palette.UiMintDeep, "RETRY", loading.OnClickRetry);
        // The panel starts hidden; the reference stored next is how FirstLoading reaches it.
        panel.GameObject.SetActive(false);
        loading.failPanel = panel.GameObject;
        return loading;
    }
}
