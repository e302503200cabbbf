namespace Tidymart.Game.Board.Records;

/// <summary>A shelf that stands in a falling column.</summary>
public sealed class DropShelfData : NormalShelfData
{
    public DropShelfData()
    {
    }

    public DropShelfData(Vector2 pos) => m_Pos = pos;
}
