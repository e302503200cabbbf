namespace Tidymart.Game.Board.Records;

/// <summary>A shelf that travels along a lane.</summary>
public sealed class MovingShelfData : NormalShelfData
{
    public Direction m_Direction;

    /// <summary>World units per second.</summary>
    public float m_SpeedScale = 1;

    /// <summary>The lane: shelves of one group re-enter behind each other.</summary>
    public int m_Group;

    public MovingShelfData()
    {
    }

    public MovingShelfData(Vector2 pos, Direction direction, float speedScale = 1) =>
        (m_Pos, m_Direction, m_SpeedScale) = (pos, direction, speedScale);

    public override IEnumerable<string> Problems() =>
        base.Problems().Concat(new Rules().Defined(m_Direction).Finite(m_SpeedScale));
}
