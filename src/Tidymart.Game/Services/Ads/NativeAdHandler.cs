using Tidymart.Platform;

namespace Tidymart.Game.Services.Ads;

/// <summary>A card that loads one native ad of the second network and shows its icon, headline and body.</summary>
public sealed partial class NativeAdHandler : Node
{
    protected override void OnStart() => LoadAsync().Forget();

    private async Task LoadAsync()
    {
        var network = PlatformServices.Current.SecondAds;
        await Wait.For(network.InitializeAsync());
        var answer = await Wait.For(network.LoadNativeAsync(AdManager.Settings.AndroidNativeAdID));
        if (!answer.Succeeded)
        {
            Log.Error($"Native ad failed to load: {answer.Error}");
            return;
        }

        var ad = answer.Value;
        (m_AdIcon.Picture, m_AdHeadline.Text, m_AdDescription.Text) = (ad.Icon, ad.Headline, ad.Body);
        m_AdLoading.Active = false;
        await m_AdLoaded.PopIn();
    }
}
