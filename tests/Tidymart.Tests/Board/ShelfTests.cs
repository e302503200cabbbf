/*
 * Plays whole moves on scripted shelves and compares the rows, counters and positions that result.
 * A test starts a level, lays out shelves as strings, then drags goods or asks for a match check
 * and waits for the board to settle. The cases cover drops, matches and queues, locks, holds on
 * touch, and the shelf kinds that dispense, circulate or fall. The level in m_Level owns the
 * running game, which Dispose ends after the test.
 */
using System.Text.Json;
using Tidymart.Game.Board;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Services.Ads;
using Tidymart.Tests.Platform;
using static Tidymart.Tests.Board.ScriptedLevel;

namespace Tidymart.Tests.Board;

public sealed class ShelfTests : IDisposable
{
    /// <summary>
    /// Each test must assign this through Start before anything else, since Dispose reads it even
    /// when the test fails early.
    /// </summary>
    private ScriptedLevel m_Level = null!;

    public void Dispose() => m_Level.Game.Dispose();

    /// <summary>
    /// The records arrive as plain objects, so the runtime type is named to write the members of
    /// the actual record. Equal text then means equal written values.
    /// </summary>
    private static string Written(object record) => JsonSerializer.Serialize(record, record.GetType(), Json.Options);

    /// <summary>
    /// The three cases follow the name: slot 1 is free and takes B; slot 1 holds C, so B goes to
    /// the free slot 0 and gives "BC."; no slot is free, so B returns and both rows stay as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData("...", 1, ".B.", ".B.")]
    [InlineData(".C.", 1, ".B.", "BC.")]
    [InlineData("CDE", 1, "BB.", "CDE")]
    public void A_drop_takes_the_nearest_slot_else_the_first_free_one_else_goes_back(
        string target, int slot, string sourceAfter, string targetAfter)
    {
        m_Level = Start();
        var (from, to) = (m_Level.Normal(0, "BB."), m_Level.Normal(2.45f, target));
        m_Level.Game.Wait(0.5f);
        m_Level.Move(from, 0, to, slot);
        Assert.Equal((sourceAfter, targetAfter), (FrontOf(from), FrontOf(to)));
        // A good that has settled lies exactly at its slot's origin, so any offset left over from
        // the drag would show here.
        Assert.All(m_Level.Front, item => Assert.Equal(Vector2.Zero, item.GetTransform().LocalPosition));
    }

    /// <summary>
    /// Only the first case lifts: the second touches the empty slot 1 although A lies in slot 0,
    /// and the third touches A on a locked shelf.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(2, 0, false)]
    public void A_touch_lifts_only_from_an_open_shelf_whose_nearest_slot_is_filled_and_is_reported_either_way(
        int lockTurns, int slot, bool lifts)
    {
        m_Level = Start();
        var shelf = m_Level.Normal(0, "A..", lockTurns: lockTurns);
        var (controller, starts, ends) = (ControllerManager.Instance, 0, 0);
        controller.m_OnStartDrag += () => starts++;
        controller.m_OnEndDrag += () => ends++;
        m_Level.Game.PressAt(PointOf(shelf, slot));
        // Must be read before the release, after which the controller no longer holds the item.
        var isHeld = controller.GetItem() is not null;
        m_Level.Game.Release().Wait(0.5f);
        var (reported, letGo) = (lifts ? 1 : 0, lifts ? 1 : 0);
        // The start of a touch is reported in all three cases, but the end only where something
        // was lifted, so the last two numbers follow lifts.
        Assert.Equal((lifts, 1, 1, reported, letGo), (isHeld, starts, m_Level.StartInteracts, m_Level.EndInteracts, ends));

        // The item still fills its own slot while it is held, so letting go where it was lifted moves it along.
        Assert.Equal(lifts ? ".A." : "A..", FrontOf(shelf));
    }

