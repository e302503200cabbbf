using Tidymart.Game.Board.Records;
using Tidymart.Game.Core;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Features.GoldenCollection;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.InGame;
using Tidymart.Game.Flow.Options;
using Tidymart.Game.Flow.Win;
using Tidymart.Game.Levels.Skills;

namespace Tidymart.Game.Levels;

// What a win books and pays, up to the win screen.
public sealed partial class Level
{
    /// <summary>The first level that counts towards the win streak, and at which the streak earns time.</summary>
    public const int FirstStreakLevel = 10;

    private const float PayOutDelaySeconds = 1.5f;
    private const float FanfareDelaySeconds = 0.5f;
    private const float CurtainDelaySeconds = 0.8f;

    /// <summary>Starts the win if nothing is left, also out of a loss, and tells whether the level is won.</summary>
    private bool WinIfEmpty()
    {
        if (GameHandle.State != GameState.Win && ItemHandle.IsWin)
        {
            UI.Mascot.MascotState = MascotState.Win;
            OnWin().Forget();
        }

        return GameHandle.State == GameState.Win;
    }

    private async Task OnWin()
    {
        var level = Player.LevelPlay.level;
        GameHandle.Win();
        PiggyBank.AddCoin(PiggyBank.CoinsPerWin);
        Broadcast(NormalEventName.WinGame);
        LevelReports.Won(GetTimePlay());
        HoldTouch();
        SkillManager.Instance.OnLock(true);
        UI.OnStateEnd();
        if (!IsBuilder)
        {
            CloseMenus();
        }

        // In the step that empties the board, so that the win is saved with the piggy bank's coins or not at all:
        // a game that is closed or cut off while the win is being shown keeps it. The waits only pace the show.
        BookWin(level);
        PayWin(level);
        LevelReports.Achievements(GameHandle.Star);
        await Wait.RealSeconds(PayOutDelaySeconds);

        GameHandle.ShowLandedFlights();
        UI.OnWin();
        await Wait.RealSeconds(FanfareDelaySeconds);

        AudioManager.Instance.Pause(Audio.Type.Music);
        AudioManager.Instance.Play(AudioEnum.Victory);
        if (!IsBuilder)
        {
            await Wait.RealSeconds(CurtainDelaySeconds);
            (LevelManager.Instance.LevelStar, LevelManager.Instance.IsWin) = (GameHandle.Star, true);

            GameManager.Instance.ShowFeature<LoadingWin>();
        }
    }

    /// <summary>
    /// Closes a pause menu opened as the board was cleared: quitting from it would take a heart and the streak from a
    /// level already saved as won, and its stopped time would hold the curtain, which takes no taps.
    /// </summary>
    private static void CloseMenus()
    {
        foreach (var menu in GameManager.Instance.Descendants<SettingPanel>().ToList())
        {
            menu.OnClose();
        }
    }

    /// <summary>A listener that fails must not cost the player the win.</summary>
    private void Broadcast(NormalEventName name) => World.Guard(() => EventManager.BroadcastEvent(name));

    private void BookWin(int level)
    {
        if (LevelData.levelType == LevelType.Hard)
        {
            DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.WinHardLevel, 1);
        }

        DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.WinStreak, 1);
        Player.LevelPlay.winstreak += level >= FirstStreakLevel ? 1 : 0;
        Player.LevelPlay.level++;
        LevelChest.AddLevelCollected();
        Player.Module<LevelPlayData>().WriteData(upload: true);
        if (level > GameData.m_LevelMax)
        {
            GameData.SetLevelLoopGenerateNeed(true);
            GameManager.Instance.ForceGenerateLoopLevel();
        }
    }

    private void PayWin(int level)
    {
        GameHandle.LandFlights();
        CurrencyManager.Instance.AddStar(GameHandle.Star);
        GameData.AddSpecial(GameHandle.Special);
        GoldenCollectionManager.Instance.AddSpecial(GameHandle.Special);
        DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.CollectGood, GameHandle.Special);
        if (level != 0)
        {
            GameHandle.OnBonusEndGame();
        }
    }
}
