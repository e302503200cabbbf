using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;

namespace Tidymart.Game.Levels.Skills;

/// <summary>An item on its way under the hammer. Its slot still holds it, but nothing can lift, push or match it.</summary>
internal sealed class ClaimedItem
{
    private readonly IDisposable m_Reservation;
    private readonly Slot m_Slot;

    public ClaimedItem(IItem item)
    {
        Item = item;

        // Reserving sends a held item home, so only then is its parent sure to be its slot.
        m_Reservation = item.Reserve();
        m_Slot = (Slot)item.GetTransform().Parent!;
    }

    public IItem Item { get; }

    /// <summary>Bursts the item and empties its place.</summary>
    public void Clear()
    {
        Item.OnMatch();
        m_Reservation.Dispose();
        if (Item.GetHide())
        {
            m_Slot.OnQueueItemOut();
        }
        else
        {
            m_Slot.OnItemOut();
        }
    }
}