    [Fact]
    public void A_triple_clears_mystery_goods_included_and_the_queue_steps_forward_and_is_refilled()
    {
        m_Level = Start(pool: "EEEFFF", layers: 1);
        var (from, to) = (m_Level.Normal(0, "AB."), m_Level.Normal(3, "aA.", queue: "C.D"));
        // Deals EEE from the pool into the queue of the source shelf, which leaves exactly FFF to
        // refill the other queue after the match.
        from.SpawnQueue(3, minusLayer: true);
        m_Level.Move(from, 0, to, 2);
        Assert.Equal((1, "C.D", "FFF"), (m_Level.Matches, FrontOf(to), QueueOf(to)));
        // In front remain B on the source shelf and C and D on the target; behind them wait EEE
        // and FFF. That makes 3, 6 and 9 in all, so the three matched goods are really gone.
        Assert.Equal((3, 6, 9), (m_Level.Front.Count, m_Level.Behind.Count, m_Level.Game.FindAll<NormalItem>().Count));
        Assert.Equal(1, m_Level.Game.Platform.Haptics.PulseCount);
    }

    [Fact]
    public void A_queued_good_stands_back_smaller_higher_and_greyer_whatever_its_colour_until_it_steps_forward()
    {
        m_Level = Start();
        var shelf = m_Level.Normal(0, "AAA", queue: "EFB");
        m_Level.Game.Wait(1);
        var front = LookOf(shelf.SlotList[0].Item!);
        var waiting = shelf.SlotList.Select(slot => slot.QueueItem!).ToList();

        // The three queued goods have different ids and colours, so the ranges hold for the greyed
        // look in general and not for one picture.
        Assert.All(waiting.Select(LookOf), queued =>
        {
            Assert.InRange(queued.Saturation, 0.1f, 0.5f);
            Assert.InRange(queued.Brightness, 0.5f, 0.9f);
            Assert.InRange(queued.Height / front.Height, 0.8f, 0.95f);
            Assert.True(queued.Foot > front.Foot, $"A queued good's foot stands at {queued.Foot}, no higher than {front.Foot}.");
        });

        // Clearing AAA empties the front row, which brings the queue forward; E must then look
        // exactly as A did in the same slot.
        m_Level.Game.Do(m_Level.CheckMatch).Wait(2);
        Assert.Equal("EFB", FrontOf(shelf));
        Assert.Equal(front, LookOf(waiting[0]));

        static (float Saturation, float Brightness, float Height, float Foot) LookOf(IItem item)
        {
            var figure = (Image)((ItemDisplay)item.GetDisplay()).Figure;
            var (foot, top) = (figure.ToWorld(figure.Bounds.Min).Y, figure.ToWorld(figure.Bounds.Max).Y);
            // Heights are rounded to three decimals so that the tuples can be compared for
            // equality after the goods have moved and been scaled.
            return (figure.Picture!.Value.Saturation, figure.Tint.R, MathF.Round(top - foot, 3), MathF.Round(foot, 3));
        }
    }

    /// <summary>
    /// "AAAA" keeps its fourth A, and "ABAA" shows that the three need not be neighbours. In both,
    /// the good left over holds C back in the queue. Only "A.AA" leaves an empty row, so C steps
    /// forward.
    /// </summary>
    [Theory]
    [InlineData("AAAA", "...A")]
    [InlineData("ABAA", ".B..")]
    [InlineData("AABB", "AABB")]
    [InlineData("A.AA", "C...")]
    public void A_four_slot_shelf_clears_exactly_three_and_pushes_only_an_empty_row(string front, string after)
    {
        m_Level = Start();
        var shelf = m_Level.Put(new FourSlotShelf(), front, queue: "C");
        m_Level.Game.Do(m_Level.CheckMatch).Wait(2);
        Assert.Equal((after, true), (FrontOf(shelf), shelf.CanInteract));
    }

    [Fact]
    public void A_triple_that_arrives_with_the_last_push_is_cleared_and_a_spent_shelf_can_be_made_to_deal_again()
    {
        m_Level = Start(pool: "BC");
        var shelf = m_Level.Normal(0, "...", queue: "AAA");
        // The level has no layers left, so this deals nothing and B and C stay in the pool, as the
        // count of 2 below confirms.
        shelf.SpawnQueue(1, minusLayer: true);
        // One check is enough for two steps: the empty row lets AAA step forward, and the triple
        // is then cleared without another call.
        m_Level.Game.Do(m_Level.CheckMatch).Wait(2);
        Assert.Equal((1, false, 2), (m_Level.Matches, shelf.CanDeal, m_Level.Pool.Count));

        // The shelf had stopped dealing with goods still in the pool. After this call the next
        // check brings out both B and C.
        shelf.ResumeDealing();
        m_Level.Game.Do(m_Level.CheckMatch).Wait(2);
        Assert.Equal(2, m_Level.Front.Count);
    }

