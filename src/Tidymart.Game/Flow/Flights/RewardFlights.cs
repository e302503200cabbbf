using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow.Templates;

namespace Tidymart.Game.Flow.Flights;

/// <summary>Flies rewards that have been granted already across a screen, a handful of icons for each.</summary>
/// <param name="area">What the icons are put under.</param>
public sealed class RewardFlights(Node area, Node coinTarget, Node itemTarget)
{
    private const int MaxFlyingCoins = 15;
    private const int MaxFlyingItems = 5;
    private const float CoinSide = 180;
    private const float ItemSide = 280;
    private const float FlightSeconds = 0.8f;

    private static readonly Vector2 s_UsualSpread = new(1, 0.5f);

    /// <summary>The seconds between one icon and the next.</summary>
    public float GapSeconds { get; init; } = 0.05f;

    /// <summary>How far from their starting point coins may appear on each axis, in world units.</summary>
    public Vector2 Spread { get; init; } = s_UsualSpread;

    /// <summary>A world point near another, so that a handful of coins does not start as one.</summary>
    public static Vector2 Scatter(Vector2 point) => Scatter(point, s_UsualSpread);

    /// <summary>Flies a reward from a world point, and calls back when its last icon has landed.</summary>
    public void Fly(ItemReward item, Vector2 startPos, Action? callback)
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

    private static Vector2 Scatter(Vector2 point, Vector2 spread) =>
        point + new Vector2(Rng.Range(-spread.X, spread.X), Rng.Range(-spread.Y, spread.Y));

    private void ShowFlyCoinEfxFrom(int amount, Vector2 startPos, Action? callback)
    {
        AudioManager.Instance.Play(AudioEnum.CoinSpread);
        Launch(
            new(ItemInShop.Coin, Math.Min(amount, MaxFlyingCoins)),
            CoinSide,
            () => Scatter(startPos, Spread),
            coinTarget,
            () =>
            {
                Log.Info($"ShowFlyCoinEfxFrom Complete");
                CurrencyManager.InstanceOrNull?.RefreshCoin();
                callback?.Invoke();
            });
    }

    private void ShowFlyItemEfxFrom(ItemReward item, Vector2 startPos, Action? callback)
    {
        AudioManager.Instance.Play(AudioEnum.ReceivedItem);
        Launch(item with { amount = Math.Min(item.amount, MaxFlyingItems) }, ItemSide, () => startPos, itemTarget, () =>
        {
            Log.Info($"ShowFlyItemEfxFrom Complete");
            callback?.Invoke();
        });
    }

    private void Launch(ItemReward icons, float side, Func<Vector2> start, Node target, Action onLanded)
    {
        if (icons.amount < 1)
        {
            onLanded();
        }

        for (var i = 0; i < icons.amount; i++)
        {
            var icon = AssetsManager.Instance.Spawn<RewardItem>(Entity.RewardItem, area, start());
            icon.LoadData(icons.type, new Vector2(side));
            icon.FlyToTarget(target.Centre, FlightSeconds, i * GapSeconds, i == icons.amount - 1 ? onLanded : null);
        }
    }
}
