/*
 * Tests how goods are shared out: how the pool is filled, which good a shelf is dealt, and how
 * shelves count, queue and restock. Play builds a level from a short text in which spaces part the
 * shelves, a slash parts a front layer from the one behind it, a dot is a free slot and a letter
 * is a good. The optional pool lists the goods still to be dealt, in order, and adjust changes the
 * board first. Most tests then call the level's handlers directly and compare letters or counts.
 */
using Tidymart.Game.Board.Dealing;
using Tidymart.Game.Board.Records;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;
using static Tidymart.Tests.Levels.LevelScripts;

namespace Tidymart.Tests.Levels;

public sealed class DealingTests
{
    [Fact]
    public void The_pool_spreads_the_triples_evenly_and_hides_one_item_of_the_first_few()
    {
        // Eleven triples over four kinds cannot be even: three kinds get nine items and one gets
        // six. The counts are sorted because it does not matter which kind falls short.
        using var game = Play("A.. ...");
        var (pool, record) = (new ItemHandle(game.Level), FixtureBoards.Bare(pairs: 11, kinds: 4));
        record.mysteryAmount = 2;
        pool.SetUp(record);

        Assert.Equal([6, 9, 9, 9], pool.Data.CountBy(good => good.m_FinalId).Select(count => count.Value).Order());
        Assert.Equal([1, 1], pool.Data.Where(good => good.m_IsMystery).CountBy(good => good.m_Id).Select(count => count.Value));
    }

    [Fact]
    public void The_first_fill_leaves_the_free_slots_on_open_shelves_and_loses_no_item()
    {
        using var game = Play("A.. ...");
        var level = game.Level;
        // The level is emptied and built again from another board, so that the first fill runs on
        // FixtureBoards.Mixed and not on the rows given to Play.
        level.Clear();
        level.LevelData = FixtureBoards.Mixed();
        level.Initialize();
        level.SetUp();

        // 108 items over 11 three-slot shelves and one of four.
        var shelves = level.ShelfHandle;
        Assert.Equal((4, 7, 108), (shelves.LayerAmount, shelves.FrontEmptySlotCount, level.ItemHandle.ItemsLeft));
        Assert.Equal((43, 40, 3), (shelves.SlotCount, shelves.BaseSlotCount, shelves.OneSlotShelfItemLeft));
    }

    /// <summary>
    /// In the row "AB. B.." two B stand in front and a third would complete them, so b, the first B
    /// in the pool, is dealt ahead of C and A. In "AA. A.." three A are already there, so no rule
    /// is logged and B is dealt, which keeps the shelf's own row AA from becoming a triple.
    /// </summary>
    [Theory]
    [InlineData("... ...", true, "AB", "CA", 'C', null)]
    [InlineData("AB. B..", true, "AB", "CAbB", 'b', "front - front - 2 && 5")]
    [InlineData("A../B.. B../C..", true, "AB", "CAB", 'B', "front - total - 2 && 5")]
    [InlineData("A../B.. .../B..", false, "", "AB", 'B', "behind - total - 2 && 5")]
    [InlineData("A../B.. ...", false, "", "CBA", 'A', "front - total - < 3")]
    [InlineData("A../B.. ...", false, "B", "CB", 'B', "behind - total - < 3")]
    [InlineData("A.. ...", false, "", "C", 'C', "random")]
    [InlineData("AB. AA.", true, "AB", "CbB", 'B', null)]
    [InlineData("AA. A..", true, "AA", "AAB", 'B', null)]
    [InlineData("A../BB. ...", false, "BB", "BC", 'C', null)]
    [InlineData("AAB/BB. A..", false, "", "CAB", 'C', null)]
    public void A_deal_completes_triples_while_few_are_ready_and_otherwise_suits_the_row(
        string rows, bool isFront, string row, string pool, char dealt, string? rule)
    {
        using var game = Play(rows, pool);
        // Building the level may log deals of its own, and the last check compares the whole log.
        game.Log.Clear();
        // The request takes the shelf's present row as the goods' final ids joined by "@"; an
        // empty row gives an empty string.
        var priority = string.Join('@', row.Select(letter => Good(letter).m_FinalId));

        Assert.True(game.Level.ItemHandle.RequestItemData(isOneSlot: false, isFront, priority, isLock: false, out var good));
        Assert.Equal((dealt, pool.Length - 1), (LetterOf(good), game.Level.ItemHandle.ItemDataAmount));
        Assert.Equal(rule is null ? [] : [$"GAMEPLAY: Spawn with logic {rule}"], game.Log.Lines);
    }

    /// <summary>
    /// The last two rows differ only behind the first shelf: with a gap there, as in "FG.", three
    /// goods are queued, and with "FGH" only two.
    /// </summary>
    [Theory]
    [InlineData("AB. C.. DEF", 1)]
    [InlineData("A../FG. B.. CDE", 3)]
    [InlineData("A../FGH B.. CDE", 2)]
    public void Shelves_queue_fewer_goods_the_less_room_the_board_has_beyond_its_free_slots(string rows, int amount)
    {
        using var game = Play(rows, adjust: board => board.emptySlot = 4);
        Assert.Equal(amount, game.Level.NextQueueAmount);
    }

    [Fact]
    public void The_last_entries_are_kept_for_the_dispensers()
    {
        // Two entries are left while a one-slot shelf is on the board. The ordinary shelf is
        // refused, and the same pool then serves the one-slot request.
        using var game = Play("A.. ...", pool: "BB", adjust: board => board.oneSlotShelf = [new(new(0, 3), 3)]);
        Assert.False(game.Level.ItemHandle.RequestItemData(isOneSlot: false, isFront: true, "", isLock: false, out _));
        Assert.True(game.Level.ItemHandle.RequestItemData(isOneSlot: true, isFront: true, "", isLock: false, out _));
    }

