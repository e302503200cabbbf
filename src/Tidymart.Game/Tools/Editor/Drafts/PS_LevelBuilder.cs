/*
 * Holds the editable draft of a Plumstall level: its orders and its shelves. Import appends a
 * record's orders and shelves to the draft, and Export builds a new record from them, sorted by
 * kind. Export also supplies the play test, while scenery and fixtures are made from the draft
 * directly. StartPlay needs the scene from CreatePlayScene to be up, since it looks for the holder
 * there.
 */
using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Levels;
using Tidymart.Game.SecondMode;
using Tidymart.Game.SecondMode.Orders;
using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.Tools.Editor.Drafts;

/// <summary>A level of Plumstall in the making.</summary>
public sealed class PS_LevelBuilder(string folder) : BaseLevelBuilder(folder, firstLevel: 0)
{
    private const int NewOrderWishes = 3;

    public List<PS_OrderData> Orders { get; } = [];

    /// <summary>
    /// These match the four shelf lists in Export; a kind without a list there would be lost on
    /// saving.
    /// </summary>
    public override IReadOnlyList<ShelfKind> Kinds { get; } =
        [ShelfKind.Normal, ShelfKind.Four, ShelfKind.Five, ShelfKind.OneMoving];

    /// <summary>
    /// Centred on the origin and twice the camera's default half height tall. A half height of 5
    /// and an aspect of 0.5 give a view 5 wide and 10 high.
    /// </summary>
    public override Rect View => Rect.Around(Anchors.Centre, new Vector2(Screen.Aspect, 1) * 2 * Camera.DefaultHalfHeight);

    /// <summary>
    /// Only the top edge is moved, down to the counter's edge, so that shelves are placed clear of
    /// the orders.
    /// </summary>
    public override Rect Room => View with { Max = View.Max with { Y = PS_OrderHandle.CounterEdge } };

    public override bool? IsPlayWon => PS_Level.Instance.IsOver ? PS_Level.Instance.GameHandle.State == GameState.Win : null;

    public void AddOrder() => Orders.Add(new PS_OrderData(NewOrderWishes));

    public override void CleanUp()
    {
        base.CleanUp();
        Orders.Clear();
    }

    public override Node CreateScenery() => new()
    {
        new Image("plumstall/stall").Fill(),
        new Image("plumstall/market").Docked(Anchors.Top),
        new Image("plumstall/counter").Docked(Anchors.Top, 0, -PS_OrderHandle.CounterTop),
    };

    /// <summary>
    /// Conveyors that share an axis and an offset share a track, so it is drawn once however many
    /// of them run along it.
    /// </summary>
    public override Node CreateFixtures() => new()
    {
        Shelves.Where(shelf => shelf.Kind.Travels)
            .SelectMany(shelf => LaneTrack.For(shelf.Position, shelf.Direction, shelf.Kind.Size.X))
            .DistinctBy(track => (track.Axis, track.Offset)),
    };

    public override Node[] CreatePlayScene() => PS_LevelHolder.SceneAround(new PS_Level { IsBuilder = true });

    public override void StartPlay() => Scenes.Find<PS_LevelHolder>()!.Initialize(Export(), LevelIndex);

    protected override BaseLevelData Parse(string name, string json) => Assets.Parse<PS_LevelData>(name, json);

    /// <summary>
    /// Both lists are added to, so they must be empty beforehand or the old draft would mix with
    /// the loaded one.
    /// </summary>
    protected override void Import(BaseLevelData level)
    {
        var data = (PS_LevelData)level;
        Orders.AddRange(data.order);
        Import(ShelfKind.Normal, data.normalShelf);
        Import(ShelfKind.Four, data.fourSlotShelf);
        Import(ShelfKind.Five, data.fiveSlotShelf);
        Shelves.AddRange(data.oneSlotMovingShelf.Select(lane => new DraftShelf(ShelfKind.OneMoving)
        {
            Position = lane.pos,
            Direction = lane.direction,
            Speed = lane.speedScale,
            Group = lane.group,
        }));
    }

    protected override PS_LevelData Export() => WithSettings(new PS_LevelData
    {
        order = [.. Orders],
        normalShelf = RecordsOf(ShelfKind.Normal, Standing),
        fourSlotShelf = RecordsOf(ShelfKind.Four, Standing),
        fiveSlotShelf = RecordsOf(ShelfKind.Five, Standing),
        oneSlotMovingShelf = RecordsOf(ShelfKind.OneMoving, Travelling),
    });

    protected override void OnNewLevel() => AddOrder();

    /// <summary>
    /// Keeps only the position: a lock turn set on the draft is not saved in this mode.
    /// </summary>
    private static PS_NormalShelfData Standing(DraftShelf shelf) => new() { pos = shelf.Position };

    private static PS_MovingShelfData Travelling(DraftShelf shelf) =>
        new() { pos = shelf.Position, direction = shelf.Direction, speedScale = shelf.Speed, group = shelf.Group };

    private void Import(ShelfKind kind, List<PS_NormalShelfData> records) =>
        Shelves.AddRange(records.Select(record => new DraftShelf(kind) { Position = record.pos }));
}
