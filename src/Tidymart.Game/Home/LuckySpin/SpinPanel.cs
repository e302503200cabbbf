/*
 * Takes a spin from the tap to the prize, one at a time. OnOpen reads what is due, and both
 * buttons then lock the panel through SetSpinning before they lead to SpinAsync, the ad button
 * only once a rewarded ad has closed. SpinAsync draws the prize before the wheel moves, books and
 * grants it after the wheel stops, and unlocks last. UpdateButtons redraws both buttons from
 * m_FreeReady and the saved ad count, so it has to follow a change to either.
 */
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Home.LuckySpin;

/// <summary>The lucky wheel: one free spin each calendar day, and after it up to three more for ads.</summary>
public sealed partial class SpinPanel : BasePopUp
{
    private const string AdPlacement = "spin";
    private const int NotReadyNotice = 4;
    private const int NoAdNotice = 5;
    private const float CheerSeconds = 0.4f;
    private const float NoticeSeconds = 0.3f;

    private DeviceCountdown m_NextFreeSpin = null!;
    private DeviceCountdown m_NextAdSpin = null!;
    private NoticeText? m_Notice;
    private bool m_FreeReady;
    private bool m_AdsReady;
    private bool m_IsSpinning;

    public override void OnOpen()
    {
        // Readiness is compared with the clock here only; while the popup stays open, a countdown
        // that runs out does not set these flags.
        m_FreeReady = Spin.TimeNextSpin() <= DeviceClock.Now;
        m_AdsReady = Spin.NextRewardAds() <= DeviceClock.Now;
        UpdateButtons();
        base.OnOpen();
    }

    public override void OnOpenDone()
    {
        m_Wheel.Lamps.PlayIdleLight();
        base.OnOpenDone();
    }

    public override void OnClose()
    {
        base.OnClose();
        m_Wheel.Lamps.Stop();
    }

    public void OnFreeSpin()
    {
        if (!m_FreeReady || m_IsSpinning)
        {
            PlayNotice(NotReadyNotice);
            return;
        }

        SetSpinning(true);
        m_FreeButton.Hue = Theme.Grey;
        SpinAsync(isAd: false).Forget();
    }

    public void OnAdsSpin()
    {
        if (Spin.AdWatched() >= Spin.MaxAdSpins || m_IsSpinning)
        {
            return;
        }

        if (!AdManager.Instance.IsRewardedReady())
        {
            PlayNotice(NoAdNotice);
            return;
        }

        SetSpinning(true);
        // The ad about to be shown is not counted yet, so one below the maximum means that this is
        // the last: with a maximum of 3, the button turns grey at 2.
        m_AdButton.Hue = Spin.AdWatched() == Spin.MaxAdSpins - 1 ? Theme.Grey : Theme.Orange;
        var isRewarded = false;
        // The lambda reads isRewarded when the ad closes, not now, so the result has to arrive
        // before the close for the spin to start.
        AdManager.Instance.ShowRewardedVideoAd(AdPlacement, OnResult, () => OnAdClosed(isRewarded));

        void OnResult(bool success)
        {
            isRewarded = success;
            if (success)
            {
                DailyQuestManager.Instance.AddValue(TypeQuest.WatchAds, 1);
            }
        }
    }

    public void ShowJackPotNotice() => m_JackpotNotice.OnShow(m_JackpotRect.Position);

    /// <summary>The wheel waits for the ad to close, or the player would miss the spin.</summary>
    private void OnAdClosed(bool isRewarded)
    {
        if (isRewarded)
        {
            SpinAsync(isAd: true).Forget();
            return;
        }

        // No spin was used, so the count stays as it was, and UpdateButtons undoes the grey that a
        // last ad may have given the button.
        PlayNotice(NoAdNotice);
        UpdateButtons();
        SetSpinning(false);
    }

    private async Task SpinAsync(bool isAd)
    {
        m_JackpotNotice.OnHide();
        m_Wheel.Lamps.PlaySpinLight();
        // The percentages add up to 100, so a draw from 0 to 99 always finds a prize. A draw of 30
        // passes the first slot's 24, leaves 6 and falls within the next slot's 10.
        var prize = SpinPrize.Of(Rng.Range(0, 100));
        Log.Info($"{prize}");
        await m_Wheel.TurnToAsync(prize);
        CountSpin(isAd);
        InventoryMgr.Instance.AddRewards(prize.Rewards, updateUI: true);
        Cheer();
        await Wait.RealSeconds(CheerSeconds);
        RewardNotice.Show(useSound: true, prize.Rewards);
        await Wait.RealSeconds(NoticeSeconds);
        m_Wheel.Lamps.PlayIdleLight();
        SetSpinning(false);
    }

    private void CountSpin(bool isAd)
    {
        // A free spin sets the ad count back to 0, which opens a new round of ad spins.
        Spin.SetAdWatched(isAd ? Spin.AdWatched() + 1 : 0);
        if (!isAd)
        {
            // The next free spin comes at the following midnight, not 24 hours later: one taken at
            // 15:40 is due again at 00:00.
            Spin.SetTimeNextSpin(DeviceClock.Now.Date.AddDays(1));
            m_FreeReady = false;
        }

        UpdateButtons();
    }

    private void Cheer()
    {
        m_Wheel.Lamps.PlayFinishSpinLight();
        m_Confetti.Play();
        m_Mascot.Play("idle_win").Queue("idle_1", loop: true);
    }

    private void SetSpinning(bool isSpinning) => (m_IsSpinning, Interactable) = (isSpinning, !isSpinning);

    private void UpdateButtons()
    {
        (m_FreeButton.Hue, m_FreeButton.Text) = (m_FreeReady ? Theme.Green : Theme.Grey, "Free");
        (m_AdButton.Hue, m_AdButton.Active) = (Theme.Orange, !m_FreeReady && Spin.AdWatched() < Spin.MaxAdSpins);
        m_AdWatched.Text = Phrase.Raw($"{Spin.AdWatched()}/{Spin.MaxAdSpins}");
        if (!m_FreeReady)
        {
            // Has to come after the text is set to "Free" above, which would otherwise wipe out
            // the time that the countdown writes.
            m_NextFreeSpin.RunUntil(Spin.NextSpin);
        }

        if (Spin.AdWatched() >= Spin.MaxAdSpins)
        {
            m_NextAdSpin.RunUntil(Spin.NextSpin);
        }
        else if (!m_AdsReady)
        {
            m_NextAdSpin.RunUntil(Spin.NextAdSpins);
        }
    }

    private void PlayNotice(int code)
    {
        // While one notice still exists, further ones are dropped, so repeated taps do not pile
        // them up.
        if (!m_Notice.Exists())
        {
            m_Notice = AssetsManager.Instance.Spawn<NoticeText>(Entity.Notice, this);
            m_Notice.ShowNotice(code, 0);
        }
    }
}
