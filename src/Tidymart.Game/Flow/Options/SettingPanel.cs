/*
 * Runs the panel's life from opening to closing, together with the form for changing ad consent.
 * OnOpen freezes Time.Scale once the current step has ended, and both OnClose and OnCloseDone set
 * it back to 1. At home it also shows the banner while open and asks for an interstitial once
 * closed. Closing uploads the settings.
 */
using Tidymart.Game.Board;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow.Languages;
using Tidymart.Game.Services;
using Tidymart.Game.Services.Ads;
using Tidymart.Game.Services.Purchases;
using Tidymart.Platform;
using Tidymart.Platform.Consent;

namespace Tidymart.Game.Flow.Options;

/// <summary>The settings at home and the pause menu in a level. Game time stands still while it is open.</summary>
public sealed partial class SettingPanel : BasePopUp
{
    private const float ConsentRearmSeconds = 2;

    /// <summary>
    /// Read once at construction, so showing and hiding the banner follow the same answer even if
    /// the placement changes before the panel closes.
    /// </summary>
    private readonly bool m_IsInLevel = GameManager.Instance.Placement == Placement.InGame;
    private bool m_IsDoneConsent = true;

    private static IConsentService Consent => PlatformServices.Current.Consent;

    private static bool NeedsPrivacyOptions => Consent.Region == ConsentRegion.EuropeanEconomicArea;

    public override void OnOpen()
    {
        ControllerManager.HoldTouchDuring(this);
        if (!m_IsInLevel)
        {
            AdManager.Instance.ShowBanner();
        }

        base.OnOpen();
        StopTimeAsync().Forget();
    }

    public override void OnClose()
    {
        Time.Scale = 1;
        if (!m_IsInLevel)
        {
            AdManager.Instance.HideBanner();
        }

        DataManager.Instance.Upload<GameSettingsData>();
        PlayClose();
    }

    public override void OnCloseDone()
    {
        // Set again because a close within the opening step can run before StopTimeAsync resumes,
        // which would then leave the scale at 0.
        Time.Scale = 1;
        if (!m_IsInLevel && AdManager.SeesInterstitials)
        {
            AdManager.Instance.ShowInterstitialAd("setting");
        }

        base.OnCloseDone();
    }

    private static void OnOpenLanguage() => GameManager.Instance.ShowFeature<LanguagePanel>();

    private static void OnRestore() => IAPManager.Instance.Restore(ProductList.NoAdsProductId);

    private async Task AskConsentAgainAsync()
    {
        var form = Consent.ShowOptionsFormAsync();
        if ((await Wait.ForAnswer(form, Patience.UntilPlayersTurn(() => Consent.IsShowingForm), Late.Drop)).Succeeded)
        {
            Log.Info($"Successfully show Modify consent!");
        }
    }

    private async Task StopTimeAsync()
    {
        await Wait.EndOfStep();
        Time.Scale = 0;
    }

    private void ShowPrivacyOptionsForm()
    {
        if (m_IsDoneConsent)
        {
            // The button re-arms after two seconds whether or not the form has been answered. The
            // timer has to run in real time, since Time.Scale is 0 while the panel is open.
            m_IsDoneConsent = false;
            AskConsentAgainAsync().Forget();
            Wait.Call(ConsentRearmSeconds, () => m_IsDoneConsent = true).RealTime();
        }
    }
}
