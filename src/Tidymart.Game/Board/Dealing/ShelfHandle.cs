using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Levels;

namespace Tidymart.Game.Board.Dealing;

/// <summary>
/// The shelves of one level, which are its children. This file makes and lists them; the others fill them, count their
/// slots and check them. A shelf that is destroyed leaves every list.
/// </summary>
public sealed partial class ShelfHandle(Level level) : Node
{
    private readonly List<NormalShelf> m_Normal = [];
    private readonly List<MovingShelf> m_Moving = [];
    private readonly List<OneSlotMovingShelf> m_OneSlotMoving = [];
    private readonly List<DropShelf> m_Drop = [];
    private readonly List<OneSlotShelf> m_OneSlot = [];
    private readonly List<FourSlotShelf> m_FourSlot = [];

    /// <summary>Every shelf, in the order in which shelves are prepared, checked and started.</summary>
    private readonly List<Shelf> m_Shelf = [];

    /// <summary>The plain three-slot shelves; each shelf is in the list of its own kind only.</summary>
    public IReadOnlyList<NormalShelf> Normal => m_Normal;

    public IReadOnlyList<MovingShelf> Moving => m_Moving;

    public IReadOnlyList<OneSlotMovingShelf> OneSlotMoving => m_OneSlotMoving;

    public IReadOnlyList<DropShelf> Drop => m_Drop;

    public IReadOnlyList<OneSlotShelf> OneSlot => m_OneSlot;

    public IReadOnlyList<FourSlotShelf> FourSlot => m_FourSlot;

    /// <summary>The shelves of every kind, once the board is set up.</summary>
    public IReadOnlyList<Shelf> Shelves => m_Shelf;

    public int ShelfCount => m_Shelf.Count;

    /// <summary>Makes a level's shelves, still empty.</summary>
    public void Init(LevelData levelData)
    {
        EmptyKindLists();
        levelData.normalShelf.ForEach(data => CreateNormal(data));
        levelData.movingShelf.ForEach(data => CreateMoving(data));
        levelData.oneSlotMovingShelf.ForEach(data => CreateOneSlotMoving(data));
        levelData.dropShelf.ForEach(data => CreateDrop(data));
        levelData.oneSlotShelf.ForEach(data => CreateOneSlot(data));
        levelData.fourSlotShelf.ForEach(data => CreateFour(data));
    }

    public NormalShelf CreateNormal(NormalShelfData data) => Create(Entity.NormalShelf, m_Normal, shelf => shelf.Data = data);

    public MovingShelf CreateMoving(MovingShelfData data) =>
        Create(Entity.MovingShelf, m_Moving, shelf => shelf.MovingData = data);

    public OneSlotMovingShelf CreateOneSlotMoving(MovingShelfData data) =>
        Create(Entity.OneSlotMovingShelf, m_OneSlotMoving, shelf => shelf.MovingShelfData = data);

    public DropShelf CreateDrop(DropShelfData data) => Create(Entity.DropShelf, m_Drop, shelf => shelf.DropData = data);

    public OneSlotShelf CreateOneSlot(OneSlotShelfData data) =>
        Create(Entity.OneSlotShelf, m_OneSlot, shelf => shelf.OneSlotData = data);

    public FourSlotShelf CreateFour(NormalShelfData data) => Create(Entity.FourSlotShelf, m_FourSlot, shelf => shelf.Data = data);

    /// <summary>Lists the shelves that stand on the board by kind, however they came there.</summary>
    public void UpdateReferences()
    {
        EmptyKindLists();
        m_Normal.AddRange(Children.OfType<NormalShelf>().Where(shelf => shelf.GetType() == typeof(NormalShelf)));
        m_Moving.AddRange(Children.OfType<MovingShelf>());
        m_OneSlotMoving.AddRange(Children.OfType<OneSlotMovingShelf>());
        m_Drop.AddRange(Children.OfType<DropShelf>());
        m_OneSlot.AddRange(Children.OfType<OneSlotShelf>());
        m_FourSlot.AddRange(Children.OfType<FourSlotShelf>());
    }

    /// <summary>Destroys the listed shelves.</summary>
    public void Clear()
    {
        Array.ForEach(ShelvesByKind(), shelf => shelf.DestroyNow());
        EmptyKindLists();
        m_Shelf.Clear();
    }

    private Shelf[] ShelvesByKind() => [.. m_Normal, .. m_Moving, .. m_Drop, .. m_OneSlot, .. m_OneSlotMoving, .. m_FourSlot];

    private T Create<T>(Entity entity, List<T> kind, Action<T> applyRecord)
        where T : Shelf
    {
        var shelf = AssetsManager.Instance.Spawn<T>(entity, this);
        applyRecord(shelf);
        kind.Add(shelf);
        shelf.WhenDestroyed(() =>
        {
            kind.Remove(shelf);
            m_Shelf.Remove(shelf);
        });
        return shelf;
    }

    private void EmptyKindLists()
    {
        m_Normal.Clear();
        m_Moving.Clear();
        m_OneSlotMoving.Clear();
        m_Drop.Clear();
        m_OneSlot.Clear();
        m_FourSlot.Clear();
    }
}
