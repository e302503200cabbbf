/*
 * Stands in for the real level in shelf tests, so that a test decides which goods lie where and
 * what the pool deals. Start builds a running scene around it, Put and its shorthands add shelves
 * and seat goods from strings, and Move plays a drag. The shelves call back through IMatchLevel
 * for goods, matches and interaction, and the level answers from its pool and counts the calls.
 * FrontOf and QueueOf turn the shelves back into the same letters for comparison.
 */
using System.Diagnostics.CodeAnalysis;
using Tidymart.Game.Board;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow.Templates;
using Tidymart.Playtest;

namespace Tidymart.Tests.Board;

/// <summary>A level that the test lays out and deals. A letter is a good, a small one its mystery twin, "." a gap.</summary>
internal sealed class ScriptedLevel : Node, IMatchLevel
{
    private const int Colours = 7;

    private ScriptedLevel()
    {
    }

    public Playthrough Game { get; private set; } = null!;

    public Queue<char> Pool { get; private init; } = [];

    public List<IItem> Front { get; } = [];

    public List<IItem> Behind { get; } = [];

    public int Matches { get; private set; }

    public int Checks { get; private set; }

    public int StartInteracts { get; private set; }

    public int EndInteracts { get; private set; }

    /// <summary>
    /// Stays as given to Start, while ItemDataAmount falls with each letter dealt from the pool.
    /// </summary>
    public int LayerAmount { get; private init; }

    public int NextQueueAmount => 3;

    public int ItemDataAmount => Pool.Count;

    /// <summary>Whether the rest of the pool is kept for the dispensers.</summary>
    public bool IsPoolReserved { get; set; }

    private List<Shelf> Shelves => [.. Children.OfType<Shelf>()];

    public static ScriptedLevel Start(string pool = "", int layers = 0, LevelData? fixtures = null)
    {
        var level = new ScriptedLevel { Pool = new(pool), LayerAmount = layers };
        level.Game = Playthrough.Showing(() =>
            new Node { new AudioManager(), new AssetsManager(), new ControllerManager(), level });
        // The fixtures are added once the managers and the level are in the running scene. Without
        // records from the caller they are set up from a default LevelData.
        level.Add(new BoardFixtures()).SetUp(fixtures ?? new LevelData());
        return level;
    }

    public static string FrontOf(Shelf shelf) => string.Concat(shelf.SlotList.Select(slot => LetterOf(slot.Item)));

    public static string QueueOf(Shelf shelf) => string.Concat(shelf.SlotList.Select(slot => LetterOf(slot.QueueItem)));

    public NormalShelf Normal(float y, string front, string queue = "", int lockTurns = 0) =>
        Put(new NormalShelf { Data = new(new(0, y), lockTurns) }, front, queue);

    public DropShelf Crate(float y, string front) => Put(new DropShelf { DropData = new(new(0, y)) }, front);

    public T Put<T>(T shelf, string front = "", string queue = "")
        where T : Shelf
    {
        // Initialize comes before the loop, which needs the shelf's slots to seat the goods in.
        Add(shelf).Initialize();
        (shelf as NormalShelf)?.m_OnMatch += OnMatch;
        foreach (var (index, slot) in shelf.SlotList.Index())
        {
            // A string may be shorter than the row: past its end ElementAtOrDefault gives the zero
            // character, which is no letter, so Seat leaves a gap just as it does for ".".
            slot.Item = Seat(front.ElementAtOrDefault(index), slot, isHide: false);
            slot.QueueItem = Seat(queue.ElementAtOrDefault(index), slot, isHide: true);
        }

        return shelf;
    }

    /// <summary>Drags from one slot to another, and waits for the board to settle unless told otherwise.</summary>
    public void Move(Shelf from, int fromSlot, Shelf to, int toSlot, float thenWait = 2) =>
        Game.Drag(PointOf(from, fromSlot), PointOf(to, toSlot), seconds: 0.1f).Wait(thenWait);

    public static Vector2 PointOf(Shelf shelf, int slot) => Camera.ToScreen(shelf.SlotList[slot].Position);

    public void CheckMatch()
    {
        Checks++;
        // Shelves builds a new list on each read, so a check may add or remove children without
        // disturbing this loop.
        Shelves.ForEach(shelf => shelf.Check());
    }

    public void OnMatch(string id)
    {
        Matches++;
        // A match on one shelf counts towards the locks of all normal shelves, which is how a test
        // opens a locked one by matching elsewhere.
        Shelves.OfType<NormalShelf>().ToList().ForEach(shelf => shelf.BreakLock());
    }

    public bool RequestItemData(
        bool isOneSlot, bool isFront, string priority, bool isLock, [NotNullWhen(true)] out ItemData? itemData) =>
        (itemData = (isOneSlot || !IsPoolReserved) && Pool.TryDequeue(out var letter) ? DataOf(letter) : null) is not null;

    /// <summary>
    /// Takes the moving shelf furthest left whatever the group, so lanes that must not mix cannot
    /// share one scripted level.
    /// </summary>
    public Vector2 GetLastMoving(int groupIndex) =>
        Shelves.OfType<IMovingShelf>().Select(s => s.ShelfPos()).MinBy(edge => edge.X);

    public Vector2 GetLocalPosLastDrop(float x) => Shelves.OfType<DropShelf>().Select(s => s.LocalPosition).MaxBy(pos => pos.Y);

    public void AddFront(IItem item) => Front.Add(item);

    public void RemoveFront(IItem item) => Front.Remove(item);

    public void AddBehind(IItem item) => Behind.Add(item);

    public void RemoveBehind(IItem item) => Behind.Remove(item);

    public void Clear() => DestroyChildren();

    public void OnStartInteract()
    {
        StartInteracts++;
        Shelves.ForEach(shelf => ((IShelf)shelf).OnStart());
    }

    public void OnEndInteract() => EndInteracts++;

    public void PayMatch(Vector2 position)
    {
    }

    public void CheckWin()
    {
    }

    /// <summary>
    /// The place in the alphabet is the id, and the colour repeats after seven letters: "h" has
    /// index 7, so it gets id 7, colour 0 and the mystery flag.
    /// </summary>
    public static ItemData DataOf(char letter)
    {
        var index = char.ToUpperInvariant(letter) - 'A';
        return new ItemData((ColorEnum)(index % Colours), (IdEnum)index, char.IsLower(letter));
    }

    /// <summary>
    /// Reverses DataOf from the id and the mystery flag alone; colour is not needed, as the id
    /// already tells the letters apart.
    /// </summary>
    private static char LetterOf(IItem? item) => item is null ? '.' : (char)((item.GetMystery() ? 'a' : 'A') + (int)item.GetId());

    public static NormalItem? Seat(char letter, Slot slot, bool isHide)
    {
        if (!char.IsLetter(letter))
        {
            return null;
        }

        var item = slot.Add(new NormalItem { Data = DataOf(letter) });
        item.Initialize();
        item.OnSpawn(slot, isHide);
        // A good takes its lock from the shelf that it is seated in, so the lock turns must be set
        // before seating, as Normal does through Data.
        item.SetLock(slot.Ancestor<Shelf>()!.LockTurnLeft() > 0);
        return item;
    }
}
