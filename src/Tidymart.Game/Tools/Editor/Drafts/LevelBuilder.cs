/*
 * Holds the editable draft of a main-mode level and converts it to and from its saved record.
 * Import spreads the record's lists into one list of draft shelves, and Export sorts them back by
 * kind, so a setting or kind must be handled in both to survive a save and a load. Export also
 * feeds the fixtures and the play test, which therefore show what would be saved. StartPlay works
 * through Level.Instance, so a level has to be in place before it runs.
 */
using Tidymart.Game.Board;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Flow;
using Tidymart.Game.Levels;
using Tidymart.Game.Levels.Loading;

namespace Tidymart.Game.Tools.Editor.Drafts;

/// <summary>A level of the main mode in the making.</summary>
public sealed class LevelBuilder(string folder) : BaseLevelBuilder(folder, firstLevel: 1)
{
    private const int NewLevelTriples = 12;

    /// <summary>The share of the screen's height that the panel takes at the top, and the skill bar at the bottom.</summary>
    private const float PanelShare = 0.19f;

    public int PairAmount { get; set; }

    public int MysteryAmount { get; set; }

    /// <summary>
    /// The height of the ledge that Move rests crates on. Setting it moves no crate by itself.
    /// </summary>
    public float BoundPos { get; set; } = LevelData.DefaultBoundPos;

    public Vector2 CameraBuf { get; set; }

    /// <summary>The level's goods.</summary>
    public List<ItemDataSO> ItemInLevel { get; private set; } = [];

    /// <summary>Whether the designer's list of goods is kept; otherwise the level gets the whole catalogue.</summary>
    public bool CustomItem { get; set; } = true;

    public bool StartWithHammer { get; set; }

    public bool StartWithClock { get; set; }

    public bool StartWithBonus { get; set; }

    /// <summary>
    /// The editor lays its tiles out in this order. Each kind here needs its own list in Export and
    /// Import; Five is left out because Export has no list for it.
    /// </summary>
    public override IReadOnlyList<ShelfKind> Kinds { get; } =
        [ShelfKind.Normal, ShelfKind.Moving, ShelfKind.Drop, ShelfKind.One, ShelfKind.OneMoving, ShelfKind.Four];

    public override Rect View => Level.ViewFor(CameraBuf);

    /// <summary>
    /// With a share of 0.19, a view 10 units high loses 1.9 at the top and 1.9 at the bottom, which
    /// leaves 6.2 for shelves.
    /// </summary>
    public override Rect Room => View.Inset(new Insets(0, View.Size.Y * PanelShare));

    /// <summary>
    /// Null while the play test is still running; once it is over, true for a win and false for
    /// whatever other state it ended in.
    /// </summary>
    public override bool? IsPlayWon => Level.Instance.IsOver ? Level.Instance.GameHandle.State == GameState.Win : null;

    public void AddAllItem() => ItemInLevel = [.. ItemSO.Instance.m_ItemDisplay.Select(display => display.m_ItemData)];

    /// <summary>
    /// The list of goods is replaced rather than cleared, because after an import it is the loaded
    /// record's own list. CustomItem and the StartWith choices are not reset here.
    /// </summary>
    public override void CleanUp()
    {
        base.CleanUp();
        (Difficulty, LevelType, PairAmount, MysteryAmount, EmptySlot, TimePlay) = (default, default, 0, 0, 0, 0);
        (BoundPos, CameraBuf, ItemInLevel) = (LevelData.DefaultBoundPos, Vector2.Zero, []);
    }

    public override void Move(DraftShelf shelf, Vector2 point)
    {
        base.Move(shelf, point);
        if (shelf.Kind == ShelfKind.Drop)
        {
            // Works on the position that the base call leaves, so it must come second. With a
            // ledge at -4 and a crate 2 high, the resting height is -3: a crate dropped at -2.7 is
            // within reach and settles there, while one at -2.6 stays.
            shelf.Position = Placing.OnLedge(shelf, shelf.Position, BoundPos);
        }
    }

    public override Node CreateScenery()
    {
        var pictures = DifficultyThemeSO.Instance.Of(LevelType).inGame;
        return new Node { new Image(pictures[0]).Fill(), new Image(pictures[1]).Docked(Anchors.Top) };
    }

    public override Node CreateFixtures()
    {
        var fixtures = new BoardFixtures();
        fixtures.SetUp(Export());
        return fixtures;
    }

    public override Node[] CreatePlayScene() => LevelScene.Around(new Level { IsBuilder = true });

