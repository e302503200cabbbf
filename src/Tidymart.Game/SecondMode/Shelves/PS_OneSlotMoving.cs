using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.SecondMode.Orders;
using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.SecondMode.Shelves;

/// <summary>The stall's conveyor shelf, which never runs out of goods. Under the counter it is out of reach.</summary>
public sealed class PS_OneSlotMoving : OneSlotMovingShelf
{
    /// <summary>The shelf's record; reading it takes a fresh snapshot.</summary>
    public new PS_MovingShelfData MovingShelfData
    {
        get
        {
            var lane = base.MovingShelfData;
            return new() { pos = lane.m_Pos, direction = lane.m_Direction, speedScale = lane.m_SpeedScale, group = lane.m_Group };
        }

        set => base.MovingShelfData = new MovingShelfData(value.pos, value.direction, value.speedScale) { m_Group = value.group };
    }

    protected override Entity ItemTemplate => Entity.PS_Item;

    protected override void OnUpdate() => IgnoresTouches = Position.Y > PS_OrderHandle.CounterEdge;
}
