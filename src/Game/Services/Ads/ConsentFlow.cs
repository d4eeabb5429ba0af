using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// The player's advertising consent: stored once under "ConsentFlow_ConsentAgree" (1 agreed,
/// 0 refused; the key's presence means a choice was made) and asked for with the consent screen
/// <see cref="consentFlowUi"/>, whose two buttons call <see cref="SetConsentSetting"/>.
/// </summary>
public sealed class ConsentFlow : ServiceSingleton<ConsentFlow>
{
    public const string ConsentKey = "ConsentFlow_ConsentAgree";

    /// <summary>The consent screen; set with the scene.</summary>
    public GameObject? consentFlowUi;

    public static bool HasConsentSetting() => Prefs.HasKey(ConsentKey);

    public static bool GetConsentSetting() => Prefs.GetInt(ConsentKey, 0) != 0;

    public static void SetConsentSetting(bool agree)
    {
        Prefs.SetInt(ConsentKey, agree ? 1 : 0);
        Prefs.Save();
        var ui = Instance.consentFlowUi;
        if (ui != null) ui.SetActive(false);
    }

    public static void ShowConsentFlowUI()
    {
        if (HasConsentSetting()) return;
        var ui = Instance.consentFlowUi;
        if (ui == null)
        {
            Log.Warning("ConsentFlow - no consent screen in this scene");
            return;
        }
        ui.SetActive(true);
    }
}
