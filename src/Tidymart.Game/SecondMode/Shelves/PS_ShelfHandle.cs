using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Levels.Base;
using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.SecondMode.Shelves;

/// <summary>The shelves of the stall, which are its children: it makes, fills, counts and checks them.</summary>
public sealed class PS_ShelfHandle(PS_Level level) : BaseShelfHandle
{
    /// <summary>The queue rows that a standing shelf receives, the first one included.</summary>
    public const int LayerAmount = 5;

    private const int FirstQueueAmount = 2;

    /// <summary>The shelves that were made or gathered, in the order in which they came.</summary>
    private readonly List<Shelf> m_Listed = [];

    private readonly List<Shelf> m_Shelf = [];

    /// <summary>The three-slot shelves; the wider ones are not among them.</summary>
    public IEnumerable<PS_NormalShelf> Normal =>
        m_Listed.OfType<PS_NormalShelf>().Where(shelf => shelf is not (PS_FourSlotShelf or PS_FiveSlotShelf));

    public IEnumerable<PS_FourSlotShelf> FourSlot => m_Listed.OfType<PS_FourSlotShelf>();

    public IEnumerable<PS_FiveSlotShelf> FiveSlot => m_Listed.OfType<PS_FiveSlotShelf>();

    public IEnumerable<PS_OneSlotMoving> OneSlotMoving => m_Listed.OfType<PS_OneSlotMoving>();

    /// <summary>The shelves in play, kind by kind, once the board is set up.</summary>
    public IReadOnlyList<Shelf> Shelves => m_Shelf;

    public int FrontEmptySlotCount => m_Listed.Sum(static shelf => shelf.EmptySlot());

    public int BehindEmptySlotCount => m_Listed.Sum(static shelf => shelf.EmptyQueueSlot());

    /// <summary>The slots of the three-slot shelves alone, by which the first fill is measured.</summary>
    public int SlotCount => Normal.Sum(static shelf => shelf.SlotCount);

    /// <summary>Makes a level's shelves, still empty.</summary>
    public void Init(PS_LevelData levelData)
    {
        m_Listed.Clear();
        levelData.normalShelf.ForEach(data => CreateNormal(data));
        levelData.fourSlotShelf.ForEach(data => CreateFourSlot(data));
        levelData.fiveSlotShelf.ForEach(data => CreateFiveSlot(data));
        levelData.oneSlotMovingShelf.ForEach(data => CreateOneSlotMoving(data));
    }

    public PS_NormalShelf CreateNormal(PS_NormalShelfData data) => CreateStanding(Entity.PS_NormalShelf, data);

    public PS_NormalShelf CreateFourSlot(PS_NormalShelfData data) => CreateStanding(Entity.PS_FourSlotShelf, data);

    public PS_NormalShelf CreateFiveSlot(PS_NormalShelfData data) => CreateStanding(Entity.PS_FiveSlotShelf, data);

    public PS_OneSlotMoving CreateOneSlotMoving(PS_MovingShelfData data)
    {
        var shelf = Create<PS_OneSlotMoving>(Entity.PS_OneSlotMovingShelf);
        shelf.MovingShelfData = data;
        return shelf;
    }

    /// <summary>Deals every shelf a good, fills random slots down to the level's free ones, and queues a row.</summary>
    public void SetUp()
    {
        m_Shelf.AddRange([.. Normal, .. FourSlot, .. FiveSlot, .. OneSlotMoving]);
        foreach (var shelf in m_Shelf)
        {
            shelf.Initialize();
            shelf.FillOneTime();
        }

        if (m_Shelf.Count > 0)
        {
            FillAtRandom(SlotCount - level.ItemHandle.Front.Count - level.Data.emptySlot);
        }

        m_Shelf.ForEach(static shelf => shelf.SpawnQueue(FirstQueueAmount, minusLayer: true));
    }

    public void OnStartPlay() => m_Shelf.ForEach(static shelf => ((IShelf)shelf).OnStart());

    /// <summary>Has every shelf whose front row is empty pull its queue forward.</summary>
    public void CheckMatch() => m_Shelf.ForEach(static shelf => shelf.Check());

    /// <inheritdoc cref="Lanes.RearEdgeOf"/>
    public Vector2 GetLastMoving(int groupIndex) => Lanes.RearEdgeOf(m_Shelf, groupIndex);

    /// <summary>Lists the shelves that stand on the board, however they came there.</summary>
    public void UpdateReferences()
    {
        m_Listed.Clear();
        m_Listed.AddRange(Children.OfType<Shelf>());
    }

    /// <summary>Destroys the listed shelves.</summary>
    public void Clear()
    {
        m_Listed.ForEach(static shelf => shelf.DestroyNow());
        m_Listed.Clear();
        m_Shelf.Clear();
    }

    private PS_NormalShelf CreateStanding(Entity entity, PS_NormalShelfData data)
    {
        var shelf = Create<PS_NormalShelf>(entity);
        shelf.Data = data;
        return shelf;
    }

    private T Create<T>(Entity entity)
        where T : Shelf
    {
        var shelf = AssetsManager.Instance.Spawn<T>(entity, this);
        m_Listed.Add(shelf);
        return shelf;
    }

    /// <summary>One shelf is drawn even when no good is due.</summary>
    private void FillAtRandom(int amount)
    {
        do
        {
            var shelf = Rng.Pick(m_Shelf);
            if (shelf.EmptySlot() > 0)
            {
                shelf.FillOneTime();
                amount--;
            }
        }
        while (amount > 0 && FrontEmptySlotCount > 0);
    }
}
