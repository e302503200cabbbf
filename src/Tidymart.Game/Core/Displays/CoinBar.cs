using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Shop;

namespace Tidymart.Game.Core.Displays;

/// <summary>The coin counter, which counts to the balance whenever a change is announced.</summary>
public sealed class CoinBar : CounterBar
{
    private const float Width = 300;
    private const float CountSeconds = 1;

    private int m_Shown;
    private Tween? m_Anim;

    /// <param name="leadsToShop">False for a bar that only shows the balance, as in the shop itself.</param>
    public CoinBar(bool leadsToShop = true)
        : base("icons/coin", Width)
    {
        OffersMore = leadsToShop;
        Clicked += OnOpenShop;
    }

    public void OnOpenShop() => GameManager.Instance.ShowFeature<MiniShopPopup>();

    protected override void OnStart()
    {
        Show(Player.Currency.coin);
        var currency = CurrencyManager.Instance;
        currency.m_OnCoinChange += OnCoinChange;
        WhenDestroyed(() => currency.m_OnCoinChange -= OnCoinChange);
    }

    private void OnCoinChange()
    {
        var balance = Player.Currency.coin;
        if (m_Shown < balance)
        {
            AudioManager.Instance.Play(AudioEnum.CoinSpread);
        }

        // On real time, since coins are also spent in popups over a paused level.
        m_Anim?.Kill();
        m_Anim = this.CountFrom(m_Shown, balance, CountSeconds, Show).RealTime();
    }

    private void Show(int coins) => Pill.Text = m_Shown = coins;
}
