using Tidymart.Game.Board.Records;

namespace Tidymart.Game.SecondMode.Records;

/// <summary>A one-slot shelf that travels along a lane.</summary>
public sealed class PS_MovingShelfData : PS_NormalShelfData
{
    public Direction direction;

    /// <summary>World units per second.</summary>
    public float speedScale = 1;

    /// <summary>The lane: shelves of one group re-enter behind each other.</summary>
    public int group;

    public override IEnumerable<string> Problems() => base.Problems().Concat(new Rules().Defined(direction).Finite(speedScale));
}
