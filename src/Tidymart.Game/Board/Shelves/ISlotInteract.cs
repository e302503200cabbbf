namespace Tidymart.Game.Board.Shelves;

/// <summary>What the controller asks of whatever is under the finger. Positions are in world units.</summary>
public interface ISlotInteract
{
    /// <summary>A touch began here; tell the controller which item it lifts, if any.</summary>
    void LiftUp(Vector2 pos);

    /// <summary>A held item was released here; tell the controller which slot takes it, or that none does.</summary>
    void DropDown(Vector2 pos);
}
