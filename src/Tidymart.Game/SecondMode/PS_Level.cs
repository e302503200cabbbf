using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Levels.Base;
using Tidymart.Game.SecondMode.Hud;
using Tidymart.Game.SecondMode.Orders;
using Tidymart.Game.SecondMode.Records;
using Tidymart.Game.SecondMode.Shelves;

namespace Tidymart.Game.SecondMode;

/// <summary>
/// One play of a level of Plumstall, in which goods are carried from the shelves to the customers' orders. This file builds
/// the level and starts it; the others serve its board and end it.
/// </summary>
public sealed partial class PS_Level : BaseLevel<PS_Level>
{
    private readonly Node m_Tracks = new();

    public PS_Level()
    {
        ShelfHandle = new PS_ShelfHandle(this);
        GameHandle = new PS_GameHandle(this);
        OrderHandle = new PS_OrderHandle(this);
        GameHandle.m_OnTimeChange += InGamePanel.SetTime;
        GameHandle.m_OnCoinChange += InGamePanel.SetCoin;

        // The order bar comes before the shelves, so that it takes a drop before a conveyor that passes under it.
        Add([Surfaces.Backdrop("plumstall/stall"), OrderHandle, m_Tracks, ShelfHandle, ItemHandle, GameHandle, InGamePanel]);
    }

    /// <summary>Whether the level stands in the authoring tool, where its end saves nothing and shows no result.</summary>
    public bool IsBuilder { get; init; }

    public override PS_ShelfHandle ShelfHandle { get; }

    public override PS_ItemHandle ItemHandle { get; } = new();

    public override PS_GameHandle GameHandle { get; }

    public PS_OrderHandle OrderHandle { get; }

    public PS_InGamePanel InGamePanel { get; } = new();

    /// <summary>The record being played; a blank one until the level is given its own.</summary>
    public PS_LevelData Data { get; set; } = new() { emptySlot = 3 };

    /// <summary>Builds the record's shelves, still empty.</summary>
    public override void Init()
    {
        ShelfHandle.Init(Data);
        LayTracks();
        base.Init();
    }

    /// <summary>Deals the first goods, winds the clock and opens the first order.</summary>
    public override void SetUp() => SetUpAsync().Forget();

    public override void Activate()
    {
        OrderHandle.OnPushOrder();
        InGamePanel.Interactable = !IsOver;
        base.Activate();
    }

    /// <summary>Starts the clock and the conveyors, unless they have started or the level is not ready.</summary>
    public void OnStartGame()
    {
        if (m_IsSetUp && !m_IsStarted && !IsOver)
        {
            GameHandle.OnStartPlay();
            ShelfHandle.OnStartPlay();
            m_IsStarted = true;
        }
    }

    public void Clear()
    {
        ShelfHandle.UpdateReferences();
        ShelfHandle.Clear();
        ItemHandle.Clear();
        LayTracks();
    }

    /// <summary>Takes new settings and orders, and keeps the shelves that stand on the board.</summary>
    public void UpdateReferences(
        Difficulty difficulty, LevelType levelType, int emptySlot, float timePlay, IEnumerable<PS_OrderData> orderList)
    {
        (Data.difficulty, Data.levelType, Data.emptySlot, Data.timePlay) = (difficulty, levelType, emptySlot, timePlay);
        Data.order = [.. orderList];
        ShelfHandle.UpdateReferences();
        LayTracks();
    }

    /// <summary>A whole record of the level, with its shelves where they stand now.</summary>
    public PS_LevelData OnCreateData() => new()
    {
        difficulty = Data.difficulty,
        levelType = Data.levelType,
        emptySlot = Data.emptySlot,
        timePlay = Data.timePlay,
        order = [.. Data.order],
        normalShelf = [.. ShelfHandle.Normal.Select(shelf => shelf.Data)],
        fourSlotShelf = [.. ShelfHandle.FourSlot.Select(shelf => shelf.Data)],
        fiveSlotShelf = [.. ShelfHandle.FiveSlot.Select(shelf => shelf.Data)],
        oneSlotMovingShelf = [.. ShelfHandle.OneSlotMoving.Select(shelf => shelf.MovingShelfData)],
    };

    private async Task SetUpAsync()
    {
        await Wait.Until(() => AssetsManager.Instance.Loaded);
        m_IsSetUp = false;
        GameHandle.SetUp(Data);
        ShelfHandle.SetUp();
        OrderHandle.SetUp(Data);
        InGamePanel.SetUp(LevelIndex, Data);
        base.SetUp();
        m_IsSetUp = true;
        Activate();
    }

    private void LayTracks()
    {
        m_Tracks.DestroyChildren();
        m_Tracks.Add(ShelfHandle.OneSlotMoving
            .SelectMany(shelf => LaneTrack.For(shelf.LocalPosition, shelf.Conveyor.Direction, ShelfArt.OneSlotWidth))
            .DistinctBy(track => (track.Axis, track.Offset)));
    }
}
