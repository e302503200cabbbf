using Tidymart.Game.Core.Audio;
using Tidymart.Game.Home.Shop;

namespace Tidymart.Game.Flow.Purchase;

/// <summary>A button that takes a price in coins. While the player is short of them it is grey and leads to the shop.</summary>
public sealed class PriceButton : Button
{
    /// <param name="onPaid">Runs when the coins have been spent.</param>
    public PriceButton(Action onPaid)
        : base(Theme.Green, onClick: null)
    {
        (Name, Icon) = ("Pay", "icons/coin");
        Sized(Buttons.PriceWidth, Buttons.Height);
        Clicked += () => Pay(onPaid);
    }

    public int Price
    {
        get;
        set
        {
            Text = field = value;
            UpdateButton();
        }
    }

    private bool IsAffordable => Player.Currency.coin >= Price;

    protected override void OnCreate()
    {
        var currency = CurrencyManager.Instance;
        currency.m_OnCoinChange += UpdateButton;
        WhenDestroyed(() => currency.m_OnCoinChange -= UpdateButton);
    }

    private void UpdateButton() => Hue = IsAffordable ? Theme.Green : Theme.Grey;

    private void Pay(Action onPaid)
    {
        if (!IsAffordable)
        {
            GameManager.Instance.ShowFeature<MiniShopPopup>(UpdateButton);
            return;
        }

        AudioManager.Instance.Play(AudioEnum.CoinPayment);
        CurrencyManager.Instance.AddCoin(-Price);
        onPaid();
    }
}
