namespace Tidymart.Game.Board.Records;

/// <summary>The way that a lane of shelves travels.</summary>
public enum Direction
{
    Up,
    Down,
    Left,
    Right,
}
