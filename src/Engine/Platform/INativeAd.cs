namespace RunwayRush.Engine.Platform;

/// <summary>
/// One native advertisement: its assets, and the registration of the game's elements that show
/// them, through which the SDK tracks impressions and clicks. Registering an absent element is
/// refused (false).
/// </summary>
public interface INativeAd
{
    Texture GetIconTexture();

    string GetHeadlineText();

    string GetAdvertiserText();

    string GetCallToActionText();

    Texture GetAdChoicesLogoTexture();

    bool RegisterIconImageGameObject(GameObject? element);

    bool RegisterHeadlineTextGameObject(GameObject? element);

    bool RegisterBodyTextGameObject(GameObject? element);

    bool RegisterAdChoicesLogoGameObject(GameObject? element);

    bool RegisterAdvertiserTextGameObject(GameObject? element);

    bool RegisterCallToActionGameObject(GameObject? element);
}
