/*
 * Runs a timed window in which one special good is collected. Enabling the frame starts a new
 * window if the old one has ended, restarts the countdown and begins a presentation, which shows
 * the count, pays for full sets after a pause and then moves the bar to what is left. The count
 * and the window live in GameData and SpecialChallenge, so the frame reads them afresh each time.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Flow.Flights;

namespace Tidymart.Game.Home.Specials;

/// <summary>Shows the special good of these three days, and pays coins for every five that the player has collected.</summary>
public sealed partial class SpecialFrame : Node
{
    private const float PaymentDelaySeconds = 1.5f;
    private const float CountDelaySeconds = 0.2f;
    private const float CountSeconds = 0.5f;
    private const int FlyingCoins = 10;

    private readonly DeviceCountdown m_Countdown;

    public SpecialFrame() =>
        m_Countdown = Add(new DeviceCountdown(left => m_TimeLeft.Text = DeviceCountdown.InTwoUnits(left), OnWindowRanOut));

    protected override void OnEnable()
    {
        // This catches a window that ended before the frame was enabled. It comes first so that
        // the countdown and the presentation below read the new window.
        if (DeviceClock.Now > SpecialChallenge.LimitedTime())
        {
            BeginWindow(ItemSO.Instance.DrawOtherSpecial());
        }

        m_Countdown.RunUntil(SpecialChallenge.WindowEnd);
        PresentAsync().Forget();
    }

    private static void BeginWindow(string good)
    {
        SpecialChallenge.SetLimitedTime(DeviceClock.Now.AddDays(SpecialChallenge.WindowDays));
        // The count goes back to zero with the new good, so goods not yet paid for do not carry
        // over.
        GameData.SetSpecial(0);
        GameData.SetCurrentSpecial(good);
    }

    /// <summary>
    /// If Rng.Value is spread evenly from 0 to 1, the chances are 40, 30, 20 and 10 percent, or 126
    /// coins a payment on average.
    /// </summary>
    private static int DrawCoins() => Rng.Value switch
    {
        < 0.4f => 100,
        < 0.7f => 120,
        < 0.9f => 150,
        _ => 200,
    };

    private void OnWindowRanOut()
    {
        BeginWindow(ItemSO.DrawEarlySpecial());
        m_Countdown.RunUntil(SpecialChallenge.WindowEnd);
    }

    private async Task PresentAsync()
    {
        m_Icon.Picture = ItemSO.Instance.CurrentSpecialPicture;
        // With too few goods for a payment the count climbs from 0; otherwise it starts at the
        // full number, which stays up until the payment.
        var shown = GameData.Special() >= GameData.SpecialsPerPayment ? GameData.Special() : 0;
        WriteCount(shown);
        if (shown > 0)
        {
            m_Progress.Value = 1;
            await Wait.Seconds(PaymentDelaySeconds);
            Pay();
        }

        CountOn(shown);
    }

    /// <summary>
    /// Counts afresh: paging away and back starts a second presentation, which must not pay again. The goods are taken
    /// before the coins are given, so that nothing interrupted pays twice; each payment draws its own coins.
    /// </summary>
    private void Pay()
    {
        // Whole-number division keeps the remainder: if a payment takes 5 goods, 12 goods make 2
        // payments and leave 2.
        var payments = GameData.Special() / GameData.SpecialsPerPayment;
        GameData.AddSpecial(-payments * GameData.SpecialsPerPayment);
        var coins = 0;
        for (var payment = 0; payment < payments; payment++)
        {
            coins += DrawCoins();
        }

        if (coins > 0)
        {
            CurrencyManager.Instance.AddCoin(coins, refresh: false);
            AudioManager.Instance.Play(AudioEnum.Twinkle);
            FlyCoins(HomePanel.Instance);
        }
    }

    private void FlyCoins(HomePanel home)
    {
        for (var i = 0; i < FlyingCoins; i++)
        {
            home.SpawnReward(RewardFlights.Scatter(m_Icon.Position)).ActiveMiddleToB(
                ItemInShop.Coin,
                timeMoving: 0.8f,
                delayMoving: 0.2f,
                size: new Vector2(120),
                middleZoom: 2,
                middlePos: new Vector2(Rng.Range(-1, 1), Rng.Range(-1, 1)),
                home.m_CoinBarTrans.Centre,
                CurrencyManager.Instance.RefreshCoin);
        }
    }

    private void CountOn(int shown)
    {
        var count = GameData.Special();
        // An earlier presentation may still be moving the bar, and its tweens would compete with
        // these.
        m_Progress.Bar.KillTweens();
        m_Progress.Bar.FillTo((float)count / GameData.TargetSpecial(), CountSeconds).After(CountDelaySeconds).RealTime();
        m_Progress.Bar.CountFrom(shown, count, CountSeconds, WriteCount).After(CountDelaySeconds).RealTime();
    }

    private void WriteCount(int count) => m_Progress.Text = Phrase.Raw($"{count}/{GameData.TargetSpecial()}");
}
