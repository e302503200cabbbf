using System.Diagnostics.CodeAnalysis;
using Tidymart.Game.Board.Items;

namespace Tidymart.Game.Board.Shelves;

/// <summary>A place for one front item and one queued behind it. The items that stand in it are its only children.</summary>
public sealed class Slot : Node
{
    private const float PushSeconds = 0.12f;
    private const float EmptyPushSeconds = 0.1f;

    public event Action? m_OnItemOut;

    public event Action<IItem>? m_OnItemIn;

    /// <summary>Raised when a push has ended, with the item that it brought forward, if any.</summary>
    public event Action<IItem?>? m_OnPushRow;

    /// <summary>The front item. Setting it raises nothing.</summary>
    public IItem? Item { get; set; }

    public IItem? QueueItem { get; set; }

    public bool IsEmpty => Item is null;

    public bool IsQueueEmpty => QueueItem is null;

    public bool IsPushing { get; private set; }

    public bool TryGetItem([NotNullWhen(true)] out IItem? item) => (item = Item) is not null;

    public void OnItemIn(IItem item)
    {
        Item = item;
        m_OnItemIn?.Invoke(item);
    }

    public void OnItemOut()
    {
        Item = null;
        m_OnItemOut?.Invoke();
    }

    public void OnQueueItemOut() => QueueItem = null;

    /// <summary>Makes the queued item the front item at once, unless the front is taken, and waits for it to arrive.</summary>
    public async Task OnPushRow()
    {
        IsPushing = true;
        var pushed = IsEmpty ? QueueItem : null;
        if (pushed is not null)
        {
            (Item, QueueItem) = (pushed, null);
            pushed.OnPushRow();
        }

        await Wait.Seconds(pushed is null ? EmptyPushSeconds : PushSeconds);
        IsPushing = false;
        m_OnPushRow?.Invoke(pushed);
    }
}
