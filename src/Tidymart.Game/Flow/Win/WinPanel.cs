/*
 * Runs the win screen from its entrance to the return home. The content can't be touched until the
 * entrance ends; then the arrow swings and the chest counts. Continue and a watched ad both end in
 * Pay, which credits the coins, flies them and goes home when they have landed, while the close
 * button leaves without paying. Both ways home first wait for the chest's rewards.
 */
using Tidymart.Game.Board.Records;
using Tidymart.Game.Core;
using Tidymart.Game.Events;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Home;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Flow.Win;

/// <summary>
/// The win screen. This file pays the level's coins, multiplied for an ad, and leads home; another holds the
/// level chest.
/// </summary>
public sealed partial class WinPanel : SceneSingleton<WinPanel>, IReceiveItemHandler
{
    private const float LingerSeconds = 1;

    /// <summary>
    /// Read once, as the panel is constructed, so the level manager must still hold the won level
    /// then.
    /// </summary>
    private readonly int m_CoinAmount = GetCoinAmount(LevelManager.Instance.LevelType);
    private readonly int m_StarAmount = LevelManager.Instance.LevelStar;
    private bool m_LuckyRewarded;

    /// <summary>
    /// Follows the arrow at the moment of reading. For a hard level's 30 coins it gives 90 below
    /// 113 from the middle, 60 below 275 and 45 beyond.
    /// </summary>
    private int LuckyAmount => m_LuckyBar.Multiply(m_CoinAmount);

    /// <summary>
    /// A player who has just watched the ad for the bonus is spared another one on the way home.
    /// </summary>
    private bool IsInterstitialDue => !m_LuckyRewarded && AdManager.SeesInterstitials;

    public static int GetCoinAmount(LevelType type) => type switch
    {
        LevelType.Hard => 30,
        LevelType.Bonus => 20,
        LevelType.SuperHard => 50,
        _ => 10,
    };

    public void OnOpen()
    {
        (m_Child.Active, m_Child.Interactable) = (true, false);
        Entrance().Then(OnOpenDone);
    }

    public void OnReceiveItem(ItemReward item, Vector2 startPos, Action? callback) =>
        new RewardFlights(m_VfxArea, m_CoinBar.Icon, m_ContinueButton).Fly(item, startPos, callback);

    protected override void OnStart()
    {
        GameEventManager.Instance.StarRushAddScore(m_StarAmount);
        GameEventManager.Instance.ToyRaceAddScore();
    }

    protected override void OnUpdate() => m_AdButton.Amount = LuckyAmount;

    private void OnOpenDone()
    {
        m_Child.Interactable = true;
        m_LuckyBar.Swing();
        ShowAnimLevelChest();
    }

    private void OnClickButtonContinue()
    {
        // Locks the buttons before paying, so that a second tap can't pay again.
        m_Child.Interactable = false;
        Pay(m_CoinAmount, m_ContinueButton);
    }

    private void OnClickButtonClaim()
    {
        if (RewardedAd.CheckReady())
        {
            // ClaimAdBonus reads the amount again after the ad, so the arrow has to stand still
            // from here on to pay what the button showed.
            m_LuckyBar.Stop();
            RewardedAd.Show(m_Child, "win_bonus", ClaimAdBonus);
        }
    }

    private void ClaimAdBonus()
    {
        m_LuckyRewarded = true;
        Pay(LuckyAmount, m_AdButton);
    }

    private void Pay(int coins, Node from)
    {
        // Credits before the flight, so the coins don't depend on the animation; the counter keeps
        // its old value until they land.
        CurrencyManager.Instance.AddCoin(coins, refresh: false);
        OnReceiveItem(new(ItemInShop.Coin, coins), from.Centre, () => BackToLobbyAsync().Forget());
    }

    private void OnClickButtonClose() => CloseAsync().Forget();

    private async Task CloseAsync()
    {
        m_Child.Interactable = false;
        await UntilChestIsCollected();
        if (IsInterstitialDue)
        {
            AdManager.Instance.ShowInterstitialAd("win_close");
        }

        GameManager.Instance.LoadHome();
    }

    private async Task BackToLobbyAsync()
    {
        await UntilChestIsCollected();
        await Wait.Seconds(LingerSeconds);
        await Wait.For(TreasureHuntMgr.Instance.OnEnterHome());
        // Either branch has to lead to LoadHome, which the ad takes as its callback.
        if (IsInterstitialDue)
        {
            AdManager.Instance.ShowInterstitialAd("win_continue", GameManager.Instance.LoadHome);
        }
        else
        {
            GameManager.Instance.LoadHome();
        }
    }
}
