/*
 * Ties the level's state to the panel through the game handle's change events, so code that scores
 * or spends time alters only the handle and the counters follow. The start sequence awaits the two
 * tasks here in turn, the panel's opening and then the streak's bonus time, before boosters act.
 */
using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Flow.InGame;
using Tidymart.Game.Flow.Templates;

namespace Tidymart.Game.Levels;

// The level's ties to the panel round its board.
public sealed partial class Level
{
    public InGamePanel UI => field ??= InGamePanel.Instance;

    protected override void OnInitialization()
    {
        GameHandle.m_OnTimeChange += UI.SetTime;
        GameHandle.m_OnComboChange += UI.SetCombo;
        GameHandle.m_OnComboChange += UI.Mascot.SetCombo;
        GameHandle.m_OnComboTimeChange += UI.SetTimeCombo;
        GameHandle.m_OnStarChange += UI.SetStarAmount;
        GameHandle.m_OnSpecialChange += UI.SetSpecialAmount;
        GameHandle.TimeOverChanged += UI.SetTimeOver;
        GameHandle.FreezeChanged += UI.OnUseTimeStop;
        GameHandle.ClockBoosted += (timeLeft, _) => UI.OnClockBooster(timeLeft);
        GameHandle.StreakBoosted += UI.OnGetBonusWinStreak;
    }

    private Task ShowPanelAsync()
    {
        UI.Mascot.OnStartLevel();
        UI.Activate();
        // The tutorial does not await this, so its board is playable while the panel still opens.
        return Wait.Until(() => UI.IsDoneOpenAnim);
    }

    private async Task GrantStreakTimeAsync()
    {
        // At level 10 a streak of 1 passes; a streak of 0 ends the task at once.
        if (Player.LevelPlay is { level: >= FirstStreakLevel, winstreak: >= 1 and var streak })
        {
            var bonus = AssetsManager.Instance.Spawn<TimeBonusWinStreak>(Entity.TimeBonusWinStreak, UI.SpecialPool);
            bonus.Activate(streak, GameHandle.OnGetWinStreakBonus);
            await Wait.Until(() => bonus.IsDoneAnim);
        }
    }
}