    [Fact]
    public void A_match_that_starts_just_after_a_refill_keeps_the_shelf_shut()
    {
        m_Level = Start(pool: "B", layers: 2);
        var shelf = m_Level.Normal(0, "...", queue: "AAA");
        // Waiting for the pool to empty catches the refill as it happens, so the second check
        // starts the match while the refill is still finishing. After 0.3 seconds the shelf must
        // still be shut by the match, and the end of the refill must not have opened it.
        m_Level.Game.Do(m_Level.CheckMatch).Until(() => m_Level.Pool.Count == 0).Do(m_Level.CheckMatch).Wait(0.3f);
        Assert.Equal((1, false), (m_Level.Matches, shelf.CanInteract));
    }

    [Fact]
    public void A_check_that_clears_the_held_item_ends_the_drag()
    {
        m_Level = Start();
        var (from, to) = (m_Level.Normal(0, "AAA"), m_Level.Normal(3, "B.."));
        // The held A still counts in its slot, so the check finds a full triple and clears it
        // while the finger is over the other shelf.
        m_Level.Game.PressAt(PointOf(from, 0)).MoveTo(PointOf(to, 1)).Do(m_Level.CheckMatch);
        Assert.Null(ControllerManager.Instance.GetItem());
        // Nothing is held any more, so letting go over a free slot must drop nothing there.
        m_Level.Game.Release().Wait(1);
        Assert.Equal(("...", "B.."), (FrontOf(from), FrontOf(to)));
    }

    [Fact]
    public void A_reserved_item_is_neither_lifted_nor_matched_nor_pushed_while_others_still_move()
    {
        m_Level = Start();
        var (triple, other, waiting) = (m_Level.Normal(0, "AAA"), m_Level.Normal(3, "B.."), m_Level.Normal(6, "...", queue: "C"));
        // One claim is on a front good and one on a queued good, which blocks the match of the
        // first shelf and the push of the third.
        IDisposable[] claims = [triple.SlotList[0].Item!.Reserve(), waiting.SlotList[0].QueueItem!.Reserve()];
        m_Level.Move(triple, 0, other, 1);
        // B carries no claim, so its move from slot 0 to slot 2 shows that the claims stop only
        // the goods they are on.
        m_Level.Move(other, 0, other, 2);
        Assert.Equal(("AAA", "..B", "..."), (FrontOf(triple), FrontOf(other), FrontOf(waiting)));

        // With both claims given back, the same check that did nothing before clears AAA and
        // brings C forward.
        Array.ForEach(claims, claim => claim.Dispose());
        m_Level.Game.Do(m_Level.CheckMatch).Wait(1);
        Assert.Equal(("...", "C.."), (FrontOf(triple), FrontOf(waiting)));
    }

    [Fact]
    public void Touch_comes_back_only_with_the_last_hold_and_the_first_sends_the_item_home()
    {
        m_Level = Start();
        var shelf = m_Level.Normal(0, "A..");
        var controller = ControllerManager.Instance;
        // Switching touch off in the middle of a drag ends it, and A goes back to slot 0 instead
        // of to slot 2 under the finger.
        m_Level.Game.PressAt(PointOf(shelf, 0)).MoveTo(PointOf(shelf, 2)).Do(() => controller.Enable = false);
        var hold = controller.HoldTouch();
        // Enable is set to true while the hold is still out, so it keeps reading false and the
        // move after it does nothing.
        m_Level.Game.Release().Do(() => controller.Enable = true);
        m_Level.Move(shelf, 0, shelf, 1);
        Assert.Equal(("A..", false), (FrontOf(shelf), controller.Enable));

        // The wish to enable was remembered, so giving back the last hold is enough to make the
        // same move work.
        hold.Dispose();
        m_Level.Move(shelf, 0, shelf, 1);
        Assert.Equal(".A.", FrontOf(shelf));
    }

