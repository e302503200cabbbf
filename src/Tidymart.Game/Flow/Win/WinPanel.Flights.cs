/*
 * Turns a received reward into a burst of icons that fly over the win screen. OnReceiveItem parts
 * coins from everything else; each branch picks its sound, size, start and target and leaves the
 * spawning to Fly. The icons are only a show of the reward, so their number is capped apart from
 * the real amount.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Home;

namespace Tidymart.Game.Flow.Win;

// Coins fly to the coin counter, and other rewards to the continue button.
public sealed partial class WinPanel : IReceiveItemHandler
{
    private const int MostFlyingCoins = 15;
    private const int MostFlyingItems = 5;
    private const float CoinSide = 180;
    private const float ItemSide = 280;
    private const float FlightSeconds = 0.8f;
    private const float FlightGapSeconds = 0.05f;

    public void OnReceiveItem(ItemReward item, Vector2 startPos, Action? callback)
    {
        if (item.type == ItemInShop.Coin)
        {
            ShowFlyCoinEfxFrom(item.amount, startPos, callback);
        }
        else
        {
            ShowFlyItemEfxFrom(item, startPos, callback);
        }
    }

    private void ShowFlyCoinEfxFrom(int amount, Vector2 start, Action? callback)
    {
        AudioManager.Instance.Play(AudioEnum.CoinSpread);
        // The amount passed on is the number of icons: 10 coins fly as 10, but 50 as 15.
        Fly(new(ItemInShop.Coin, Math.Min(amount, MostFlyingCoins)), CoinSide, Scattered, m_CoinBar.Icon, () =>
        {
            Log.Info("ShowFlyCoinEfxFrom Complete");
            // Pay adds the coins without a refresh, so the counter catches up here, as the last
            // coin lands.
            CurrencyManager.InstanceOrNull?.RefreshCoin();
            callback?.Invoke();
        });

        // Fly asks for a start once per icon, so each coin gets its own scatter.
        Vector2 Scattered() => start + new Vector2(Rng.Range(-1f, 1f), Rng.Range(-0.5f, 0.5f));
    }

    private void ShowFlyItemEfxFrom(ItemReward item, Vector2 start, Action? callback)
    {
        AudioManager.Instance.Play(AudioEnum.ReceivedItem);
        Fly(item with { amount = Math.Min(item.amount, MostFlyingItems) }, ItemSide, () => start, m_ContinueButton, () =>
        {
            Log.Info("ShowFlyItemEfxFrom Complete");
            callback?.Invoke();
        });
    }

    private void Fly(ItemReward icons, float side, Func<Vector2> start, Node target, Action onLastLanded)
    {
        // Needs an amount of at least 1, as onLastLanded travels with the last icon.
        for (var i = 0; i < icons.amount; i++)
        {
            var icon = AssetsManager.Instance.Spawn<RewardItem>(Entity.RewardItem, m_VfxArea, start());
            icon.LoadData(icons.type, new Vector2(side));
            // Icons leave 0.05 s apart, so the last of 15 sets off after 0.7 s.
            icon.FlyToTarget(target.Centre, FlightSeconds, i * FlightGapSeconds, i == icons.amount - 1 ? onLastLanded : null);
        }
    }
}
