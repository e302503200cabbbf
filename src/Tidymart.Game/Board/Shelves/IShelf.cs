namespace Tidymart.Game.Board.Shelves;

/// <summary>What a board asks of a shelf.</summary>
public interface IShelf
{
    /// <summary>Play has started: a travelling shelf sets off.</summary>
    void OnStart();

    /// <summary>Deals up to <paramref name="amount"/> items into empty queue places, for a layer if asked to.</summary>
    void SpawnQueue(int amount, bool minusLayer);

    /// <summary>Pulls the queue forward if the front row is empty, refills the queue, and clears a row that matches.</summary>
    void Check();

    /// <summary>Moves every queued item into its front slot.</summary>
    void PushRow();

    /// <summary>Deals one item into one empty front slot.</summary>
    void FillOneTime();

    /// <summary>Deals an item into every empty front slot.</summary>
    void FillAll();

    /// <summary>The number of empty front slots.</summary>
    int EmptySlot();

    /// <summary>The matches still needed elsewhere before the shelf opens; 0 when it is open.</summary>
    int LockTurnLeft();

    /// <summary>Invites the player to open the shelf, if it is locked.</summary>
    void RecommendUnlock();
}
