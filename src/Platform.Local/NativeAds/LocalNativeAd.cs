using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// One native advertisement of the local native-ad SDK: its assets (icon, headline, advertiser,
/// call-to-action, ad-choices logo) and the registration of the game's elements that show them,
/// through which the SDK would track impressions and clicks. Registering an absent element is
/// refused (false).
/// </summary>
public sealed class LocalNativeAd(Texture icon, string headline, string advertiser, string callToAction, Texture adChoicesLogo, int itemId)
    : INativeAd
{
    private readonly List<(string Asset, GameObject Element)> _registered = new();

    public int ItemId { get; } = itemId;

    public IReadOnlyList<(string Asset, GameObject Element)> Registered => _registered;

    public Texture GetIconTexture() => icon;

    public string GetHeadlineText() => headline;

    public string GetAdvertiserText() => advertiser;

    public string GetCallToActionText() => callToAction;

    public Texture GetAdChoicesLogoTexture() => adChoicesLogo;

    public bool RegisterIconImageGameObject(GameObject? element) => Register("icon", element);

    public bool RegisterHeadlineTextGameObject(GameObject? element) => Register("headline", element);

    public bool RegisterBodyTextGameObject(GameObject? element) => Register("body", element);

    public bool RegisterAdChoicesLogoGameObject(GameObject? element) => Register("adchoices", element);

    public bool RegisterAdvertiserTextGameObject(GameObject? element) => Register("advertiser", element);

    public bool RegisterCallToActionGameObject(GameObject? element) => Register("cta", element);

    private bool Register(string asset, GameObject? element)
    {
        if (element == null) return false;
        _registered.Add((asset, element));
        return true;
    }
}
