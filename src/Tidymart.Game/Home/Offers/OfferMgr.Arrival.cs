using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow;

namespace Tidymart.Game.Home.Offers;

// The one offer that may greet the player at home.
public sealed partial class OfferMgr
{
    /// <summary>The least seconds between two offers on arrival.</summary>
    public const int TIME_BETWEEN_POPUP = 600;

    private int m_CurOption = -1;

    /// <summary>Opens the first sale pack on offer and the no-ads bundle by turns.</summary>
    public void OnEnterHome()
    {
        if (Now <= new DateTime(Data.lastTimeShowOfferPopup).AddSeconds(TIME_BETWEEN_POPUP) || Player.LevelPlay.level <= 1)
        {
            return;
        }

        List<BundleType> options = [.. ShopCatalogue.SalePacks.Where(IsBundleAvailable).Take(1)];
        if (IsBundleAvailable(BundleType.NoAds))
        {
            options.Add(BundleType.NoAds);
        }

        if (options.Count > 0)
        {
            ShowOfferPopup(GetNextOfferPopup(options));
        }
    }

    private static void Open<T>()
        where T : BasePopUp, new() => GameManager.Instance.ShowFeature<T>();

    private BundleType GetNextOfferPopup(List<BundleType> options)
    {
        // The list may have shrunk since the last turn.
        m_CurOption = m_CurOption + 1 < options.Count ? m_CurOption + 1 : 0;
        return options[m_CurOption];
    }

    private void ShowOfferPopup(BundleType kind)
    {
        Log.Info($"Show Bundle {kind}");
        switch (kind)
        {
            case BundleType.NoAds: Open<NoAdsPanel>(); break;
            case BundleType.TrainingDealPack: Open<TrainingDealPopup>(); break;
            case BundleType.StarterPack: Open<StarterPackPanel>(); break;
            case BundleType.LimitedPack: Open<LimitedPopup>(); break;
            case BundleType.SurprisePack: Open<SurprisePopup>(); break;
            case BundleType.MysteryPack: Open<MysteryPopup>(); break;
        }

        Data.lastTimeShowOfferPopup = Now.Ticks;
    }
}
