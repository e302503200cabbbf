using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Tools.Editor.Drafts;

/// <summary>A shelf being designed. It has the settings of every kind, and its kind says which of them are saved.</summary>
public sealed class DraftShelf(ShelfKind kind)
{
    public ShelfKind Kind => kind;

    public Vector2 Position { get; set; }

    public int LockTurn { get; set; }

    public Direction Direction { get; set; }

    public float Speed { get; set; } = new MovingShelfData().m_SpeedScale;

    public int Group { get; set; }

    public int ItemAmount { get; set; } = new OneSlotShelfData().m_ItemAmount;

    public Rect Bounds => new(Position - (kind.Size / 2), Position + (kind.Size / 2));

    public DraftShelf Copy() => (DraftShelf)MemberwiseClone();
}