    [Fact]
    public void A_locked_shelf_takes_nothing_until_enough_matches_have_opened_it()
    {
        m_Level = Start();
        var (locked, open) = (m_Level.Normal(0, "B..", queue: "C", lockTurns: 2), m_Level.Normal(3, "DE."));
        // This shelf is there only to be matched: its triple takes one of the two lock turns, and
        // the one added later takes the other.
        m_Level.Normal(6, "AAA");
        m_Level.Game.Do(m_Level.CheckMatch).Wait(1);
        m_Level.Move(open, 0, locked, 1);
        Assert.Equal((1, "B.."), (locked.LockTurnLeft(), FrontOf(locked)));

        m_Level.Normal(9, "AAA");
        m_Level.Game.Do(m_Level.CheckMatch).Wait(1.5f);
        m_Level.Move(open, 0, locked, 1);
        Assert.Equal(("BD.", false), (FrontOf(locked), m_Level.Game.Shows<ShelfLock>()));
        // C was queued while the shelf was locked, so the goods behind are searched too; a lock
        // left on one would keep it stuck once it stepped forward.
        Assert.DoesNotContain(m_Level.Front.Concat(m_Level.Behind), item => item.GetLock());
    }

    /// <summary>
    /// Closing the ad after one second earns nothing, so all three turns remain and no check is
    /// asked for. After six seconds the lock opens at once and the board is checked one time.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0)]
    [InlineData(6, 0, 1)]
    public void A_watched_ad_opens_a_touched_lock_and_has_the_board_checked(int seconds, int turns, int checks)
    {
        m_Level = Start();
        var locked = m_Level.Normal(0, "B..", lockTurns: 3);
        m_Level.Game.Platform.Dialogs = new FakeDialogs();
        // The ads are given ten seconds to start up before the tap, because the next line needs an
        // ad on screen to close.
        m_Level.Game.Do(AdManager.Instance.AsyncInit).Wait(10).TapAt(PointOf(locked, 0)).Wait(seconds);
        m_Level.Game.Do(m_Level.Game.Platform.AdOnScreen!.Close).Wait(1);
        Assert.Equal((turns, checks), (locked.LockTurnLeft(), m_Level.Checks));
    }

    /// <summary>
    /// Both one-slot kinds are given two lock turns but must give back a record without them. The
    /// normal shelf, the moving shelf and the crate return their lock turns unchanged.
    /// </summary>
    [Fact]
    public void A_shelf_gives_back_the_record_that_it_was_made_from_with_the_locks_that_its_kind_heeds()
    {
        m_Level = Start();
        MovingShelfData Lane(int lockTurns) => new(new(1, 2), Direction.Down, 2.5f) { m_Group = 3, m_LockTurn = lockTurns };
        (object Given, object Taken)[] records =
        [
            (new NormalShelfData(new(1, 2), 4), new NormalShelf { Data = new(new(1, 2), 4) }.Data),
            (new NormalShelfData(new(1, 2), 0), new FourSlotShelf { Data = new(new(1, 2), 0) }.Data),
            (Lane(2), new MovingShelf { MovingData = Lane(2) }.MovingData),
            (Lane(0), new OneSlotMovingShelf { MovingShelfData = Lane(2) }.MovingShelfData),
            (new DropShelfData(new(1, 2)) { m_LockTurn = 1 },
                new DropShelf { DropData = new(new(1, 2)) { m_LockTurn = 1 } }.DropData),
            (new OneSlotShelfData(new(1, 2), 3),
                new OneSlotShelf { OneSlotData = new(new(1, 2), 3) { m_LockTurn = 2 } }.OneSlotData),
        ];
        Assert.All(records, pair => Assert.Equal(Written(pair.Given), Written(pair.Taken)));
    }

    [Fact]
    public void A_dispenser_counts_its_items_out_and_takes_none_back()
    {
        m_Level = Start(pool: "ABC");
        // The dispenser may give out two goods although the pool holds three, so it runs dry by
        // its own count and not for want of goods.
        var (dispenser, shelf) = (m_Level.Put(new OneSlotShelf { OneSlotData = new(default, 2) }), m_Level.Normal(3, "D.."));
        var count = dispenser.Descendants<Label>().Single();
        dispenser.FillOneTime();
        Assert.Equal(("A", "2"), (FrontOf(dispenser), count.Shown));
        m_Level.Move(dispenser, 0, shelf, 1);
        Assert.Equal(("B", "1"), (FrontOf(dispenser), count.Shown));
        m_Level.Move(dispenser, 0, shelf, 2);
        // The dispenser is empty by now, yet D must come back to its own slot 0, which gives
        // "DAB".
        m_Level.Move(shelf, 0, dispenser, 0);
        Assert.Equal((".", "0", "DAB"), (FrontOf(dispenser), count.Shown, FrontOf(shelf)));
    }

