using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// The local native-ad SDK, a second, simpler advertisement SDK used only by the start screen's
/// panel. Unlike the ad network it completes everything on the main thread (its host object's
/// frame, on unscaled time). Its settings are the ad network's (<see cref="LocalAdSettings"/>),
/// shared, so a change to one is a change to both. The native advertisements it serves are the
/// app's house advertisements (<see cref="IAdCreatives"/>) with a painted icon. One SDK serves one
/// engine run; its host object is made on first use and kept across scene loads.
/// </summary>
public sealed class LocalNativeAdSdk(LocalAdSettings settings, IAdCreatives creatives) : INativeAdSdk
{
    private static readonly Lazy<Texture> AdChoices = new(PaintAdChoicesLogo);

    private LocalNativeAdSdkHost? _host;

    /// <summary>Latency, fill rate and forced failure.</summary>
    public LocalAdSettings Settings { get; } = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>The SDK's frame driver, created on first use (main thread).</summary>
    internal LocalNativeAdSdkHost Host
    {
        get
        {
            if (_host != null) return _host;
            var go = new GameObject("LocalNativeAdSdk");
            EngineObject.DontDestroyOnLoad(go);
            return _host = go.AddComponent<LocalNativeAdSdkHost>();
        }
    }

    /// <summary>Starts the SDK; <paramref name="done"/> runs on the main thread after the start-up delay.</summary>
    public void Initialize(Action done) => Host.After(Settings.initDelay, done);

    public INativeAdLoader CreateLoader(string adUnitId) => new LocalNativeAdLoader(this, adUnitId);

    internal LocalNativeAd Create()
    {
        var content = creatives.Pick(Host.NextInt);
        string headline = content.ItemId == 0 ? content.Headline : $"{content.ItemName} · {content.Headline}";
        return new LocalNativeAd(PaintIcon(content.ItemId), headline, content.Advertiser + " · " + content.Offer, "Shop now", AdChoicesLogo(), content.ItemId);
    }

    // One painted logo shared by every run, like any other asset.
    private static Texture AdChoicesLogo() => AdChoices.Value;

    private static Texture PaintAdChoicesLogo()
    {
        var t = TexturePainter.Create(48, 48, Color.Clear, "adchoices");
        t.FillCircle(24, 24, 22, Color.FromBytes(0, 170, 210));
        t.FillRect(21, 20, 6, 18, Color.White);
        t.FillCircle(24, 13, 3.5f, Color.White);
        return t;
    }

    private static Texture PaintIcon(int itemId)
    {
        Color[] tints = [Color.FromBytes(250, 56, 209), Color.FromBytes(245, 197, 66), Color.FromBytes(120, 200, 170), Color.FromBytes(150, 120, 230)];
        var tint = tints[Math.Abs(itemId) % tints.Length];
        var t = TexturePainter.Create(128, 128, Color.Clear, "native-icon");
        t.FillRoundedRect(0, 0, 128, 128, 28, Color.FromBytes(255, 244, 224));
        t.FillPolygon([new(50, 30), new(78, 30), new(74, 56), new(54, 56)], tint);
        t.FillPolygon([new(54, 54), new(74, 54), new(104, 110), new(24, 110)], tint);
        t.FillCircle(100, 28, 6, Color.FromBytes(245, 197, 66));
        return t;
    }
}
