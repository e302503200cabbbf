using Tidymart.Platform;
using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

/// <summary>A card that loads one native ad of the second network and shows its icon, headline and body.</summary>
public sealed partial class NativeAdHandler : Node
{
    protected override void OnStart() => LoadAsync().Forget();

    /// <summary>The load follows the start, or its give-up; an ad given up on still fills the card when it comes.</summary>
    private async Task LoadAsync()
    {
        var network = PlatformServices.Current.SecondAds;
        await Wait.ForAnswer(network.InitializeAsync(), Patience.Player, late: Late.Drop);
        var load = network.LoadNativeAsync(AdManager.Settings.AndroidNativeAdID);
        await ShowAsync(await Wait.ForAnswer(load, Patience.Player, late: late => ShowAsync(late).Forget()));
    }

    private async Task ShowAsync(Answer<HouseAd> answer)
    {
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
