using Tidymart.Game.Core;
using Tidymart.Game.Home.Shop;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Home.Offers;

/// <summary>Knows which bundles may be offered to the player and when, by the device's clock, and books what is bought.</summary>
public sealed partial class OfferMgr : Singleton<OfferMgr>
{
    public const string OFFER_DATA = "OFFER_DATA";
    public const long SECOND_PER_DAY = TimeSpan.SecondsPerDay;

    private const int RewardedCoinMinutes = 5;

    /// <summary>The next coins for an ad come at most their wait after now.</summary>
    private static readonly MomentRule s_RewardedCoinWait = new(TimeSpan.FromMinutes(RewardedCoinMinutes));

    private static readonly SavedRecord<OfferData> s_Record = new(OFFER_DATA, () => new(), RecordEncoding.JsonText);

    public OfferData Data { get; private set; } = new();

    private static DateTime Now => DeviceClock.Now;

    public BundleSO? GetBundleSO(BundleType kind) => ShopCatalogue.Instance.Find(kind);

    public BundleSO? GetBundleSOFromProductId(string productId) =>
        ShopCatalogue.Instance.Bundles.FirstOrDefault(bundle => bundle.purchaseId == productId);

    public bool IsBoughtItem(BundleType kind) => Data.purchasedItemList.Contains(kind);

    public bool IsBundleAvailable(BundleType kind) => GetBundleSO(kind) is { } bundle && IsShowBundle(bundle);

    public bool IsShowBundle(BundleSO bundle)
    {
        if (bundle.purchaseType == EPurchaseType.NoLimited)
        {
            return true;
        }

        // The training deal is only for players who have never bought a bundle.
        var isGone = bundle.m_Type == BundleType.TrainingDealPack
            ? Data.purchasedItemList.Count > 0
            : IsBoughtItem(bundle.m_Type);
        return !isGone && (!bundle.HasWindow || (MeetsConditions(bundle) && (Now < WindowEnd(bundle) || HasRested(bundle))));
    }

    /// <summary>The first kind that is on offer, or else the last one.</summary>
    public BundleType GetAvailableOffer(params IReadOnlyList<BundleType> kinds) =>
        kinds.FirstOrDefault(IsBundleAvailable, kinds[^1]);

    /// <summary>The ticks at which a bundle's current window began; 0 for one that was never displayed.</summary>
    public long GetLastTimeBundleShow(BundleType kind) => Data.BundleShown(kind);

    /// <summary>When the last window of a bundle ends or ended.</summary>
    public DateTime WindowEnd(BundleSO bundle) => new DateTime(GetLastTimeBundleShow(bundle.m_Type)).AddHours(bundle.lifeTime);

    /// <summary>The same, as a countdown reads it: a window ends at most its life after now.</summary>
    public MomentSource Window(BundleSO bundle) =>
        new(new MomentRule(TimeSpan.FromHours(bundle.lifeTime)), () => WindowEnd(bundle), () => Now);

    /// <summary>Whether the rest after a bundle's last window is over, so that displaying it begins another.</summary>
    public bool HasRested(BundleSO bundle) => bundle.HasWindow && Now > WindowEnd(bundle).AddHours(bundle.resetTime);

    /// <summary>Counts the first start of a calendar day.</summary>
    public void OnLogin()
    {
        if ((Now - new DateTime(Data.lastTimeLogin)).TotalSeconds > SECOND_PER_DAY)
        {
            Data.lastTimeLogin = Now.Date.Ticks;
            Data.numDayLogin = CountRule.Days.Sum(Data.numDayLogin, 1);
            SaveData();
        }
    }

    /// <summary>Begins a bundle's window, unless one is running or resting.</summary>
    public void OnShowBundle(BundleType kind)
    {
        if (GetBundleSO(kind) is { } bundle && HasRested(bundle))
        {
            Data.SetBundleShown(kind, Now.Ticks);
            SaveData();
        }
    }

    public void OnPurchase(BundleType kind)
    {
        if (!IsBoughtItem(kind))
        {
            Data.purchasedItemList.Add(kind);
        }

        Data.biggestPurchased = Math.Max(Data.biggestPurchased, GetBundleSO(kind)?.cost ?? 0);
        SaveData();
        ShopPanel.InstanceOrNull?.OnBuyBundle();
        HomePanel.InstanceOrNull?.OnRefresh();
    }

    public void OnRestoreItem(string productId)
    {
        if (GetBundleSOFromProductId(productId) is { } bundle)
        {
            OnPurchase(bundle.m_Type);
            AdManager.Instance.HideBanner();
        }
    }

    public bool IsFreeCoinAvailable() => Now >= new DateTime(Data.lastTimeGetFreeCoin).AddDays(1);

    public void OnGetFreeCoin()
    {
        Data.lastTimeGetFreeCoin = Now.Date.Ticks;
        SaveData();
    }

    /// <summary>The ticks from which an ad may be watched for coins; now at the earliest.</summary>
    public long GetNextRewardedCoinTime() =>
        Math.Max(Data.lastTimeGetRewardedCoin + (RewardedCoinMinutes * TimeSpan.TicksPerMinute), Now.Ticks);

    /// <summary>The same, as a countdown reads it.</summary>
    public MomentSource NextRewardedCoin => new(s_RewardedCoinWait, () => new DateTime(GetNextRewardedCoinTime()), () => Now);

    public void OnGetRewardedCoin()
    {
        Data.lastTimeGetRewardedCoin = Now.Ticks;
        SaveData();
    }

    /// <summary>Whether the coins of the no-ads bundle are doubled, as they are from the second login day on.</summary>
    public bool IsDoubleNoAdsCoin() => Data.numDayLogin > 1;

    protected override void OnInit()
    {
        LoadData();
        EventManager.AddListener<BundleType>(GeneralEventName.BuyAnOfferPack, OnPurchase, this);
        EventManager.AddListener<BundleType>(GeneralEventName.ShowABundle, OnShowBundle, this);
        EventManager.AddListener(NormalEventName.OnLogin, OnLogin, this);
        EventManager.AddListener<string>(GeneralEventName.RestoreProduct, OnRestoreItem, this);
    }

    private bool MeetsConditions(BundleSO bundle) => Data.numDayLogin >= bundle.loginDayCondition
        && (bundle.preBundleCondition == BundleType.None || IsBoughtItem(bundle.preBundleCondition));

    private void LoadData() => Data = s_Record.Value;

    private void SaveData() => s_Record.Value = Data;
}
