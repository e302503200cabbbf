using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Board.Shelves;

/// <summary>An ordinary shelf on wheels, which travels along its lane once play has started.</summary>
public sealed class MovingShelf : NormalShelf, IMovingShelf
{
    public MovingShelf() => Conveyor = Add(new Conveyor());

    public Conveyor Conveyor { get; }

    /// <summary>The shelf's record; reading it takes a fresh snapshot.</summary>
    public MovingShelfData MovingData
    {
        get => Conveyor.Snapshot(LockTurnLeft());
        set
        {
            Data = value;
            Conveyor.Apply(value);
        }
    }

    protected override Node Layout() => ShelfArt.Standalone("board/shelf-moving");

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Conveyor.Initialize(Level);
    }

    protected override void OnStartPlay() => Conveyor.EnableMoving = true;
}
