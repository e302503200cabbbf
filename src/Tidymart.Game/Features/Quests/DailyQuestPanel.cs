using Tidymart.Game.Core.Displays;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Home;
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Features.Quests;

/// <summary>The day's quests, the time that is left for them, and the crate that opens when all are claimed.</summary>
public sealed partial class DailyQuestPanel : BasePopUp
{
    private const float PreviewSeconds = 0.3f;

    /// <summary>The range of the crate's bar while it is neither empty nor full, so that it never looks so.</summary>
    private const float MinValueSlider = 0.05f;
    private const float MaxValueSlider = 0.95f;

    private static DailyQuestManager Manager => DailyQuestManager.Instance;

    /// <summary>The two largest units of the time left.</summary>
    public static Phrase ClockText(TimeSpan left) =>
        left < TimeSpan.Zero ? Phrase.Raw("0h0m") : DeviceCountdown.InTwoPaddedUnits(left);

    public override void OnOpen()
    {
        CheckTimeBeforeOpen();
        HandleOnOpen();
        base.OnOpen();
    }

    public override void OnOpenDone()
    {
        base.OnOpenDone();
        Wait.Repeat(1, 1, CountDown);
    }

    /// <summary>Also closes the panel at once, for a quest's go button and for the chest.</summary>
    public override void OnCloseDone()
    {
        Interactable = false;
        HomePanel.InstanceOrNull?.OnRefresh();
        RestoreBanner();
        base.OnCloseDone();
    }

    /// <summary>Shows that one more quest has been claimed.</summary>
    public void AddProgress() => ShowCrate(seconds: 0.5f, delay: 0);

    public void Refresh(TypeQuest kind) => m_Items.ForEach(item => item.Refresh(kind));

    /// <summary>Opens the crate if it is waiting, and else shows or hides what is in it.</summary>
    public void OpenChest()
    {
        if (Manager.IsChestWaiting)
        {
            if (PlayChest(DailyQuestChestButton.Look, startScale: 1))
            {
                DailyQuestS.SaveChestClaimed(true);
            }
        }
        else if (m_Preview.Active)
        {
            ClosePreview();
        }
        else
        {
            m_Preview.Active = true;
            m_Preview.ScaleTo(1, PreviewSeconds).Eased(Ease.OutBack);
        }
    }

    public void ClosePreview()
    {
        m_Preview.KillTweens();
        (m_Preview.Active, m_Preview.Scale) = (false, Vector2.Zero);
    }

    /// <summary>For developers: pays the crate's rewards without marking it as opened.</summary>
    public void Test() => PlayChest(TypeChest.RedBox, 0.5f);

    /// <returns>Whether a new day has replaced the quests.</returns>
    private static bool CheckTimeBeforeOpen() =>
        DailyQuestS.Now() >= DailyQuestS.LoadTimeStamp() && Manager.GenerateQuestsForNewDay();

    private void HandleOnOpen()
    {
        SetClock();
        foreach (var (i, item) in m_Items.Index())
        {
            item.Setup(Manager.GetDailyQuestObject(i));
        }

        ShowCrate(seconds: 0.75f, delay: 0.3f);
    }

    private void CountDown()
    {
        if (CheckTimeBeforeOpen())
        {
            HandleOnOpen();
        }

        SetClock();
    }

    private void SetClock() => m_Clock.Text = ClockText(DailyQuestS.LoadTimeStamp() - DailyQuestS.Now());

    private void ShowCrate(float seconds, float delay)
    {
        var (claimed, total) = (Manager.ClaimedCount, DailyQuestManager.MaxQuestPerDay);
        var share = (float)claimed / total;
        m_Crate.Show(claimed == total, DailyQuestS.LoadChestClaimed());
        m_Caption.Text = claimed < total ? "Finish every quest to open the chest!"
            : Manager.IsChestWaiting ? "Tap the chest to open it!"
            : "All done! Come back tomorrow.";
        m_CrateProgress.Text = Phrase.Raw($"{claimed}/{total}");
        m_CrateProgress.Bar.KillTweens();
        m_CrateProgress.Bar.FillTo(share is 0 or 1 ? share : float.Lerp(MinValueSlider, MaxValueSlider, share), seconds)
            .Eased(Ease.OutSine)
            .After(delay);
    }

    private bool PlayChest(TypeChest look, float startScale)
    {
        ClosePreview();
        return ItemAnimationManager.Instance.OpenChest(
            DailyQuestSO.Instance.rewardSO.rewards, look, startScale, m_Crate.Position, onStart: OnCloseDone);
    }
}
