using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Flow.Templates;

namespace Tidymart.Game.Home;

// The rewards that fly to the screen. They have been granted already.
public sealed partial class HomePanel
{
    private const int MaxFlyingCoins = 15;
    private const int MaxFlyingItems = 5;
    private const float CoinSide = 180;
    private const float ItemSide = 280;
    private const float FlightSeconds = 0.8f;
    private const float FlightGapSeconds = 0.05f;

    /// <summary>A world point near another, so that a handful of coins does not start as one.</summary>
    public static Vector2 Scatter(Vector2 point) => point + new Vector2(Rng.Range(-1f, 1f), Rng.Range(-0.5f, 0.5f));

    /// <summary>Lets the Play button answer a reward that has landed on it.</summary>
    public void OnRewardButtonPlay() => m_PlayButton.Receive();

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

    /// <summary>Puts a flying reward into the effects layer at a world point.</summary>
    public RewardItem SpawnReward(Vector2 position) =>
        AssetsManager.Instance.Spawn<RewardItem>(Entity.RewardItem, m_FxAreaTrans, position);

    private void ShowFlyCoinEfxFrom(int amount, Vector2 startPos, Action? callback)
    {
        AudioManager.Instance.Play(AudioEnum.CoinSpread);
        Fly(new(ItemInShop.Coin, Math.Min(amount, MaxFlyingCoins)), CoinSide, () => Scatter(startPos), m_CoinBarTrans, () =>
        {
            Log.Info("ShowFlyCoinEfxFrom Complete");
            CurrencyManager.InstanceOrNull?.RefreshCoin();
            callback?.Invoke();
        });
    }

    private void ShowFlyItemEfxFrom(ItemReward item, Vector2 startPos, Action? callback)
    {
        AudioManager.Instance.Play(AudioEnum.ReceivedItem);
        Fly(item with { amount = Math.Min(item.amount, MaxFlyingItems) }, ItemSide, () => startPos, m_PlayButtonTrans, () =>
        {
            Log.Info("ShowFlyItemEfxFrom Complete");
            callback?.Invoke();
        });
    }

    private void Fly(ItemReward icons, float side, Func<Vector2> start, Node target, Action onLanded)
    {
        if (icons.amount < 1)
        {
            onLanded();
        }

        for (var i = 0; i < icons.amount; i++)
        {
            var icon = SpawnReward(start());
            icon.LoadData(icons.type, new Vector2(side));
            icon.FlyToTarget(target.Centre, FlightSeconds, i * FlightGapSeconds, i == icons.amount - 1 ? onLanded : null);
        }
    }
}
