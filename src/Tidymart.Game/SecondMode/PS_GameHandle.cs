using Tidymart.Game.Levels;
using Tidymart.Game.Levels.Base;
using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.SecondMode;

/// <summary>The clock, the coins and the state of a level of Plumstall. The coins are its score, and buy nothing.</summary>
public sealed class PS_GameHandle(PS_Level level) : BaseGameHandle
{
    private const float LastStretchSeconds = 30;

    public event Action<int>? m_OnCoinChange;

    public event Action<float>? m_OnTimeChange;

    public GameState State { get; set; }

    public float TimeLeft { get; private set; }

    /// <summary>The seconds for which the clock has run.</summary>
    public float TimePlay { get; private set; }

    /// <summary>Whether the clock has run into its last half minute.</summary>
    public bool IsTimeOver { get; private set; }

    public int Coin { get; private set; }

    public int TargetCoin { get; private set; }

    public void SetUp(PS_LevelData data) => (TimeLeft, State, TargetCoin) = (data.timePlay, GameState.Pause, data.TargetCoin());

    public void OnStartPlay() => State = State == GameState.Ready ? GameState.Play : State;

    public void OnGetCoin()
    {
        Coin++;
        m_OnCoinChange?.Invoke(Coin);
    }

    protected override void OnUpdate()
    {
        if (State != GameState.Play)
        {
            return;
        }

        TimePlay += Time.Delta;
        TimeLeft = Math.Max(TimeLeft - Time.Delta, 0);
        IsTimeOver = TimeLeft < LastStretchSeconds;
        m_OnTimeChange?.Invoke(TimeLeft);
        if (TimeLeft == 0)
        {
            level.OnOutOfTimeLevel();
        }
    }
}