    public override void StartPlay()
    {
        var (game, level) = (GameManager.Instance, Level.Instance);
        (game.UsingHammer, game.UsingClock, game.UsingBonus) = (StartWithHammer, StartWithClock, StartWithBonus);

        // The panel shows the player's level number, and a streak from earlier play tests would add to the clock.
        (Player.LevelPlay.level, Player.LevelPlay.winstreak) = (LevelIndex, 0);
        (LevelManager.Instance.LevelIndex, LevelManager.Instance.LevelType) = (LevelIndex, LevelType);
        (level.LevelData, level.LevelIndex) = (Export(), LevelIndex);
        // These calls come last, once the record, the level number and the boosters of the play
        // test are in place.
        level.Initialize();
        level.SetUp();
    }

    protected override BaseLevelData Parse(string name, string json) => Assets.Parse<LevelData>(name, json);

    /// <summary>
    /// Shelves are appended, so the list must be empty beforehand. Kinds imported later also win a
    /// press where shelves overlap, since the board picks the last match.
    /// </summary>
    protected override void Import(BaseLevelData level)
    {
        var data = (LevelData)level;
        (PairAmount, MysteryAmount, BoundPos, CameraBuf) = (data.pairAmount, data.mysteryAmount, data.boundPos, data.cameraBuf);
        ItemInLevel = data.itemType;
        Import(ShelfKind.Normal, data.normalShelf);
        Import(ShelfKind.Moving, data.movingShelf);
        Import(ShelfKind.OneMoving, data.oneSlotMovingShelf);
        Import(ShelfKind.Drop, data.dropShelf);
        Import(ShelfKind.One, data.oneSlotShelf);
        Import(ShelfKind.Four, data.fourSlotShelf);
    }

    /// <summary>
    /// Builds a new record on each call. Goods chosen twice are written once, in order of first
    /// appearance: a, b, a becomes a, b.
    /// </summary>
    protected override LevelData Export() => WithSettings(new LevelData
    {
        pairAmount = PairAmount,
        mysteryAmount = MysteryAmount,
        boundPos = BoundPos,
        cameraBuf = CameraBuf,
        itemType = [.. ItemInLevel.Distinct()],
        normalShelf = RecordsOf(ShelfKind.Normal, Standing),
        movingShelf = RecordsOf(ShelfKind.Moving, Travelling),
        oneSlotMovingShelf = RecordsOf(ShelfKind.OneMoving, Travelling),
        dropShelf = RecordsOf(ShelfKind.Drop, shelf => new DropShelfData(shelf.Position) { m_LockTurn = shelf.LockTurn }),
        oneSlotShelf = RecordsOf(
            ShelfKind.One, shelf => new OneSlotShelfData(shelf.Position, shelf.ItemAmount) { m_LockTurn = shelf.LockTurn }),
        fourSlotShelf = RecordsOf(ShelfKind.Four, Standing),
    });

    protected override void OnNewLevel() => PairAmount = NewLevelTriples;

    /// <summary>
    /// Changes the draft's own list and not just the record, which is why LevelEditor.Save
    /// refreshes the side panel afterwards.
    /// </summary>
    protected override void Complete()
    {
        if (!CustomItem)
        {
            AddAllItem();
        }
    }

    private static NormalShelfData Standing(DraftShelf shelf) => new(shelf.Position, shelf.LockTurn);

    private static MovingShelfData Travelling(DraftShelf shelf) =>
        new(shelf.Position, shelf.Direction, shelf.Speed) { m_LockTurn = shelf.LockTurn, m_Group = shelf.Group };

    /// <summary>
    /// The record's own type decides which extra settings are read; a crate matches neither case
    /// and brings only its position and lock turn. Settings that a record lacks keep the defaults
    /// of DraftShelf.
    /// </summary>
    private void Import(ShelfKind kind, IEnumerable<NormalShelfData> records)
    {
        foreach (var record in records)
        {
            var shelf = new DraftShelf(kind) { Position = record.m_Pos, LockTurn = record.m_LockTurn };
            if (record is MovingShelfData lane)
            {
                (shelf.Direction, shelf.Speed, shelf.Group) = (lane.m_Direction, lane.m_SpeedScale, lane.m_Group);
            }
            else if (record is OneSlotShelfData dispenser)
            {
                shelf.ItemAmount = dispenser.m_ItemAmount;
            }

            Shelves.Add(shelf);
        }
    }
}
