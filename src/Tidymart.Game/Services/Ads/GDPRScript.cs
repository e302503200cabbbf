using Tidymart.Game.Core;
using Tidymart.Platform;
using Tidymart.Platform.Consent;

namespace Tidymart.Game.Services.Ads;

/// <summary>Asks for the player's privacy consent and then starts the mediation network, whatever came of it.</summary>
public sealed class GDPRScript : SceneSingleton<GDPRScript>
{
    private bool m_IsCalled;

    /// <summary>Has the consent service treat this device as a test device in the European Economic Area.</summary>
    public bool IsTest { get; set; }

    public bool ShowGDPRPopupDone { get; private set; }

    private static IConsentService Consent => PlatformServices.Current.Consent;

    /// <summary>Starts the consent step; only the first call counts.</summary>
    public void CallGDPR()
    {
        if (!m_IsCalled)
        {
            m_IsCalled = true;
            AskAsync().Forget();
        }
    }

    /// <summary>
    /// An update that the service meets with silence is given up on, so that the ads start all the same, and asked again
    /// later; the form is waited for as long as the player takes to read it.
    /// </summary>
    private async Task AskAsync()
    {
        var debug = new ConsentDebugSettings(ConsentRegion.EuropeanEconomicArea, [AdManager.Settings.TestDeviceHashedId]);
        var request = new ConsentRequest(Debug: IsTest ? debug : null);
        var update = new ProviderStart(
            this, "The consent service", () => Consent.UpdateAsync(request), onLaterAnswer: Follow);
        await FollowAsync(await update.AskAsync());
        await Wait.NextStep();
        InitADS();
    }

    private void Follow(Answer update) => FollowAsync(update).Forget();

    /// <summary>Shows the form if the update requires it; a form that comes late still takes the player's answer.</summary>
    private async Task FollowAsync(Answer update)
    {
        var answer = update.Succeeded
            ? await Wait.ForAnswer(
                Consent.ShowFormIfRequiredAsync(), Patience.UntilPlayersTurn(() => Consent.IsShowingForm), late: Late.Drop)
            : update;
        if (!answer.Succeeded)
        {
            Log.Error($"{answer.Error}");
        }
    }

    private void InitADS()
    {
        ShowGDPRPopupDone = true;
        MediationManager.Instance.AsyncInit();
    }
}
