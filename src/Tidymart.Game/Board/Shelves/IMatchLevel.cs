namespace Tidymart.Game.Board.Shelves;

/// <summary>What shelves that clear triples ask of their level besides.</summary>
public interface IMatchLevel : IShelfLevel
{
    /// <summary>The number of items still in the pool.</summary>
    int ItemDataAmount { get; }

    /// <summary>The local position of the highest drop shelf in a column.</summary>
    Vector2 GetLocalPosLastDrop(float x);

    /// <summary>Sends the praise, the stars and now and then a special item from a shelf's world position.</summary>
    void PayMatch(Vector2 position);

    /// <summary>Starts the win if nothing is left.</summary>
    void CheckWin();
}
