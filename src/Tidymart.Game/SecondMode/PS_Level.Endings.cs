using Tidymart.Game.Board;
using Tidymart.Game.Levels;
using Tidymart.Game.SecondMode.Hud;
using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.SecondMode;

// The win and the loss. A level has one of them, once, and neither touches the hearts, the streak or a currency.
public sealed partial class PS_Level
{
    private const float ResultDelaySeconds = 0.6f;

    private IDisposable? m_TouchHold;

    /// <summary>Whether the level is won or lost.</summary>
    public bool IsOver => GameHandle.State is GameState.Win or GameState.Lose;

    public override Task OnWin() => EndAsync(GameState.Win);

    public override Task OnLose() => EndAsync(GameState.Lose);

    /// <summary>Wins the level as it stands, whatever orders are left.</summary>
    public void CheckState() => OnWin().Forget();

    public void OnOutOfTimeLevel() => OnLose().Forget();

    /// <summary>The win comes when the order bar has closed; neither the clock nor the pause menu may get in before it.</summary>
    public void OnLastOrderServed() => StopPlay(GameState.End);

    protected override void OnExtinction() => m_TouchHold?.Dispose();

    private void StopPlay(GameState state)
    {
        GameHandle.State = state;
        InGamePanel.OnStop();
    }

    private async Task EndAsync(GameState ending)
    {
        if (IsOver)
        {
            return;
        }

        StopPlay(ending);
        m_TouchHold = ControllerManager.Instance.HoldTouch();
        if (IsBuilder)
        {
            return;
        }

        if (ending == GameState.Win)
        {
            PS_GameData.AddLevel(1);
        }

        await Wait.Until(() => GameHandle.Coin == OrderHandle.CoinsPaid);
        await Wait.Seconds(ResultDelaySeconds);

        // It is the level's own, so that it cannot follow a player who has quit meanwhile.
        Add(new PS_ResultPopup(GameHandle)).OnOpen();
    }
}
