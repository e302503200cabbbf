using Tidymart.Game.Board.Records;
using Tidymart.Platform.Files;

namespace Tidymart.Game.Tools.Editor.Drafts;

/// <summary>
/// The level being designed and the folder that it belongs to, in either game mode. A play test gets a record of its own, so
/// nothing that happens in play can reach a file.
/// </summary>
public abstract class BaseLevelBuilder(string folder, int firstLevel)
{
    public const int LastLevel = 99_998;

    private const float ResavePauseSeconds = 0.01f;
    private const float NewLevelSeconds = 180;
    private const int NewLevelEmptySlots = 3;

    /// <summary>A level of many shelves takes a few KiB.</summary>
    private static readonly FileRule LevelFile = FileRule.ReadWhole("a level", FileRule.Mebibyte);

    /// <summary>The level's text when it was last loaded, begun or saved.</summary>
    private string? m_SavedText;

    public int FirstLevel { get; } = firstLevel;

    /// <summary>The level number to load or save.</summary>
    public int LevelIndex { get; set; } = firstLevel;

    /// <summary>The number of the level on the board; null until one is loaded or begun.</summary>
    public int? LoadedIndex { get; private set; }

    public Difficulty Difficulty { get; set; }

    public LevelType LevelType { get; set; }

    public int EmptySlot { get; set; }

    public float TimePlay { get; set; }

    public List<DraftShelf> Shelves { get; } = [];

    /// <summary>The outcome of the last action, for the designer to read.</summary>
    public (Phrase Text, bool IsProblem) Status { get; set; }

    public bool HasUnsavedChanges => LoadedIndex is not null && LevelText.Of(Export()) != m_SavedText;

    /// <summary>Whether saving would write over a level other than the one on the board.</summary>
    public bool WouldReplaceAnother => LoadedIndex is { } loaded && loaded != LevelIndex && Exists(LevelIndex);

    /// <summary>The kinds of shelf that the mode has.</summary>
    public abstract IReadOnlyList<ShelfKind> Kinds { get; }

    /// <summary>What the screen shows of the world when the level is played.</summary>
    public abstract Rect View { get; }

    /// <summary>The part of the <see cref="View"/> that the level's panel leaves free.</summary>
    public abstract Rect Room { get; }

    /// <summary>How the play test stands: null while it runs, and then whether it was won.</summary>
    public abstract bool? IsPlayWon { get; }

    private string LevelName => NameOf(LevelIndex);

    public bool Exists(int number) => LooseFiles.Exists(PathOf(number));

    /// <summary>Begins an empty level under the first number that has no file.</summary>
    public void NewLevel()
    {
        CleanUp();
        LevelIndex = Enumerable.Range(FirstLevel, LastLevel).First(number => !Exists(number));
        (Difficulty, LevelType, EmptySlot, TimePlay) = (default, default, NewLevelEmptySlots, NewLevelSeconds);
        OnNewLevel();
        MarkSaved();
        Status = ("Click a shelf to add it, or drag it onto the board.", false);
    }

    /// <summary>Replaces the draft by the file's level. When that is missing or bad, the draft stays as it is.</summary>
    public bool LoadLevel()
    {
        if (!Exists(LevelIndex))
        {
            return Refuse($"{LevelName} is not existing!");
        }

        return Attempt(() =>
        {
            var data = Parse(LevelName, LooseFiles.ReadText(PathOf(LevelIndex), LevelFile));
            CleanUp();
            (Difficulty, LevelType, EmptySlot, TimePlay) = (data.difficulty, data.levelType, data.emptySlot, data.timePlay);
            Import(data);
            MarkSaved();
            Status = (Phrase.Of("Level {index} loaded.", ("index", LevelIndex)), false);
        });
    }

    /// <summary>Writes the level's file, unless the game would refuse to load it.</summary>
    public bool SaveLevel() => Prepare() && Attempt(() =>
    {
        LooseFiles.Replace(PathOf(LevelIndex), LevelFile, LevelText.Of(Export()));
        MarkSaved();
        Log.Info($"Level saved successfully!");
        Status = ("Level saved successfully!", false);
    });

