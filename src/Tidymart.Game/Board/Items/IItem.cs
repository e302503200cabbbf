namespace Tidymart.Game.Board.Items;

/// <summary>One good on a board: in a front slot, queued behind one, or on its way between two.</summary>
public interface IItem
{
    /// <summary>Whether a skill has claimed the item, so that it can be neither lifted nor matched by a shelf.</summary>
    bool IsReserved { get; }

    /// <summary>Claims the item until the result is disposed. If the player is holding it, it goes back to its slot.</summary>
    IDisposable Reserve();

    void Initialize();

    /// <summary>Seats the item in a slot, in front or queued, enters it in the level's lists and fades it in.</summary>
    void OnSpawn(Node parent, bool isHide);

    /// <summary>Takes the item off the level's lists and bursts it. The caller empties its slot.</summary>
    void OnMatch();

    /// <summary>Brings a queued item to the front.</summary>
    void OnPushRow();

    /// <summary>Wobbles, to catch an idle player's eye.</summary>
    void OnNotice();

    IMoving GetMoving();

    IDisplay GetDisplay();

    string GetFinalId();

    bool GetMystery();

    IdEnum GetId();

    ColorEnum GetColor();

    void SetData(ColorEnum color, IdEnum id, bool isMystery);

    /// <summary>Whether the item stands on a shelf that is still locked.</summary>
    bool GetLock();

    void SetLock(bool status);

    /// <summary>Whether the item waits in a queue place.</summary>
    bool GetHide();

    void SetHide(bool status);

    Node GetTransform();
}
