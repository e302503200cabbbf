using Tidymart.Game.Services.Purchases;

namespace Tidymart.Game.Core.Controls;

/// <summary>A button whose click starts the purchase of one product at the store.</summary>
public sealed class IAPButton : Button
{
    public IAPButton(string productId)
        : base(Theme.Green, onClick: null)
    {
        Sized(Buttons.Width, Buttons.Height);
        Clicked += () => IAPManager.Instance.Purchase(productId, OnPurchaseDone);
        this.HeldWhilePurchasing();
    }

    /// <summary>Grants one unit of the product.</summary>
    public Action<bool>? OnPurchaseDone { get; set; }
}
