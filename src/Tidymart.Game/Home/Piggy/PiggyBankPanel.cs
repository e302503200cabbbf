/*
 * Runs the piggy bank's popup from its opening to a sale or a start of play. Opening fills the bar
 * and counts up the coins, while a countdown closes the panel when the bank's window ends. Buying
 * pays out the coins read at the tap and then empties the bank; playing closes the panel first and
 * starts the level afterwards.
 */
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Services.Ads;
using Tidymart.Game.Services.Purchases;

namespace Tidymart.Game.Home.Piggy;

/// <summary>Shows the coins that wins have put aside, and sells them once there are enough.</summary>
public sealed partial class PiggyBankPanel : BasePopUp
{
    /// <summary>The coins from which the bank can be bought.</summary>
    public const int CoinsToOpen = 1500;

    private const float FullBarSeconds = 1.5f;
    private const int BreathsBetweenHops = 3;

    /// <summary>
    /// Set by OnPlay and read in OnCloseDone, so closing in another way starts no level.
    /// </summary>
    private bool m_ForcePlay;
    private int m_AnimState;

    private static ShopCatalogue.Ware Ware => ShopCatalogue.Instance.PiggyBank;

    public override void OnOpenDone()
    {
        m_Skeleton.Completed += _ => ChangeAnim();
        var share = (float)PiggyBank.Coin() / PiggyBank.MaxCoins;
        // The time grows with the share, so the bar keeps one pace: a full bank takes 1.5 s, a
        // half-full one 0.75 s. The count below uses the same time and easing to stay in step.
        m_Bar.Bar.FillTo(share, share * FullBarSeconds).Eased(Ease.InOutSine).RealTime();
        this.CountFrom(0, PiggyBank.Coin(), share * FullBarSeconds, ShowCoins).Eased(Ease.InOutSine).RealTime();
        base.OnOpenDone();
    }

    public override void OnCloseDone()
    {
        if (m_ForcePlay)
        {
            HomePanel.PlayNextLevel();
        }

        base.OnCloseDone();
    }

    public void OnPlay()
    {
        m_ForcePlay = true;
        OnClose();
    }

    public void OnPurchase()
    {
        // Read now, so that every unit bought pays the same although the first one empties the bank.
        var coins = PiggyBank.Coin();
        if (coins > 0)
        {
            IAPManager.Instance.Purchase(Ware.PurchaseID, success => OnPurchaseDone(success, coins));
        }
    }

    protected override void OnStart() =>
        Add(new DeviceCountdown(ShowTimeLeft, PlayClose)).RunUntil(PiggyBank.WindowEnd);

    /// <summary>
    /// Books the sale once the store has answered; a failed purchase leaves the bank as it was.
    /// </summary>
    private void OnPurchaseDone(bool success, int coins)
    {
        if (!success)
        {
            return;
        }

        CurrencyManager.Instance.AddCoin(coins);
        PiggyBank.SetLimitedTime(DeviceClock.Now.AddDays(-1));
        PiggyBank.SetReOpenTime(DeviceClock.Now.AddDays(PiggyBank.RestDays));
        PiggyBank.SetCoin(0);
        AdManager.Instance.HideBanner();
        CloudDocumentManager.Instance.UpdateCustom(new Dictionary<string, object> { [CloudFields.PiggyCoin] = 0 });
        RewardNotice.Show(useSound: true, new RewardDisplayData(ItemInShop.Coin, $"{coins}"));
        // The store may answer after the panel is gone; the coins are booked by then, and only the
        // closing is skipped.
        if (this.Exists())
        {
            PlayClose();
        }
    }

    /// <summary>
    /// Runs whenever an animation completes: states 0, 1 and 2 play "idle2", state 3 plays "idle",
    /// and then the round begins again.
    /// </summary>
    private void ChangeAnim()
    {
        m_Skeleton.Play(m_AnimState < BreathsBetweenHops ? "idle2" : "idle");
        m_AnimState = (m_AnimState + 1) % (BreathsBetweenHops + 1);
    }

    private void ShowTimeLeft(TimeSpan left) => m_TimeLeft.Text = DeviceCountdown.InTwoUnits(left);

    private void ShowCoins(int coins) => m_CurrentCoin.Text = Phrase.Raw($"<size=85><sprite=0></size> {coins}");
}
