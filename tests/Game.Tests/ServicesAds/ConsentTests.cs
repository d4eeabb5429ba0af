/*
 * Checks that the consent dialog is shown while no answer is stored, that the pressed button's
 * answer goes into the preferences, and that a later start hands it to the SDK. Start-up does not
 * wait for the answer, so until a button is pressed the network's consent is null, which is
 * different from a refusal.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.ServicesAds;

public sealed class ConsentTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_first_start_asks_for_consent_and_the_answer_is_stored_and_passed_to_the_sdk(bool agree, int stored)
    {
        using var f = new LocalAdsFixture(consent: false, start: false);
        var dialog = f.Services.Consent.consentFlowUi!;
        Assert.False(dialog.ActiveSelf);
        f.Ads.Instantiate(0);
        Assert.True(Log.Contains("AdsManager - no consent setting"));
        Assert.True(dialog.ActiveSelf);
        Assert.True(f.Until(AdsManager.IsAdsReady)); // the start-up goes on without an answer
        Assert.Null(f.Network.HasUserConsent);

        var buttons = dialog.GetComponentsInChildren<Button>();
        buttons.Single(b => b.Name == (agree ? "Agree" : "Refuse")).OnClick.Invoke();
        Assert.False(dialog.ActiveSelf);
        Assert.True(ConsentFlow.HasConsentSetting());
        Assert.Equal(stored, Prefs.GetInt(ConsentFlow.ConsentKey, -1));
        Assert.Equal(agree, ConsentFlow.GetConsentSetting());
        ConsentFlow.ShowConsentFlowUI();
        Assert.False(dialog.ActiveSelf); // asked once only

        // The next start passes the stored answer to the SDK.
        var next = TestPlatform.Install();
        // The adapter is given no network here and reaches the one of the platform just installed.
        // That one was never asked, so its answer must come from the preferences.
        var adapter = new GameObject("adapter").AddComponent<MaxMediation>();
        adapter.Initialize(() => { });
        Assert.Equal(agree, next.Ads.HasUserConsent);
    }

    [Fact]
    public void Without_a_stored_choice_the_consent_reads_as_refused()
    {
        _ = new HeadlessHost();
        Assert.False(ConsentFlow.HasConsentSetting());
        Assert.False(ConsentFlow.GetConsentSetting());
    }
}