    /// <summary>
    /// Pace is time against items left: 100 seconds for 30 items eases a normal level, 150 for 18
    /// leaves it as it is, and 270 for 3 makes it hard. A level that is SuperHard by itself is not
    /// lowered to Hard.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Normal, 30, 100, Difficulty.Easy)]
    [InlineData(Difficulty.Normal, 18, 150, Difficulty.Normal)]
    [InlineData(Difficulty.Normal, 3, 270, Difficulty.Hard)]
    [InlineData(Difficulty.SuperHard, 3, 270, Difficulty.SuperHard)]
    public void The_live_difficulty_follows_the_pace(Difficulty own, int itemsLeft, float timeLeft, Difficulty live)
    {
        using var game = Play("... ...", new string('A', itemsLeft), adjust: board => board.difficulty = own);
        game.Level.GameHandle.TimeLeft = timeLeft;
        game.Level.ItemHandle.CalculateDifficulty();
        game.Level.ItemHandle.CalculateDifficulty();
        Assert.Equal(live, game.Level.ItemHandle.Difficulty);
    }

    /// <summary>
    /// In the first row B and C both stand in front three times, and B comes first. In the second A
    /// outnumbers B even without the locked shelf, yet B is the answer, so the highest count alone
    /// does not decide.
    /// </summary>
    [Theory]
    [InlineData("ABC BCA BC.", 0, 'B')]
    [InlineData("A.. BBA AA.", 3, 'B')]
    public void The_leading_good_in_front_is_the_earliest_of_the_most_and_leads_only_once(string rows, int locks, char good)
    {
        using var game = Play(rows, adjust: board => board.normalShelf[0].m_LockTurn = locks);
        Assert.Equal(good, LetterOf(game.Level.ItemHandle.MaximumTypeFront()!));
    }

    /// <summary>
    /// An amount of 2 rewrites the first two entries of the good, and 0 rewrites all of them. Both
    /// letter cases count as the same good, and an entry keeps its case: a becomes c and A becomes
    /// C.
    /// </summary>
    [Theory]
    [InlineData(2, "cBCBA")]
    [InlineData(0, "cBCBC")]
    public void Changing_the_pool_rewrites_its_first_entries_of_a_good_in_place(int amount, string after)
    {
        using var game = Play("... ...", pool: "aBABA");
        game.Log.Clear();
        game.Level.ItemHandle.ChangeData(Good('A').m_FinalId, Good('C').m_Id, Good('C').m_Color, amount);

        Assert.Equal(after, string.Concat(game.Level.ItemHandle.Data.Select(LetterOf)));
        // The pool held no C before, so each one found now was rewritten and must have its own log
        // line.
        Assert.Equal(after.Count(letter => letter is 'c' or 'C'), game.Log.Lines.Count(line => line == "Phase change data!"));
    }

    [Fact]
    public void Shelves_that_have_stopped_dealing_start_again_when_items_return_to_the_pool()
    {
        using var game = Play("A.. ... ...").Move(0, 3).Move(3, 0);
        Assert.DoesNotContain(game.Level.ShelfHandle.Shelves, shelf => shelf.CanDeal);

        // The goods go straight into the pool's list, which tells the shelves nothing; the match
        // check that follows has to notice them and deal again.
        game.Level.ItemHandle.Data.AddRange("AA".Select(Good));
        game.Do(game.Level.CheckMatch).UntilBoardSettles();
        Assert.Empty(game.Level.ItemHandle.Data);
    }

    [Fact]
    public void A_board_whose_shelves_are_all_locked_is_checked_only_once()
    {
        // Free slots on locked shelves are no room: the board counts as full, and goods waiting in
        // the pool cause no restock.
        using var game = Play("A.. B..", "AABB", adjust: board => board.normalShelf.ForEach(shelf => shelf.m_LockTurn = 5));
        Assert.False(game.Level.ShelfHandle.RestockIfSpent());
        Assert.Equal((true, 0), (game.Level.ShelfHandle.IsFull(), game.Level.ItemHandle.FrontPairAmount()));
    }

    [Fact]
    public void A_drop_shelf_that_is_gone_counts_for_nothing()
    {
        using var game = Play("AA. B..", adjust: board => board.dropShelf = [new(new(0, 3))]);
        var shelves = game.Level.ShelfHandle;
        // Emptying the slots by hand stands in for the player clearing the drop shelf; the match
        // check then removes it. What remains is two shelves of three slots, with one and two of
        // them free.
        Array.ForEach([.. shelves.Drop[0].SlotList], slot => slot.Item = null);
        game.Do(game.Level.CheckMatch).Wait(1);
        Assert.Equal((0, 6, 3), (shelves.Drop.Count, shelves.SlotCount, shelves.FrontEmptySlotCount));
    }

    [Fact]
    public void Lanes_keep_their_spacing_as_they_go_round()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Moving());
        game.Do(game.Level.OnStartInteract).Wait(15);
        foreach (var lane in game.Level.ShelfHandle.Moving.GroupBy(shelf => shelf.Conveyor.Group))
        {
            // Shelves that have gone round change their order, so places are sorted before
            // neighbours are compared. The average shows that the lane stays around the middle
            // instead of drifting off.
            var places = lane.Select(shelf => shelf.Position.X).Order().ToList();
            Assert.All(places.Zip(places.Skip(1)), pair => Assert.Equal(3.455f, pair.Second - pair.First, 0.06f));
            Assert.InRange(places.Average(), -3, 3);
        }
    }
}
