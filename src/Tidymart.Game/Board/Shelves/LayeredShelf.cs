namespace Tidymart.Game.Board.Shelves;

/// <summary>A shelf that is dealt a limited number of queue rows; the base of both modes' plain shelves.</summary>
public abstract class LayeredShelf(int slotCount) : QueuedShelf(slotCount)
{
    /// <summary>Set once a deal found no layer left or was refused.</summary>
    private bool m_IsLockSpawn;

    /// <summary>The queue rows that the shelf may still receive.</summary>
    public int LayersLeft { get; private set; }

    public bool EnableLiftUp { get; set; } = true;

    public bool EnableDropDown { get; set; } = true;

    public override bool CanDeal => LayersLeft > 0 && !m_IsLockSpawn && !IsLocked;

    public override void ResumeDealing()
    {
        base.ResumeDealing();
        LayersLeft++;
        m_IsLockSpawn = false;
    }

    public override void SpawnQueue(int amount, bool minusLayer)
    {
        if (LayersLeft <= 0)
        {
            m_IsLockSpawn = true;
            return;
        }

        LayersLeft -= minusLayer ? 1 : 0;
        m_IsLockSpawn |= !DealQueue(amount);
    }

    public override void LiftUp(Vector2 pos)
    {
        if (!CanInteract)
        {
            Log.Info($"Can not LiftUp {Name}");
        }
        else if (!EnableLiftUp)
        {
            Log.Info($"LiftUp Disable {Name}");
        }
        else
        {
            OnTouched(pos);
        }
    }

    public override void DropDown(Vector2 pos)
    {
        var isOpen = CanInteract && !IsLocked;
        Controller.SetTouchEnded(isOpen && EnableDropDown ? FreeSlotFor(pos) : null);
        if (isOpen && !EnableDropDown)
        {
            Log.Info($"DropDown Disable {Name}");
        }
    }

    protected override void OnInitialize() => LayersLeft = Level.LayerAmount;

    /// <summary>Answers a touch that the shelf is free to answer.</summary>
    protected virtual void OnTouched(Vector2 pos) => LiftNearest(pos, LiftReach);

    protected override bool Refill()
    {
        if (m_IsLockSpawn)
        {
            IsLockPush = true;
            return false;
        }

        SpawnQueue(Level.NextQueueAmount, minusLayer: true);
        return true;
    }
}
