using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Options;
using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.SecondMode.Hud;

/// <summary>The stall's awning, with the level's number, its clock, its coins and the pause button.</summary>
public sealed partial class PS_InGamePanel : Node
{
    private int m_TargetCoin;

    public void SetUp(int level, PS_LevelData data)
    {
        m_Level.Text = Phrase.Of("Stall Level", ("index", level));
        m_TargetCoin = data.TargetCoin();
        m_CoinBar.Show(0, m_TargetCoin);
        SetTime(data.timePlay);
    }

    /// <summary>Shows the nearest whole second.</summary>
    public void SetTime(float timeLeft) =>
        m_TimeFrame.SetTime(MathF.Round(timeLeft, MidpointRounding.AwayFromZero), useAnim: true);

    public void SetCoin(int amount)
    {
        m_CoinBar.Show(amount, m_TargetCoin);
        CoinRect.Bump();
    }

    /// <summary>Play is over: the clock stops throbbing, and there is nothing left to pause.</summary>
    public void OnStop()
    {
        Interactable = false;
        m_TimeFrame.OnStop();
    }

    private static void OnOpenSetting() => GameManager.Instance.ShowFeature<SettingPanel>();
}
