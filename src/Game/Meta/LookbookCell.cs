using RunwayRush.Engine;
using RunwayRush.Game.Show;

namespace RunwayRush.Game.Meta;

/// <summary>
/// One card of the look-book grid: the portrait (or a plain frame until it is loaded, or when there
/// is none), the theme, the score, the place and the date. Its button, bound by the layout, shows
/// the card large. The screen makes one copy of the layout's template per card.
/// </summary>
public class LookbookCell : Behaviour
{
    public Image picture = null!;
    public GameObject noPicture = null!;
    public Text themeTxt = null!;
    public Text scoreTxt = null!;
    public Text placeTxt = null!;
    public Text dateTxt = null!;
    public Button cellBtn = null!;
    public LookbookCard? card;
    /// <summary>The loaded portrait, none until loaded or when the card has none.</summary>
    public Texture? portrait;

    public void Setup(LookbookCard shown)
    {
        card = shown;
        portrait = null;
        themeTxt.Value = CanvasStart.ThemeName(shown.theme);
        scoreTxt.Value = ScoreText(shown.score);
        placeTxt.Value = Lookbook.PlaceText(shown.place);
        dateTxt.Value = Lookbook.DateText(shown);
        ShowPicture(null);
    }

    /// <summary>The portrait in the frame, or the plain frame for none.</summary>
    public void ShowPicture(Texture? texture)
    {
        portrait = texture;
        picture.Sprite = texture == null ? null : Sprite.Create(texture, name: texture.Name);
        picture.GameObject.SetActive(texture != null);
        noPicture.SetActive(texture == null);
    }

    public void OnClickCell()
    {
        if (card != null) UIManager.ins.canvasLookbook.ShowLarge(this);
    }

    /// <summary>"45 pts".</summary>
    public static string ScoreText(int score) => score.ToString(System.Globalization.CultureInfo.InvariantCulture) + " pts";
}
