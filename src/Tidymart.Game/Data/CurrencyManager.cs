using Tidymart.Game.Core;
using Tidymart.Game.Features.Quests;
using Tidymart.Platform;

namespace Tidymart.Game.Data;

/// <summary>
/// The one way in which coins and stars change. Balances have no bound but the largest number they can hold, at which a
/// gain stops rather than wrapping round: whoever spends checks first.
/// </summary>
public sealed class CurrencyManager : SceneSingleton<CurrencyManager>
{
    /// <summary>The game services' counter of what was spent; stars count towards it too.</summary>
    public const string SpentCounter = "event_coins_spent";

    public event Action? m_OnCoinChange;

    public event Action? m_OnStarChange;

    /// <param name="refresh">False when flying coins will call <see cref="RefreshCoin"/> as they land.</param>
    /// <param name="forceUpdate">Whether to upload the balance; it is saved either way.</param>
    public void AddCoin(int amount, bool refresh = true, bool forceUpdate = true)
    {
        Player.Currency.coin = Added(Player.Currency.coin, amount);
        if (amount > 0)
        {
            DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.ObtainGold, amount);
        }

        Settle(amount, forceUpdate);
        if (refresh)
        {
            RefreshCoin();
        }
    }

    /// <param name="refresh">False when flying stars will call <see cref="RefreshStar"/> as they land.</param>
    /// <param name="forceUpdate">Whether to upload the balance; it is saved either way.</param>
    public void AddStar(int amount, bool refresh = true, bool forceUpdate = true)
    {
        Player.Currency.star = Added(Player.Currency.star, amount);
        if (amount > 0)
        {
            DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.CollectStar, amount);
            Player.Leaderboard.starAchievement = Added(Player.Leaderboard.starAchievement, amount);
            Player.Module<LeaderboardData>().WriteData(upload: true);
        }

        Settle(amount, forceUpdate);
        if (refresh)
        {
            RefreshStar();
        }
    }

    public void RefreshCoin() => m_OnCoinChange?.Invoke();

    public void RefreshStar() => m_OnStarChange?.Invoke();

    private static int Added(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    private static void Settle(int amount, bool upload)
    {
        Player.Module<CurrencyData>().WriteData(upload);
        if (amount < 0 && PlatformServices.Current.GameServices.IncrementEvent(SpentCounter, -amount).Error is { } error)
        {
            Log.Info($"The spending was not reported: {error}");
        }
    }
}