    [Fact]
    public void A_one_slot_trolley_is_refilled_until_the_pool_refuses_and_then_parks_an_item()
    {
        m_Level = Start(pool: "B");
        var trolley = m_Level.Put(new OneSlotMovingShelf { MovingShelfData = new(default, Direction.Right, 0) }, "A");
        var shelf = m_Level.Normal(3, "D..");
        // Taking A away brings in B, the last good in the pool, and from then on the trolley no
        // longer deals.
        m_Level.Move(trolley, 0, shelf, 1);
        Assert.Equal(("B", false), (FrontOf(trolley), trolley.CanDeal));
        m_Level.Move(trolley, 0, shelf, 2);
        // With the trolley empty and no longer dealing, its slot accepts D as a normal shelf
        // would.
        m_Level.Move(shelf, 0, trolley, 0);
        Assert.Equal(("D", ".AB"), (FrontOf(trolley), FrontOf(shelf)));
    }

    [Fact]
    public void A_lane_waits_for_the_first_touch_and_then_circulates_edge_to_edge()
    {
        m_Level = Start();
        // The two shelves lie 2.4775 apart with the wide one ahead, so it is the first to leave on
        // the right and come round behind the narrow one.
        var wide = m_Level.Put(new MovingShelf { MovingData = new(default, Direction.Right, 4) }, "A");
        var narrow = m_Level.Put(new OneSlotMovingShelf { MovingShelfData = new(new(-2.4775f, 0), Direction.Right, 4) }, "B");
        m_Level.Game.Wait(1);
        // A second has passed without a touch, and at speed 4 a running lane would be far from its
        // start.
        Assert.Equal(Vector2.Zero, wide.Position);

        m_Level.Game.TapAt(PointOf(wide, 2)).Until(() => wide.Position.X < narrow.Position.X);
        // After the wrap the wide shelf must be as far behind the narrow one as it was ahead
        // before, so the lane closes up without a gap or overlap.
        Assert.Equal(2.4775f, narrow.Position.X - wide.Position.X, 0.001f);
        // The narrow shelf plus the old distance gives the place that the wide one had reached
        // when it wrapped: 3 units past the right edge of the view. The tolerance allows for the
        // last frame's step.
        Assert.Equal(Camera.View.Max.X + 3, narrow.Position.X + 2.4775f, 0.1f);
    }

    [Fact]
    public void A_matched_crate_comes_back_on_top_while_the_others_fall_into_its_place()
    {
        m_Level = Start(pool: "BCD");
        DropShelf[] column = [m_Level.Crate(-5, "AAA"), m_Level.Crate(-2, "E"), m_Level.Crate(1, "F")];
        m_Level.Game.Wait(1).Do(m_Level.CheckMatch).Wait(3);
        // The crates come to rest 2.45 apart from -5.805 upwards: the second falls to the bottom,
        // the third to -3.355, and the matched first one lands on top at -0.905.
        Assert.Equal([-0.905, -5.805, -3.355], column.Select(crate => Math.Round(crate.Position.Y, 3)));
        Assert.StartsWith("B", FrontOf(column[0]), StringComparison.Ordinal);
    }

    [Fact]
    public void An_emptied_crate_refuses_drops_at_once_and_goes_for_good_when_the_pool_is_empty()
    {
        m_Level = Start();
        var (crate, shelf) = (m_Level.Crate(-5.805f, "..."), m_Level.Normal(0, "AB."));
        // A is already over the crate when the check finds the crate empty, so the release must
        // send A home. The crate is destroyed because the pool has nothing to refill it with.
        m_Level.Game.PressAt(PointOf(shelf, 0)).MoveTo(PointOf(crate, 0)).Do(m_Level.CheckMatch).Release().Wait(2);
        Assert.Equal(("AB.", true), (FrontOf(shelf), crate.IsDestroyed));
    }

    /// <summary>
    /// The first check is the one that the test asks for. A refill from the open pool adds a
    /// second, while a reserved pool deals nothing and so adds none; the crate can be used again
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_crates_refill_has_the_board_checked_only_if_it_dealt_something(bool isPoolReserved, int checks)
    {
        m_Level = Start(pool: "ABC");
        m_Level.IsPoolReserved = isPoolReserved;
        var crate = m_Level.Crate(-5.805f, "...");
        m_Level.Game.Do(m_Level.CheckMatch).Wait(5);
        Assert.Equal((checks, true), (m_Level.Checks, crate.CanInteract));
    }
}
