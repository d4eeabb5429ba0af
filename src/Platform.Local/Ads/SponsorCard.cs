using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// The local ad network's full-window advertisement: a house advertisement for one of the app's
/// items, a countdown and a close button. Interstitial and app-open cards can be closed once the
/// countdown ends; a rewarded card can be closed at any time but grants its reward only when the
/// countdown finishes. A finished card closes itself after the auto-close time (0: never), so
/// unattended runs go on. It counts on unscaled time: the game's time stands still under it.
/// The app's layout builds the card's parts; <see cref="Attach"/> puts this behaviour on them.
/// </summary>
public sealed class SponsorCard : Behaviour
{
    public Text headlineTxt = null!;
    public Text itemTxt = null!;
    public Text categoryTxt = null!;
    public Text offerTxt = null!;
    public Text countdownTxt = null!;
    public Text closeTxt = null!;
    public Button closeBtn = null!;
    public Button ctaBtn = null!;
    public Image? progressImg;
    public Image? pictureImg;
    public GameObject? rewardBadge;

    [NonCloned] private LocalAdNetwork? _network;
    [NonCloned] private bool _wired;

    public AdFormat format;
    public AdCreative? content;
    public float duration;
    public float remaining;
    public float autoClose;
    public bool rewardGranted;
    public bool closed;

    public bool IsFinished => remaining <= 0f;

    public bool IsRewarded => format == AdFormat.Rewarded;

    /// <summary>Whether the close button is offered now.</summary>
    public bool CanClose => IsRewarded || IsFinished;

    /// <summary>The card behaviour on a template the app's layout built.</summary>
    public static SponsorCard Attach(AdCardParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var card = parts.Root.AddComponent<SponsorCard>();
        card.headlineTxt = parts.Headline;
        card.itemTxt = parts.Item;
        card.categoryTxt = parts.Category;
        card.offerTxt = parts.Offer;
        card.countdownTxt = parts.Countdown;
        card.closeTxt = parts.CloseLabel;
        card.closeBtn = parts.Close;
        card.ctaBtn = parts.Cta;
        card.progressImg = parts.Progress;
        card.pictureImg = parts.Picture;
        card.rewardBadge = parts.RewardBadge;
        return card;
    }

    internal void Open(LocalAdNetwork network, AdFormat adFormat, AdCreative shown, float seconds, float autoCloseSeconds)
    {
        _network = network;
        format = adFormat;
        content = shown;
        duration = MathF.Max(0f, seconds);
        remaining = duration;
        autoClose = autoCloseSeconds;
        Wire();
        headlineTxt.Value = shown.Headline;
        itemTxt.Value = shown.ItemName;
        categoryTxt.Value = shown.Category + " · " + shown.Advertiser;
        offerTxt.Value = shown.Offer;
        if (pictureImg != null && shown.Picture != null) pictureImg.Sprite = shown.Picture;
        if (rewardBadge != null) rewardBadge.SetActive(IsRewarded);
        Refresh();
    }

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        closeBtn.OnClick.AddListener(Close);
        ctaBtn.OnClick.AddListener(ClickCta);
    }

    protected override void Update()
    {
        if (closed || _network is null) return;
        float dt = Time.UnscaledDeltaTime;
        if (remaining > 0f)
        {
            remaining -= dt;
            if (remaining <= 0f)
            {
                remaining = 0f;
                if (IsRewarded && !rewardGranted)
                {
                    rewardGranted = true;
                    _network.CardRewardEarned(this);
                }
            }
        }
        else if (autoClose > 0f)
        {
            autoClose -= dt;
            if (autoClose <= 0f)
            {
                Close();
                return;
            }
        }
        Refresh();
    }

    private void Refresh()
    {
        int left = (int)MathF.Ceiling(remaining);
        countdownTxt.Value = IsRewarded
            ? (IsFinished ? "Reward earned!" : $"Reward in {left} s")
            : (IsFinished ? "Thanks for watching" : $"Ad ends in {left} s");
        closeBtn.GameObject.SetActive(CanClose);
        closeTxt.Value = IsRewarded && !IsFinished ? "Close (no reward)" : "Close";
        if (progressImg != null) progressImg.FillAmount = duration <= 0f ? 1f : 1f - remaining / duration;
    }

    /// <summary>The close button: ends the advertisement (a rewarded one closed early grants nothing).</summary>
    public void Close()
    {
        if (closed || !CanClose) return;
        closed = true;
        _network?.CardClosed(this);
    }

    /// <summary>The call-to-action button.</summary>
    public void ClickCta()
    {
        if (closed) return;
        _network?.CardClicked(this);
    }
}
