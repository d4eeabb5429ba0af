using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

// Full-window advertisements: a copy of the sponsor card per display. While a card is up the
// game's scaled time stands still (as a phone's game stops under a full-screen advertisement) and
// the card counts down on unscaled time.
public sealed partial class LocalAdNetwork
{
    public const int AnotherAdShowing = -23;

    [NonCloned] private SponsorCard? _cardTemplate;
    [NonCloned] private SponsorCard? _card;
    [NonCloned] private LocalAdUnit? _cardUnit;
    [NonCloned] private float _savedTimeScale = 1f;

    /// <summary>The card on screen, or none.</summary>
    public SponsorCard? CurrentCard => _card != null ? _card : null;

    public void ShowAd(AdFormat format, string adUnitId, string placement = "") =>
        OnMain(() => Show(format, adUnitId ?? "", placement ?? ""));

    private void Show(AdFormat format, string id, string placement)
    {
        var unit = Unit(format, id);
        var events = Events(format);
        AdNetworkInfo info;
        lock (_gate)
        {
            info = unit.Info ?? Info(id, format);
            if (unit.State != LocalAdUnit.UnitState.Ready)
            {
                DisplayFailed(events, id, Error(AdNetworkError.AdNotReady, "Ad not ready", "show requested with no advertisement loaded"), info);
                return;
            }
        }
        if (_card != null)
        {
            DisplayFailed(events, id, Error(AnotherAdShowing, "Another ad is showing", "one full-screen advertisement at a time"), info);
            return;
        }
        SponsorCard? card = null;
        try
        {
            card = Instantiate(CardTemplate());
            var shown = unit.Content ?? creatives.Pick(NextInt);
            if (format == AdFormat.Rewarded) shown = creatives.ForReward(shown);
            card.Open(this, format, shown, CountdownFor(format), settings.autoCloseSeconds);
        }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException)
        {
            // A broken layout must not leave a half-built card over the game.
            Log.Exception(e, "LocalAdNetwork - the sponsor card could not be opened");
            if (card != null) Destroy(card.GameObject);
            lock (_gate) unit.State = LocalAdUnit.UnitState.Idle;
            DisplayFailed(events, id, Error(AdNetworkError.NoLayout, "Sponsor card broken", e.Message), info);
            return;
        }
        lock (_gate) unit.State = LocalAdUnit.UnitState.Showing;
        info.Placement = placement;
        info.Revenue = Revenue(format);
        DontDestroyOnLoad(card.GameObject);
        _card = card;
        _cardUnit = unit;
        _savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        Deliver(() => events.Displayed(id, info));
        Deliver(() => events.RevenuePaid(id, info));
    }

    // Built from the app's layout on the first display, parked under the asset root.
    private SponsorCard CardTemplate() => _cardTemplate ??= BuildTemplate(() => SponsorCard.Attach(layouts.BuildCard()));

    // As a scene build holds them: Awake waits for the whole template, which then lies inactive
    // under the asset root, so nothing in a template ever wakes; its copies do.
    private static T BuildTemplate<T>(Func<T> build)
    {
        using (Runtime.Current.SuspendAwake()) return build();
    }

    private void DisplayFailed(AdNetworkEvents events, string id, AdNetworkError error, AdNetworkInfo info) =>
        Deliver(() => events.DisplayFailed(id, error, info));

    private float CountdownFor(AdFormat format) => format switch
    {
        AdFormat.Rewarded => settings.rewardedSeconds,
        AdFormat.AppOpen => settings.appOpenSeconds,
        _ => settings.interstitialSeconds,
    };

    /// <summary>The card's countdown of a rewarded advertisement finished: the reward is granted.</summary>
    internal void CardRewardEarned(SponsorCard card)
    {
        if (!ReferenceEquals(card, _card) || _cardUnit?.Info is not { } info) return;
        string id = _cardUnit.Id;
        var reward = new AdNetworkReward("coins", 1);
        Deliver(() => Rewarded.ReceivedReward(id, reward, info));
    }

    internal void CardClicked(SponsorCard card)
    {
        if (!ReferenceEquals(card, _card) || _cardUnit?.Info is not { } info) return;
        var events = Events(_cardUnit.Format);
        string id = _cardUnit.Id;
        Deliver(() => events.Clicked(id, info));
    }

    internal void CardClosed(SponsorCard card)
    {
        if (!ReferenceEquals(card, _card) || _cardUnit is null) return;
        var unit = _cardUnit;
        var info = unit.Info ?? Info(unit.Id, unit.Format);
        lock (_gate)
        {
            unit.State = LocalAdUnit.UnitState.Idle;
            unit.Info = null;
            unit.Content = null;
        }
        _card = null;
        _cardUnit = null;
        Destroy(card.GameObject);
        if (Time.TimeScale == 0f) Time.TimeScale = _savedTimeScale;
        var events = Events(unit.Format);
        Deliver(() => events.Hidden(unit.Id, info));
    }
}
