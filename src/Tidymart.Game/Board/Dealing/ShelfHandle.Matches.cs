using Tidymart.Game.Board.Shelves;

namespace Tidymart.Game.Board.Dealing;

// The check of the whole board, and what a match anywhere does to its locks.
public sealed partial class ShelfHandle
{
    /// <summary>Has every shelf check itself, and completes when none is clearing a match any more.</summary>
    public Task CheckMatch()
    {
        m_Shelf.ForEach(static shelf => shelf.Check());
        return Wait.Until(() => !m_Shelf.Exists(static shelf => shelf is NormalShelf { IsChecking: true }));
    }

    /// <summary>Completes when no plain or moving shelf is busy with its row.</summary>
    public Task WaitForPushing() => Wait.Until(() => m_Normal.Concat(m_Moving).All(static shelf => shelf.CanInteract));

    /// <summary>Counts a cleared triple, whoever cleared it, and takes one turn off every lock.</summary>
    public void OnMatch(string pairId)
    {
        level.OnMatch(pairId);
        foreach (var shelf in (NormalShelf[])[.. m_Normal, .. m_FourSlot, .. m_Drop, .. m_Moving])
        {
            shelf.BreakLock();
        }
    }

    /// <summary>Has the last locked shelf invite the player to open it.</summary>
    public void RecommendUnlockShelf() => m_Shelf.FindLast(static shelf => !IsOpen(shelf))?.RecommendUnlock();
}
