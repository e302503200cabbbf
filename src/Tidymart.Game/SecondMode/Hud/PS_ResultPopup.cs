using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow;
using Tidymart.Game.Levels;

namespace Tidymart.Game.SecondMode.Hud;

/// <summary>Says how a level of Plumstall ended and what it scored, and leads home.</summary>
public sealed partial class PS_ResultPopup(PS_GameHandle score) : BasePopUp
{
    private bool IsWin => score.State == GameState.Win;

    public override void OnOpen()
    {
        base.OnOpen();
        m_Coins.Show(score.Coin, score.TargetCoin);
        AudioManager.Instance.Play(IsWin ? AudioEnum.Victory : AudioEnum.Lose);
        if (IsWin)
        {
            m_Confetti.Play();
        }
    }

    private void OnHome()
    {
        OnClose();
        GameManager.Instance.LoadHome();
    }
}
