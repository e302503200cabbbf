using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Board.Dealing;

// What follows the player's pace: the live difficulty and the idle hint.
public sealed partial class ItemHandle
{
    /// <summary>How far the shares of items left and of time left may differ before the difficulty moves.</summary>
    private const float PaceTolerance = 0.35f;

    private Difficulty m_OriDifficulty;
    private int m_BaseItemAmount;

    /// <summary>The live difficulty, which starts as the level's own.</summary>
    public Difficulty Difficulty { get; set; }

    /// <summary>The share of the level's items that is not cleared yet.</summary>
    public float ItemConsumption => ItemsLeft / (float)m_BaseItemAmount;

    /// <summary>One step easier for a player who lags; one harder, up to one above the level's own, for one who races.</summary>
    public void CalculateDifficulty()
    {
        var lag = ItemConsumption - level.GameHandle.TimeConsumption;
        if (lag > PaceTolerance && Difficulty > Difficulty.Easy)
        {
            Difficulty--;
        }
        else if (lag < -PaceTolerance && Difficulty < Difficulty.SuperHard && Difficulty <= m_OriDifficulty)
        {
            Difficulty++;
        }
    }

    /// <summary>Wobbles three front items that could be matched, if there are such.</summary>
    public void OnNoticeItem()
    {
        var hinted = Front.Find(item => ItemAmountById(item.GetFinalId(), isLock: false) >= MatchSize)?.GetFinalId();
        foreach (var item in Front.Where(item => item.GetFinalId() == hinted).Take(MatchSize))
        {
            item.OnNotice();
        }
    }
}
