using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Core;
using Tidymart.Game.Levels;

namespace Tidymart.Game.Board;

/// <summary>Turns touches into moves, in either game mode. It follows the finger, and the held item follows it.</summary>
public class ControllerManager : SceneSingleton<ControllerManager>, IController
{
    /// <summary>The finger's radius in world units.</summary>
    private const float TouchRadius = 0.1f;

    private readonly Holds m_TouchHolds = new();
    private (IItem Item, Slot Slot)? m_Held;
    private IDisposable? m_Switch;

    /// <summary>Raised after every touch that began over a shelf, whether it lifted an item or not.</summary>
    public event Action? m_OnStartDrag;

    /// <summary>Raised whenever a held item is let go.</summary>
    public event Action? m_OnEndDrag;

    /// <summary>
    /// Whether touches reach the board: they do when nobody holds them off. Writing it works one switch among the holds;
    /// switching off sends a held item back.
    /// </summary>
    public bool Enable
    {
        get => !m_TouchHolds.IsHeld;
        set
        {
            if (!value)
            {
                m_Switch ??= HoldTouch();
            }
            else
            {
                m_Switch?.Dispose();
                m_Switch = null;
            }
        }
    }

    private ILevel Level => field ??= BoardLevel.Find<ILevel>();

    /// <summary>Holds touch on the board, if the scene has one, for as long as a popup lives.</summary>
    public static void HoldTouchDuring(Node popup)
    {
        if (InstanceOrNull is { } controller)
        {
            popup.WhenDestroyed(controller.HoldTouch().Dispose);
        }
    }

    /// <summary>Sends a held item back and keeps touches off the board until the result is disposed.</summary>
    public IDisposable HoldTouch()
    {
        var hold = m_TouchHolds.Take();
        LetGo();
        return hold;
    }

    public IItem? GetItem() => m_Held?.Item;

    public void SetTouchBegan(Slot slot, IItem item)
    {
        if (!item.IsReserved)
        {
            m_Held = (item, slot);
            item.GetMoving().StartDrag(this);
        }
    }

    public void SetTouchEnded(Slot? newSlot)
    {
        if (newSlot is null || m_Held is not var (item, origin))
        {
            LetGo();
            return;
        }

        origin.OnItemOut();
        newSlot.OnItemIn(item);
        item.GetMoving().ChangeAnchor(newSlot);
    }

    /// <summary>Ends the drag if it is this item that the player holds.</summary>
    public void EndDragOf(IItem item)
    {
        if (GetItem() == item)
        {
            LetGo();
        }
    }

    protected override void OnUpdate()
    {
        if (!Enable || Touch.Phase == TouchPhase.None)
        {
            LetGo();
            return;
        }

        Position = Touch.Position;
        if (Touch.Phase == TouchPhase.Began && !Touch.BeganOnUi)
        {
            BeginTouch();
        }
        else if (Touch.Phase == TouchPhase.Ended && m_Held is not null)
        {
            Level.OnEndInteract();
            HitTest()?.DropDown(Position);
            LetGo();
        }
    }

    private void BeginTouch()
    {
        // A new press can follow a cancelled touch without a step in between.
        LetGo();
        if (HitTest() is not { } shelf)
        {
            Log.Info($"Hit began nothing!");
            return;
        }

        shelf.LiftUp(Position);
        Level.OnStartInteract();
        m_OnStartDrag?.Invoke();
    }

    private void LetGo()
    {
        if (m_Held is var (item, _))
        {
            m_Held = null;
            item.GetMoving().StopDrag();
            m_OnEndDrag?.Invoke();
        }
    }

    /// <summary>Shelves stand edge to edge, so the one right under the finger wins over one that is only grazed.</summary>
    private ISlotInteract? HitTest() => (ISlotInteract?)World.Root.Descendants<ISlotInteract>()
        .OfType<Node>()
        .Where(node => node is { IgnoresTouches: false, IsActiveInHierarchy: true } && node.Overlaps(Position, TouchRadius))
        .MaxBy(node => node.Overlaps(Position, 0));
}
