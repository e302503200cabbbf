/*
 * Keeps the open popup in step with hearts, coins and timers, and sells refills. OnOpen draws the
 * current state and then subscribes to the managers; OnClose and OnDestroy undo that through
 * m_StopListening. Coins buy as many missing hearts as they cover, an ad gives one, and either way
 * the popup closes after the grant.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Shop;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Home.Hearts;

/// <summary>Shows the hearts and the time to the next one, and refills them for coins or for an ad.</summary>
public sealed partial class OutOfHeartPanel : BasePopUp
{
    private const int CoinsPerHeart = 200;
    private const string AdPlacement = "heart_fill";

    private Action? m_StopListening;

    /// <summary>The missing hearts that the player's coins pay for.</summary>
    private static int AffordableHearts =>
        Math.Min(LevelManager.MaxHearts - Player.LevelPlay.heart, Player.Currency.coin / CoinsPerHeart);

    public override void OnOpen()
    {
        // The events report only later changes, so the present state is drawn by hand.
        OnHeartChange(Player.LevelPlay.heart);
        Listen(LevelManager.Instance, CurrencyManager.Instance);
        base.OnOpen();
    }

    public override void OnClose()
    {
        m_StopListening?.Invoke();
        base.OnClose();
    }

    /// <summary>
    /// Covers a popup destroyed without being closed. After a normal close this runs a second time,
    /// harmlessly, as removing an absent handler does nothing.
    /// </summary>
    protected override void OnDestroy() => m_StopListening?.Invoke();

    private void Listen(LevelManager hearts, CurrencyManager currency)
    {
        hearts.m_OnHeartChange += OnHeartChange;
        hearts.m_OnImmortalTimeChange += m_Time.Show;
        hearts.m_OnRefillTimeChange += m_Time.Show;
        currency.m_OnCoinChange += UpdateButton;
        // Captures the managers subscribed to, so the handlers come off those same objects.
        m_StopListening = () =>
        {
            hearts.m_OnHeartChange -= OnHeartChange;
            hearts.m_OnImmortalTimeChange -= m_Time.Show;
            hearts.m_OnRefillTimeChange -= m_Time.Show;
            currency.m_OnCoinChange -= UpdateButton;
        };
    }

    private void OnHeartChange(int hearts)
    {
        var isUnlimited = hearts == LevelManager.UnlimitedHearts || Player.LevelPlay.heartImmortal > DeviceClock.Now;
        var isFull = !isUnlimited && hearts == LevelManager.MaxHearts;
        ShowHearts(hearts, isUnlimited, isFull);
        m_ButtonGroup.Active = !isUnlimited && !isFull;
        if (isFull)
        {
            m_Time.ShowFull();
        }

        // A heart that arrives while the popup is open lowers the price.
        UpdateButton();
    }

    /// <summary>
    /// With 3 hearts missing, 450 coins pay for 2 and the price reads 400; 150 coins pay for none,
    /// so the price of one, 200, is shown in grey.
    /// </summary>
    private void UpdateButton() => ShowPrice(Math.Max(AffordableHearts, 1) * CoinsPerHeart, canPay: AffordableHearts > 0);

    private void OnCoinFill()
    {
        // Read once, before paying: the property depends on the coin balance and would give a
        // smaller number after the deduction.
        var hearts = AffordableHearts;
        if (hearts <= 0)
        {
            GameManager.Instance.ShowFeature<MiniShopPopup>(UpdateButton);
            return;
        }

        AudioManager.Instance.Play(AudioEnum.CoinPayment);
        CurrencyManager.Instance.AddCoin(-CoinsPerHeart * hearts);
        LevelManager.Instance.AddHeart(hearts);
        OnClose();
    }

    private void OnAdFill()
    {
        if (Player.LevelPlay.heart < LevelManager.MaxHearts)
        {
            AdManager.Instance.ShowRewardedVideoAd(AdPlacement, OnAdWatched);
        }
    }

    private void OnAdWatched(bool isRewarded)
    {
        if (isRewarded)
        {
            DailyQuestManager.Instance.AddValue(TypeQuest.WatchAds, 1);
            LevelManager.Instance.AddHeart(1);
            OnClose();
        }
    }
}
