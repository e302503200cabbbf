/*
 * Plays small fixture boards and checks what the level's shelf handle reports about them: free
 * slots and fullness, the highest crate near a column, and the lists of shelves by kind. Each test
 * builds its own board, changes it before or during play, and then reads the handle's answers.
 */
using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;
using static Tidymart.Tests.Levels.LevelScripts;

namespace Tidymart.Tests.Board;

public sealed class BoardCountTests
{
    /// <summary>
    /// A locked third shelf takes its free slot out of the front count (1 to 0) and its three out
    /// of the count behind (9 to 6), but not out of the count of empty slots. An emptied dispenser
    /// changes nothing, while an emptied trolley adds one to each count.
    /// </summary>
    [Theory]
    [InlineData(0, "", false, 1, 1, 9)]
    [InlineData(2, "", true, 0, 1, 6)]
    [InlineData(2, "dispenser", true, 0, 1, 6)]
    [InlineData(2, "trolley", false, 1, 2, 7)]
    public void The_board_is_full_when_no_open_shelf_and_no_trolley_has_room(
        int thirdShelfLocks, string emptyExtra, bool isFull, int frontEmpty, int emptySlots, int behindEmpty)
    {
        using var game = Play("AAB BBC CD.", adjust: board =>
        {
            board.normalShelf[2].m_LockTurn = thirdShelfLocks;
            board.oneSlotShelf = emptyExtra == "dispenser" ? [new(new(-2, 4), 1)] : [];
            board.oneSlotMovingShelf = emptyExtra == "trolley" ? [new(new(2, 4), Direction.Right)] : [];
        });
        var shelves = game.Level.ShelfHandle;
        // The three scripted shelves come first, so only the extra one is emptied, both its item
        // and its queued one.
        foreach (var slot in shelves.Shelves.Skip(3).SelectMany(shelf => shelf.SlotList))
        {
            slot.DestroyChildren();
            (slot.Item, slot.QueueItem) = (null, null);
        }

        Assert.Equal(
            (isFull, frontEmpty, emptySlots, behindEmpty),
            (shelves.IsFull(), shelves.FrontEmptySlotCount, shelves.EmptySlotCount, shelves.BehindEmptySlotCount));
    }

    /// <summary>
    /// From 2.0 both crates are in reach and the one at height 9 wins; from 1.9 the crate at 2.05
    /// is too far; from 2.25 both are.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 2.05f)]
    [InlineData(1.9f, 2.0f)]
    [InlineData(2.25f, null)]
    public void A_crate_returns_above_the_highest_crate_within_a_tenth_of_its_column(float column, float? highest)
    {
        var board = FixtureBoards.Bare(pairs: 4);
        board.dropShelf = [new(new(2.0f, 5)), new(new(2.05f, 9))];
        using var game = Playthrough.InLevel(board);

        var top = game.Level.ShelfHandle.GetLocalPosLastDrop(column);
        Assert.Equal(highest ?? 0, top.X);
        // With no crate in reach the answer is X 0 and a height of -999,999, which must not appear
        // otherwise.
        Assert.Equal(highest is null, top.Y == -999_999);
    }

    [Fact]
    public void Each_shelf_is_listed_under_its_own_kind_and_the_clear_destroys_what_is_left()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Mixed());
        var (level, shelves) = (game.Level, game.Level.ShelfHandle);
        game.Do(() => shelves.Drop[0].DestroyNow());
        // The lists are refreshed before they are counted, so the 2 drop shelves are those left
        // after one was destroyed.
        shelves.UpdateReferences();
        int[] kinds =
        [
            shelves.Normal.Count, shelves.Moving.Count, shelves.OneSlotMoving.Count, shelves.Drop.Count,
            shelves.OneSlot.Count, shelves.FourSlot.Count,
        ];
        Assert.Equal([3, 5, 4, 2, 2, 1], kinds);

        game.Do(level.Clear);
        Assert.Equal((0, 0, 0), (shelves.ShelfCount, shelves.Normal.Count, shelves.Children.OfType<Shelf>().Count()));
    }
}
