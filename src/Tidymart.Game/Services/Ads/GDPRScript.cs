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

    /// <summary>Starts the consent step; only the first call counts.</summary>
    public void CallGDPR()
    {
        if (!m_IsCalled)
        {
            m_IsCalled = true;
            AskAsync().Forget();
        }
    }

    private async Task AskAsync()
    {
        var consent = PlatformServices.Current.Consent;
        var debug = new ConsentDebugSettings(ConsentRegion.EuropeanEconomicArea, [AdManager.Settings.TestDeviceHashedId]);
        var answer = await Wait.For(consent.UpdateAsync(new ConsentRequest(Debug: IsTest ? debug : null)));
        if (answer.Succeeded)
        {
            answer = await Wait.For(consent.ShowFormIfRequiredAsync());
        }

        if (!answer.Succeeded)
        {
            Log.Error($"{answer.Error}");
        }

        await Wait.NextStep();
        InitADS();
    }

    private void InitADS()
    {
        ShowGDPRPopupDone = true;
        MediationManager.Instance.AsyncInit();
    }
}
