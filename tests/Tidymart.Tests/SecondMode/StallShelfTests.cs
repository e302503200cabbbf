/*
 * Checks how a stall fills and refills its shelves, how a moving lane behaves, and which levels or
 * catalogues are refused. Boards come from Stalls.Stall, with five-slot shelves or lanes added
 * before the game is started. Tests that need gaps make them with Sweep, which takes goods out of
 * both the stall's lists and the slots, and then read the counts that the stall keeps in Front and
 * Behind.
 */
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.SecondMode.Orders;
using Tidymart.Game.SecondMode.Records;
using Tidymart.Playtest;
using static Tidymart.Tests.SecondMode.Stalls;

namespace Tidymart.Tests.SecondMode;

public sealed class StallShelfTests
{
    [Fact]
    public void The_first_fill_counts_only_three_slot_shelves_and_deals_absent_goods_first()
    {
        var board = Stall(shelves: 4, emptySlot: 4);
        board.fiveSlotShelf = [At(0, row: 2)];
        board.oneSlotMovingShelf = Lane(Direction.Left, new(0, -8), new(1.5f, -8));
        using var game = Playthrough.InPlumstall(1, board);
        var (goods, catalogue) = (game.Stall.ItemHandle, PS_ItemSO.Instance.m_ItemInLevel);

        // Four shelves of three slots make 12, and 4 of them are to stay empty, which leaves 8 in
        // front. The five-slot shelf and the lane add nothing to either count.
        Assert.Equal((8, 12), (goods.Front.Count, goods.Behind.Count));
        // Front followed by Behind gives the order of dealing. Its first goods are the whole
        // catalogue in sequence, so no good comes twice before each has come once.
        Assert.Equal(
            catalogue.Select(good => good.m_FinalId),
            goods.Front.Concat(goods.Behind).Take(catalogue.Count).Select(good => good.GetFinalId()));

        // The stall must give back the same level it was built from, compared by value, before it
        // is cleared.
        Assert.Equivalent(board, game.Stall.OnCreateData());
        game.Do(game.Stall.Clear);
        Assert.Equal((0, 0, 0), (goods.Front.Count, goods.Behind.Count, game.FindAll<Shelf>().Count));
        Assert.Equal(Vector2.Zero, game.Stall.ShelfHandle.GetLastMoving(0));
    }

    [Fact]
    public void A_shelf_is_refilled_four_times_as_wide_as_it_is_and_then_stays_empty()
    {
        var board = Stall(shelves: 0, emptySlot: 0);
        board.fiveSlotShelf = [At(0, row: 0)];
        using var game = Playthrough.InPlumstall(1, board);
        var rows = new List<int>();
        for (var push = 0; push < 7; push++)
        {
            // The front is emptied while the queue is left alone, so what stands there after the
            // push has come from behind.
            Sweep(game, Slots(game), queue: false);
            game.Do(game.Stall.CheckMatch).Wait(1);
            rows.Add(game.Stall.ItemHandle.Front.Count);
        }

        // After 2 + 5 + 5 + 5 = 17 goods the shelf is still given a row, which makes 22, and after
        // that nothing. The bound of four times its five slots, 20, lies between the two.
        Assert.Equal([2, 5, 5, 5, 5, 0, 0], rows);
    }

    [Theory]
    [InlineData(3, 0, 5)]
    [InlineData(2, 4, 1)]
    [InlineData(0, 12, 5)]
    [InlineData(1, 7, 2)]
    public void Refills_shrink_when_the_front_is_fuller_than_the_level_wants(int freeInFront, int freeBehind, int amount)
    {
        using var game = Playthrough.InPlumstall(1, Stall(shelves: 4));
        // Every slot is filled in front and behind first, so the numbers of each case are exactly
        // the gaps that Sweep makes.
        foreach (var shelf in game.Stall.ShelfHandle.Shelves)
        {
            shelf.FillAll();
            shelf.SpawnQueue(3, minusLayer: false);
        }

        // The level wants three free slots, the default of Stall. The first case has all three;
        // the others have fewer, so their front is fuller than wanted.
        Sweep(game, Slots(game).Take(freeInFront), queue: false);
        Sweep(game, Slots(game).Take(freeBehind), queue: true);
        Assert.Equal(amount, game.Stall.NextQueueAmount);
    }

