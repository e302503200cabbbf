using Tidymart.Game.Core;
using Tidymart.Game.Levels;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Flow.Options;

// The way out of a level: each press shows more of what quitting costs, and the last one quits.
public sealed partial class SettingPanel
{
    private const int MaxStreak = 3;
    private const float PageOutSeconds = 0.2f;
    private const float PageInSeconds = 0.3f;
    private const float StreakDrainSeconds = 0.8f;

    private QuitStep m_QuitStep;
    private bool m_IsDoneAnim = true;

    private enum QuitStep
    {
        Switches,
        Losses,
        Streak,
    }

    private static int WinStreak => Player.LevelPlay.winstreak;

    private static async Task TurnPageAsync(Node from, Node to)
    {
        await from.ScaleTo(0, PageOutSeconds).Eased(Ease.InBack).RealTime();
        (from.Active, to.Active, to.Scale) = (false, true, Vector2.Zero);
        await to.ScaleTo(1, PageInSeconds).Eased(Ease.OutBack).RealTime();
    }

    private static void LoseGame()
    {
        // A loss that was not revived has taken its heart already.
        var level = Level.InstanceOrNull;
        if (Player.LevelPlay.heart >= (level?.PreHeart ?? 0))
        {
            LevelManager.Instance.AddHeart(-1);
        }

        Player.LevelPlay.winstreak = 0;
        Player.Module<LevelPlayData>().WriteData(upload: true);
        EventManager.BroadcastEvent(NormalEventName.LoseGame);
        level?.ReportQuit();
    }

    private void OnBackToHome()
    {
        if (!m_IsDoneAnim)
        {
            return;
        }

        m_IsDoneAnim = false;
        switch (m_QuitStep)
        {
            case QuitStep.Switches:
                ShowLossesAsync().Forget();
                break;
            case QuitStep.Losses when WinStreak != 0:
                ShowStreakAsync().Forget();
                break;
            default:
                ShowAdsAndBackHome();
                break;
        }
    }

    private async Task ShowLossesAsync()
    {
        (m_QuitStep, m_Dialog.Title) = (QuitStep.Losses, "Exit the Level");
        var score = Level.InstanceOrNull?.GameHandle;
        var special = ItemSO.Instance.CurrentSpecialPicture;
        m_Losses.Show(("icons/heart-broken", 1), ("icons/star", score?.Star ?? 0), (special, score?.Special ?? 0));
        m_Mascot.Play("idle_sad", loop: true);
        await TurnPageAsync(m_Switches, m_LossesPage);
        m_IsDoneAnim = true;
    }

    private async Task ShowStreakAsync()
    {
        m_QuitStep = QuitStep.Streak;
        m_WinStreakBar.Value = (float)WinStreak / MaxStreak;
        m_Mascot.Play("idle_cry", loop: true);
        await TurnPageAsync(m_LossesPage, m_StreakPage);
        DrainStreak();
        m_IsDoneAnim = true;
    }

    private void DrainStreak()
    {
        m_WinStreakBar.Bar.FillTo(0, StreakDrainSeconds).Eased(Ease.InOutSine).RealTime();
        if (m_Crowns.Children.ElementAtOrDefault(WinStreak - 1) is { } crown)
        {
            Topple(crown);
        }
    }

    private void ShowAdsAndBackHome()
    {
        LoseGame();

        // The ad may take a step to appear, and a level that has been given up must not be resumed.
        Interactable = false;
        if (SeesInterstitials)
        {
            AdManager.Instance.ShowInterstitialAd("quit", DoBackHome);
        }
        else
        {
            DoBackHome();
        }
    }

    private void DoBackHome()
    {
        GameManager.Instance.LoadHome();
        OnClose();
    }
}
