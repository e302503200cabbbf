using Tidymart.Game.Core.Audio;
using Tidymart.Game.Home.Chests;
using Tidymart.Game.Services.Review;

namespace Tidymart.Game.Flow.Win;

// The level chest, which every win fills a little.
public sealed partial class WinPanel
{
    private const float ChestCountSeconds = 0.8f;

    private bool m_IsChestDue;

    /// <summary>Counts the chest's bar up, and opens the chest if that fills it.</summary>
    public void ShowAnimLevelChest()
    {
        m_IsChestDue = LevelChest.LevelCollected() >= LevelChest.Target();
        CountChest().Then(OnChestCounted);
    }

    public void OnShowLevelRewardComplete()
    {
        Log.Info($"OnShowLevelRewardComplete");
        m_IsChestDue = false;
        RatePrompt.ShowRate();
        CountChest();
    }

    /// <summary>The chest's popup flies its rewards to this screen, which therefore has to stay until they have landed.</summary>
    private Task UntilChestIsCollected() => Wait.Until(() => !m_IsChestDue);

    private Tween CountChest()
    {
        var target = LevelChest.Target();
        AudioManager.Instance.Play(AudioEnum.Increase);
        return this.CountFrom(0, LevelChest.LevelCollected(), ChestCountSeconds, step => m_LevelChestBar.Show(step, target));
    }

    private void OnChestCounted()
    {
        m_Chest.Bump();
        if (m_IsChestDue)
        {
            OpenChest();
        }
        else
        {
            RatePrompt.ShowRate();
        }
    }

    private void OpenChest()
    {
        m_LevelChestFx1.Play();
        m_LevelChestFx2.Play();
        var popup = GameManager.Instance.ShowFeature<LevelChestRewardPopup>();
        popup.LoadData(LevelChest.GetRewardList());
        popup.SetReceiveHandler(this, OnShowLevelRewardComplete);
        popup.Granting += LevelChest.AddPhase;
    }
}
