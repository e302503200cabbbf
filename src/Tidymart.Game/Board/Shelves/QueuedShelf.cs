namespace Tidymart.Game.Board.Shelves;

/// <summary>A shelf that pulls its queued row forward when its front row is empty, and is then dealt a new one.</summary>
public abstract class QueuedShelf(int slotCount) : Shelf(slotCount)
{
    private const float RefillSeconds = 0.15f;

    /// <summary>Set once no more rows will come; from then on an empty front row is pushed only while items are queued.</summary>
    protected bool IsLockPush { get; set; }

    public override void Check()
    {
        if (!IsLockPush || !IsQueueEmpty)
        {
            PushRow();
        }
    }

    /// <summary>Pulls the queued row forward, unless an item still stands in front.</summary>
    public override void PushRow()
    {
        if (IsFrontEmpty && !IsPushing && !IsQueueReserved)
        {
            PushRowAsync().Forget();
        }
    }

    public override void ResumeDealing() => IsLockPush = false;

    /// <summary>Deals the row that follows a push; false when the shelf has known for a while that none will come.</summary>
    protected abstract bool Refill();

    private async Task PushRowAsync()
    {
        await WhileBusy(async () =>
        {
            await Wait.All(SlotList.Select(slot => slot.OnPushRow()));
            if (Refill())
            {
                await Wait.Seconds(RefillSeconds);
            }
        });

        // The whole board is checked, since the new row can also end a stuck board or have spent the last layer.
        Level.CheckMatch();
    }
}
