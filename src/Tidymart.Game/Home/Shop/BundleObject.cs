using Tidymart.Game.Core;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Services.Purchases;

namespace Tidymart.Game.Home.Shop;

/// <summary>The card that sells a bundle. It hides itself while the bundle is not on offer.</summary>
public partial class BundleObject : Node
{
    private readonly DeviceCountdown m_Timer;
    private IShopUI? m_ShopUI;
    private bool m_IsLoadDue;

    protected BundleObject(BundleSO bundle)
    {
        (Bundle, Name, Size) = (bundle, bundle.m_Type.ToString(), new Vector2(Width, Height));
        m_Timer = Add(new DeviceCountdown(UpdateRemainTime, OnTimeOut));
    }

    /// <summary>Raised when the bundle's window has ended under the player's eyes.</summary>
    public event Action? TimedOut;

    public BundleType Type => Bundle.m_Type;

    public EPurchaseType PurchaseType => Bundle.purchaseType;

    protected BundleSO Bundle { get; }

    public static BundleObject For(BundleType kind) =>
        kind == BundleType.NoAds ? new NoAdsBundle() : new BundleObject(ShopCatalogue.Instance.Of(kind));

    public void SetDelegate(IShopUI shopUI) => m_ShopUI = shopUI;

    /// <summary>Shows the card if its bundle is on offer. A window that is due begins once the card is on display.</summary>
    public void LoadData()
    {
        Active = OfferMgr.Instance.IsShowBundle(Bundle);
        m_IsLoadDue = !IsActiveInHierarchy;
        if (!m_IsLoadDue)
        {
            m_BuyButton.Text = StorePrice.OnCard(Bundle.purchaseId, Bundle.cost);
            LoadTimer();
        }
    }

    public void OnPurchase() => BundleSale.Begin(Bundle, this, OnSold, namesAnEmptyPurchase: true);

    public void OnRestore() => IAPManager.Instance.Restore(Bundle.purchaseId);

    protected override void OnStart() => LoadData();

    protected override void OnUpdate()
    {
        if (m_IsLoadDue)
        {
            LoadData();
        }
    }

    private void LoadTimer()
    {
        if (OfferMgr.Instance.HasRested(Bundle))
        {
            EventManager.BroadcastEvent(GeneralEventName.ShowABundle, Type);
        }

        if (Bundle.HasWindow)
        {
            m_Timer.RunUntil(OfferMgr.Instance.Window(Bundle));
        }
    }

    private void UpdateRemainTime(TimeSpan left) =>
        m_TimeLeft.Text = Phrase.Raw(StringUtility.ConvertIntToTimeStr(left.TotalSeconds));

    private void OnTimeOut()
    {
        Active = false;
        TimedOut?.Invoke();
    }

    private void OnSold()
    {
        Active &= PurchaseType == EPurchaseType.NoLimited;
        m_ShopUI?.OnPurchaseSuccess(this);
    }
}
