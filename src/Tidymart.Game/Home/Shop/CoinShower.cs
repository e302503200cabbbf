/*
 * Adds the whole amount to the balance at once but holds back the refresh of the display, then
 * sends coins from the card through a scattered middle point to the bar. Each flight carries
 * RefreshCoin as its callback.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Flow.Templates;

namespace Tidymart.Game.Home.Shop;

/// <summary>Pays the coins of a shop card, and flies some from the card to the coin bar, which catches up as they land.</summary>
internal static class CoinShower
{
    private const float FlightSeconds = 0.8f;
    private const float CoinSide = 120;
    private const float MiddleZoom = 2;
    private const int ScatterAcross = 100;
    private const int ScatterDown = 50;

    public static void Pay(int amount, int flyingCoins, Node card, IShopUI surface)
    {
        AudioManager.Instance.Play(AudioEnum.CoinSpread);
        var currency = CurrencyManager.Instance;
        currency.AddCoin(amount, refresh: false);
        // The coins are already added, so a missing card, area or bar costs only the flight. No
        // flight will then refresh the display, so it is done here.
        if (!card.Exists() || surface.GetFxArea() is not { } area || surface.GetCoinBar() is not { } bar)
        {
            currency.RefreshCoin();
            return;
        }

        for (var i = 0; i < flyingCoins; i++)
        {
            var (start, middle) = (card.ToWorld(Scatter()), area.ToWorld(Scatter()));
            AssetsManager.Instance.Spawn<RewardItem>(Entity.RewardItem, area, start).ActiveMiddleToB(
                ItemInShop.Coin, FlightSeconds, 0, new Vector2(CoinSide), MiddleZoom, middle, bar.Position, currency.RefreshCoin);
        }
    }

    private static Vector2 Scatter() => new(Rng.Range(-ScatterAcross, ScatterAcross), Rng.Range(-ScatterDown, ScatterDown));
}