    [Fact]
    public void A_lane_starts_with_the_first_touch_is_out_of_reach_under_the_counter_and_comes_round()
    {
        var board = Stall();
        board.oneSlotMovingShelf = Lane(Direction.Up, new(6, 5), new(6, -5));
        using var game = Playthrough.InPlumstall(1, board);
        // The two lane shelves come after the three fixed ones, so they are counted from the end
        // of the list.
        var (first, second) = (game.Stall.ShelfHandle.Shelves[^2], game.Stall.ShelfHandle.Shelves[^1]);
        // The first shelf stands at 5, where the counter covers it. The tap there does not count
        // as a first touch, so the lane has not moved a second later.
        Assert.Equal(5, game.TapAt(first.ScreenCentre).Wait(1).Read(() => first.Position.Y));

        game.TapAt(second.ScreenCentre).Wait(11);
        // After 11 seconds the first shelf, which led the way up, has come round and follows one
        // shelf height below the second.
        Assert.Equal(second.Position.Y - ShelfArt.Height, first.Position.Y, tolerance: 0.01f);
    }

    /// <summary>
    /// An order needs between 1 and 5 wishes, so 0 and 6 are the nearest values that fail. The
    /// empty slots may not be negative.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "order[0].itemAmount")]
    [InlineData(6, 3, "order[0].itemAmount")]
    [InlineData(5, -1, "emptySlot")]
    public void A_level_that_cannot_be_played_is_refused_and_can_be_left(int wishes, int emptySlot, string field)
    {
        using var game = Playthrough.InPlumstall(1, Stall(orders: [wishes], emptySlot: emptySlot));
        // The error names the faulty field, and no slot is built. Pause and Quit must still work,
        // or the player would be stuck in the level.
        Assert.Contains(game.Log.Errors, error => error.Contains(field, StringComparison.Ordinal));
        Assert.Empty(Slots(game));
        game.Tap("Pause").Tap("Quit").UntilHomeReady();
    }

    [Fact]
    public void An_empty_catalogue_is_refused() => Assert.NotEmpty(new PS_ItemSO([]).Problems());

    [Fact]
    public void A_wish_for_a_good_without_a_picture_leaves_its_bubble_entry_alone()
    {
        var menu = new PS_OrderMenu();
        using var game = Playthrough.Showing(() => menu);
        var good = PS_ItemSO.Instance.m_ItemInLevel[0];
        Assert.NotNull(PS_ItemSO.GetSprite(good.m_Color, good.m_Id));
        Assert.Null(PS_ItemSO.GetSprite(ColorEnum.Mys, IdEnum._02));

        game.Do(() => menu.OnChangeOrder([good.m_FinalId, "Mys_02"]));
        // The menu has five entries. The good without a picture leaves the second as unset as the
        // three that were not asked for.
        Assert.Equal([good.m_FinalId, null, null, null, null], menu.Children.OfType<PS_ItemInMenu>().Select(entry => entry.m_Id));
    }

    private static List<PS_MovingShelfData> Lane(Direction direction, params Vector2[] points) =>
        [.. points.Select(point => new PS_MovingShelfData { pos = point, direction = direction })];

    /// <summary>Takes the goods of some slots out of the stall.</summary>
    private static void Sweep(Playthrough game, IEnumerable<Slot> slots, bool queue)
    {
        foreach (var slot in slots)
        {
            if ((queue ? slot.QueueItem : slot.Item) is { } good)
            {
                // The good is struck from both lists as well as from its slot; otherwise the
                // stall's counts would still include it.
                game.Stall.RemoveFront(good);
                game.Stall.RemoveBehind(good);
                (slot.Item, slot.QueueItem) = (queue ? slot.Item : null, queue ? null : slot.QueueItem);
            }
        }
    }
}