    /// <summary>Readies the draft to be saved or played; false, with the reason in the status, when it cannot be.</summary>
    public bool Prepare()
    {
        if (LoadedIndex is null)
        {
            return Refuse("Load a level or begin a new one first.");
        }

        Complete();
        return Export().Problems().FirstOrDefault() is not { } problem || Refuse($"{LevelName}: {problem}");
    }

    /// <summary>Loads and saves every level in turn, up to the first that is missing or fails.</summary>
    public async Task RefreshAllLevel(Waits wait)
    {
        for (LevelIndex = FirstLevel; LevelIndex <= LastLevel && LoadLevel(); LevelIndex++)
        {
            await wait.RealSeconds(ResavePauseSeconds);
            if (!SaveLevel())
            {
                return;
            }

            Log.Warning($"Resave {LevelName} successfully!");
        }

        if (LevelIndex > FirstLevel && !Exists(LevelIndex))
        {
            LevelIndex--;
            Status = (Phrase.Of("Every level up to {index} was saved again.", ("index", LevelIndex)), false);
        }
    }

    public virtual void CleanUp() => Shelves.Clear();

    /// <summary>Adds a shelf with the default settings, at the origin unless another stands there.</summary>
    public DraftShelf CreateShelf(ShelfKind kind) => Place(new DraftShelf(kind));

    public DraftShelf Duplicate(DraftShelf shelf) => Place(shelf.Copy());

    /// <summary>Puts a shelf at the tidy place nearest a point.</summary>
    public virtual void Move(DraftShelf shelf, Vector2 point) => shelf.Position = Placing.Snap(shelf, point, Shelves);

    /// <summary>What lies behind and around the board in play, in the screen's units.</summary>
    public abstract Node CreateScenery();

    /// <summary>The ledges, belts and rails that the shelves call for, in world units.</summary>
    public abstract Node CreateFixtures();

    /// <summary>The nodes of a scene in which the draft can be played; <see cref="StartPlay"/> deals it.</summary>
    public abstract Node[] CreatePlayScene();

    public abstract void StartPlay();

    /// <exception cref="AssetException">The game would refuse the level.</exception>
    protected abstract BaseLevelData Parse(string name, string json);

    /// <summary>Takes over the shelves and the mode's own settings from a record that <see cref="Parse"/> made.</summary>
    protected abstract void Import(BaseLevelData level);

    /// <summary>A fresh record of the draft.</summary>
    protected abstract BaseLevelData Export();

    protected abstract void OnNewLevel();

    /// <summary>Fills in what the designer has left to the tool.</summary>
    protected virtual void Complete()
    {
    }

    protected T WithSettings<T>(T level)
        where T : BaseLevelData
    {
        (level.difficulty, level.levelType, level.emptySlot, level.timePlay) = (Difficulty, LevelType, EmptySlot, TimePlay);
        return level;
    }

    protected List<T> RecordsOf<T>(ShelfKind kind, Func<DraftShelf, T> record) =>
        [.. Shelves.Where(shelf => shelf.Kind == kind).Select(record)];

    private static string NameOf(int number) => $"Level_{number}";

    private string PathOf(int number) => Path.Combine(folder, $"{NameOf(number)}.json");

    private DraftShelf Place(DraftShelf shelf)
    {
        shelf.Position = Placing.FreePlace(shelf, Shelves, Room);
        Shelves.Add(shelf);
        return shelf;
    }

    private void MarkSaved() => (LoadedIndex, m_SavedText) = (LevelIndex, LevelText.Of(Export()));

    private bool Attempt(Action fileWork)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (Exception error) when (error is AssetException or IOException or UnauthorizedAccessException)
        {
            return Refuse(error.Message);
        }
    }

    private bool Refuse(string reason)
    {
        Log.Warning($"{reason}");
        Status = (Phrase.Literal(reason), true);
        return false;
    }
}
