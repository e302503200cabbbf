using Tidymart.Game.Core;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Game.Levels;
using Tidymart.Game.SecondMode;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Flow.Options;

// The way out of a level: each press shows more of what quitting costs, and the last one quits.
public sealed partial class SettingPanel
{
    private const float PageOutSeconds = 0.2f;

    private QuitStep m_QuitStep;
    private bool m_IsDoneAnim = true;

    private enum QuitStep
    {
        Switches,
        Losses,
        Streak,
    }

    private static int WinStreak => Player.LevelPlay.winstreak;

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
            // Nothing is at stake in Plumstall.
            case QuitStep.Switches when PS_Level.InstanceOrNull is not null:
                DoBackHome();
                break;
            case QuitStep.Switches:
                ShowLossesAsync().Forget();
                break;
            case QuitStep.Losses when WinStreak != 0:
                ShowStreakAsync().Forget();
                break;
            default:
                ShowAdsAndBackHome().Forget();
                break;
        }
    }

    private async Task ShowLossesAsync()
    {
        (m_QuitStep, m_Dialog.Title) = (QuitStep.Losses, "Exit the Level");
        m_Counter.Mascot.Play("idle_sad", loop: true);
        await m_Switches.TurnToAsync(m_LossPages, PageOutSeconds);
        m_IsDoneAnim = true;
    }

    private async Task ShowStreakAsync()
    {
        m_QuitStep = QuitStep.Streak;
        m_Counter.Mascot.Play("idle_cry", loop: true);
        await m_LossPages.ShowStreakAsync(PageOutSeconds, topplesCrown: WinStreak <= WinStreakMeter.MaxStreak);
        m_IsDoneAnim = true;
    }

    private void GiveUp()
    {
        LoseGame();

        // The ad may take a step to appear, and a level that has been given up must not be resumed.
        Interactable = false;
    }

    private async Task ShowAdsAndBackHome()
    {
        if (!await TreasureHuntMgr.Instance.GiveUpAsync(this, GiveUp))
        {
            m_IsDoneAnim = true;
            return;
        }

        if (AdManager.SeesInterstitials)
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
