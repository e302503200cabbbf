/*
 * Counts the player's stars up against the target and, once they reach it, hands out a chest.
 * ShowAnimUpdateProgress loads the numbers and fills the bar, OnFilled locks input and schedules
 * HandOut, and HandOut opens a ChestRewardPopup whose Granting event pays the price. When that
 * popup reports back, OnShowRewardComplete reads the numbers again and closes this one.
 * m_CurProgress and m_Require hold the last numbers loaded, so LoadProgress has to run before they
 * are shown.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Prepare;

namespace Tidymart.Game.Home.Chests;

/// <summary>Shows the stars gathered against the star chest's target, and hands out one chest if they reach it.</summary>
public sealed partial class StarChestPopup : PopupWithCloseButton
{
    private const float FillSeconds = 0.25f;
    private const float HandOutDelaySeconds = 1;
    private const float FadeSeconds = 0.5f;
    private const float FidgetEverySeconds = 10;

    private int m_CurProgress;
    private int m_Require;
    private Action? m_Callback;

    /// <summary>
    /// Divides as floats and stops at full: 1500 of 3000 gives 0.5, and 4500 gives 1.
    /// </summary>
    private float Share => Math.Min((float)m_CurProgress / m_Require, 1);

    /// <summary>Sets what runs once, when the popup begins to close.</summary>
    public void SetCallback(Action? callback) => m_Callback = callback;

    public override void OnOpen()
    {
        base.OnOpen();
        m_Chest.Play("chest/intro").Queue(AnimationName.IDLE_1, loop: true);
        Wait.Repeat(FidgetEverySeconds, FidgetEverySeconds, Fidget);
        ShowAnimUpdateProgress();
    }

    /// <summary>Whether the popup takes input is left to its bar.</summary>
    public override void OnOpenDone() => SetBanner(EnableBanner);

    public override void OnClose()
    {
        Log.Info($"Star Chest Popup OnClose");
        (var callback, m_Callback) = (m_Callback, null);
        // The field is already cleared, so a second close, even from within the callback, does not
        // run it again.
        World.Guard(callback);
        base.OnClose();
    }

    /// <summary>Reads the stars and the target again and counts up to them.</summary>
    public void ShowAnimUpdateProgress()
    {
        var lastProgress = m_CurProgress;
        LoadProgress();
        if (m_CurProgress == lastProgress)
        {
            // With no change there is nothing to fill, so OnFilled does not run and no chest is
            // handed out from here.
            ShowProgress();
            Interactable = m_CurProgress < m_Require;
            return;
        }

        m_ProgressText.StartRunning(m_CurProgress, FillSeconds, "", ProgressText);
        m_Progress.Bar.FillTo(Share, FillSeconds).Then(OnFilled);
    }

    public IReadOnlyList<ItemReward> GetRewardList(int require) => StarChestRewardSO.Instance.GetRewardList(require);

    public void HideAll() => this.FadeTo(0, FadeSeconds);

    private static void PayForChest(int stars)
    {
        // Stops at zero if fewer stars are left than the price: 2500 less 3000 gives 0.
        Player.Currency.star = Math.Max(Player.Currency.star - stars, 0);
        Player.Module<CurrencyData>().WriteData(upload: false);
        StarChest.SetNextTarget();
    }

    private void Fidget() =>
        m_Chest.Play(Rng.Pick([AnimationName.IDLE_2, AnimationName.IDLE_3])).Queue(AnimationName.IDLE_1, loop: true);

    private void LoadProgress()
    {
        (m_CurProgress, m_Require) = (Player.Currency.star, StarChest.Target());
        ShowContents(GetRewardList(m_Require), isFull: m_CurProgress >= m_Require);
    }

    private void ShowProgress() => (m_ProgressText.Text, m_Progress.Value) = (ProgressText(m_CurProgress), Share);

    private Phrase ProgressText(long stars) =>
        Phrase.Raw($"{StringUtility.StandardNumber(stars)}/{StringUtility.StandardNumber(m_Require)}");

    private void OnFilled()
    {
        Interactable = m_CurProgress < m_Require;
        if (!Interactable)
        {
            Celebrate();
            // Input is off by now and stays off during this second.
            Wait.Call(HandOutDelaySeconds, HandOut);
        }
    }

    private void HandOut()
    {
        // Kept apart from m_Require, which LoadProgress may change, so the rewards and the payment
        // go by the same target.
        var price = m_Require;
        var chest = GameManager.Instance.ShowFeature<ChestRewardPopup>();
        chest.LoadData(GetRewardList(price));
        chest.SetReceiveHandler(HomePanel.InstanceOrNull, OnShowRewardComplete);
        chest.Granting += () => PayForChest(price);
        HideAll();
    }

    private void OnShowRewardComplete()
    {
        Log.Info($"OnShowRewardComplete");
        LoadProgress();
        // Set at once without filling, so stars left over for a further target do not hand out
        // another chest.
        ShowProgress();
        OnClose();
    }

    private void ShowPreparePopup()
    {
        OnClose();
        GameManager.Instance.ShowFeature<PreparePanel>();
    }

    private static class AnimationName
    {
        public const string IDLE_1 = "chest/idle";
        public const string IDLE_2 = "chest/idle_2";
        public const string IDLE_3 = "chest/idle_3";
    }
}
