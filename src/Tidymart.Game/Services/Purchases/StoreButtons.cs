namespace Tidymart.Game.Services.Purchases;

/// <summary>The buttons that buy at the store.</summary>
public static class StoreButtons
{
    extension(Button button)
    {
        /// <summary>Holds the button while the store is asked for any purchase, which the store answers one at a time.</summary>
        public Button HeldWhilePurchasing() => button.HeldWhile(() => IAPManager.Instance.IsPurchasing);
    }
}
