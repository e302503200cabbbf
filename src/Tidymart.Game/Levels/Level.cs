using Tidymart.Game.Board;
using Tidymart.Game.Board.Dealing;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Core;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Levels.Scoring;
using Tidymart.Game.Levels.Skills;

namespace Tidymart.Game.Levels;

/// <summary>
/// One play of a level of the main mode. This file builds and fills the board; the others start play, resolve each move,
/// settle a win or a loss, and carry out the skills and boosters.
/// </summary>
public sealed partial class Level : SceneSingleton<Level>
{
    private const float TutorialSeconds = 9_999_999;

    /// <summary>What the camera shows at least, in world units, before a level widens it.</summary>
    private static readonly Vector2 s_CameraFrame = new(11, 24);

    private readonly Node m_CameraRink = new Node().Named("CameraRink").Sized(1);
    private readonly LevelBackdrop m_Backdrop = new();
    private readonly BoardFixtures m_Fixtures = new();
    private readonly CameraAutoFit m_CameraFit;
    private IDisposable? m_TouchHold;
    private bool m_IsDoneSetUp;

    public Level()
    {
        m_CameraFit = new CameraAutoFit(m_CameraRink);
        ShelfHandle = new ShelfHandle(this);
        ItemHandle = new ItemHandle(this);
        GameHandle = new GameHandle(this);
        Add([m_Backdrop, m_CameraRink, m_CameraFit, m_Fixtures, ShelfHandle, GameHandle]);
    }

    /// <summary>Whether the level stands in the authoring tool, where it starts by itself and leads to no other screen.</summary>
    public bool IsBuilder { get; init; }

    public ShelfHandle ShelfHandle { get; }

    public ItemHandle ItemHandle { get; }

    public GameHandle GameHandle { get; }

    /// <summary>The record being played. The tutorial has none of its own, and so counts as an easy level.</summary>
    public LevelData LevelData { get; set; } = new() { emptySlot = 3 };

    /// <summary>The authored level being played, which past the last one is not the player's level number.</summary>
    public int LevelIndex { get; set; }

    public Difficulty Difficulty => LevelData.difficulty;

    public LevelType LevelType => LevelData.levelType;

    /// <summary>The front slots that the first fill leaves free.</summary>
    public int EmptySlot => LevelData.emptySlot;

    /// <summary>Whether the level is won, or lost and not revived.</summary>
    public bool IsOver => GameHandle.IsOver;

    /// <summary>What the screen shows of the world in a level with this camera margin.</summary>
    public static Rect ViewFor(Vector2 cameraBuf) => CameraAutoFit.ViewOfArea(s_CameraFrame + cameraBuf);

    /// <summary>Builds the record's shelves, still empty, and fits the camera to them.</summary>
    public void Initialize()
    {
        ShelfHandle.Init(LevelData);
        m_Backdrop.Show(LevelData);
        m_CameraRink.Scale = s_CameraFrame + LevelData.cameraBuf;
        m_CameraFit.Initialize();
        m_Fixtures.SetUp(LevelData);
        UI.SetTime(LevelData.timePlay);
    }

    /// <summary>Deals the first items and winds the clock.</summary>
    public void SetUp() => SetUpAsync().Forget();

    /// <summary>Takes over the tutorial's hand-placed board, which is ready at once.</summary>
    public void InitTutorial()
    {
        SkillManager.Instance.Init();
        Tutorial.SetState(0);
        m_Backdrop.Show(LevelData);
        ShelfHandle.SetUpTutorial();
        ItemHandle.SetUpTutorial();
        GameHandle.SetUp(TutorialSeconds);
        UI.SetUp(0, TutorialSeconds);
        ShowPanelAsync().Forget();
        IsStarted = false;
        DoneStartLevel();
    }

    public void Clear()
    {
        ShelfHandle.UpdateReferences();
        ItemHandle.Clear();
        ShelfHandle.Clear();
    }

    /// <summary>For the authoring tool: takes another record's settings, and keeps the shelves that stand on the board.</summary>
    public void UpdateReferences(LevelData data)
    {
        LevelData.difficulty = data.difficulty;
        LevelData.levelType = data.levelType;
        LevelData.pairAmount = data.pairAmount;
        LevelData.emptySlot = data.emptySlot;
        LevelData.timePlay = data.timePlay;
        LevelData.mysteryAmount = data.mysteryAmount;
        LevelData.boundPos = data.boundPos;
        LevelData.cameraBuf = data.cameraBuf;
        LevelData.itemType = [.. data.itemType];
        ShelfHandle.UpdateReferences();
    }

    /// <summary>Ends any drag and keeps touches off the board, whatever else holds or releases them.</summary>
    private void HoldTouch() => m_TouchHold ??= ControllerManager.Instance.HoldTouch();

    private void ReleaseTouch()
    {
        m_TouchHold?.Dispose();
        m_TouchHold = null;
    }

    private async Task SetUpAsync()
    {
        SkillManager.Instance.OnLock(true);
        await Wait.Until(() => AssetsManager.Instance.Loaded);

        m_IsDoneSetUp = IsStarted = false;
        HoldTouch();
        ItemHandle.SetUp(LevelData);
        ShelfHandle.SetUp();
        GameHandle.SetUp(LevelData.timePlay);
        UI.SetUp(Player.LevelPlay.level, LevelData.timePlay);
        UI.Interactable = false;
        SkillManager.Instance.Init();
        TakeBoosterPicks();
        m_IsDoneSetUp = true;
        DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.StartLevel, 1);
        if (IsBuilder)
        {
            ActiveLevel();
        }
    }
}
