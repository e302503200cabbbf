/*
 * Uses the skills and boosters on laid-out boards and checks which goods they take, how long they
 * hold the clock and what they cost. OnBoard turns the remaining goods into sorted letters for
 * comparison, and AssertSound checks that the slots and the item lists still agree. TapSkill is
 * used where a test acts while the skill is running, UseSkill where the result matters. One test
 * plays each fixture board to its end by skills, with MakeWayForThePool as the way on when no
 * triple can be hinted.
 */
using Tidymart.Game.Board;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Skills;
using Tidymart.Game.Levels;
using Tidymart.Game.Levels.Skills;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;
using static Tidymart.Tests.Levels.LevelScripts;

namespace Tidymart.Tests.Levels;

public sealed class SkillTests
{
    /// <summary>
    /// The cases carry names only, and each test builds its own board by calling the factory under
    /// that name.
    /// </summary>
    public static TheoryData<string> Boards => [.. FixtureBoards.ByName.Keys];

    /// <summary>
    /// The triple with the most goods in front goes first: in the first row three A beat two B, in
    /// the second two A beat one B. One good in front is enough, but in the last row all three D
    /// wait behind and nothing is cleared. The free use is spent even then.
    /// </summary>
    [Theory]
    [InlineData("BB./B.. AA. A..", "BBB")]
    [InlineData("AAB/ABB C.. D..", "BBBCD")]
    [InlineData("ABC/AA. D.. E..", "BCDE")]
    [InlineData("ABC/DDD E.. F..", "ABCDDDEF")]
    public void The_hint_clears_the_triple_of_which_most_stands_in_front(string rows, string left)
    {
        using var game = Play(rows).UseSkill(SkillType.Hint);
        // OnBoard sorts the letters, so the expected strings say nothing about places.
        Assert.Equal(left, OnBoard(game));
        Assert.Equal(0, game.Saved.Skills.freeHint);
    }

    /// <summary>
    /// Both triples stand in front and the hint picks the A. While they are on their way out, the
    /// move completes the B, so the hint and the match make a combo of 2.
    /// </summary>
    [Fact]
    public void Hinted_goods_can_be_neither_lifted_nor_matched_and_the_last_three_win()
    {
        using var game = Play("AA. AB. BB.").TapSkill(SkillType.Hint);
        game.PressAt(game.SlotAt(3).ScreenCentre);
        Assert.Null(ControllerManager.Instance.GetItem());

        game.Release().Move(4, 8).Until(() => game.Level.IsOver);
        Assert.Equal((GameState.Win, 2), (game.Level.GameHandle.State, game.Level.GameHandle.Combo));
    }

    /// <summary>
    /// Goods turn into A by whole triples, counting those behind and in the pool: in the first row
    /// three B turn, and the lone C stays. In the last row B, C, D and E all have three goods, but
    /// only nine may turn, and B is left out as two of its goods wait behind.
    /// </summary>
    [Theory]
    [InlineData("AAB AAB B.C", "", "AAAAAAAC", "")]
    [InlineData("AAB/B.. AAB C../CC.", "", "AAAAAAAAAA", "")]
    [InlineData("AAB AAB C..", "BCCD", "AAAAAAA", "AAAD")]
    [InlineData("AAB AAC/CC. D..", "DBBD", "AAAAAAAAA", "AAAA")]
    [InlineData("AA./BB. AAB CCD/C.. DDE EE.", "", "AAAAAAAAAAAAABBB", "")]
    public void The_transform_turns_whole_triples_and_at_most_nine_goods(string rows, string pool, string board, string poolAfter)
    {
        // The board is read after the goods have turned but before any A are matched away.
        using var game = Play(rows, pool).TapSkill(SkillType.Transform).Wait(1.2f);
        Assert.Equal((board, poolAfter), (OnBoard(game), string.Concat(game.Level.ItemHandle.Data.Select(LetterOf))));
    }

    [Fact]
    public void A_transform_takes_its_target_out_of_the_hand_and_outlives_its_goods()
    {
        using var game = Play("AAB AB. AB. A.. C..").TapSkill(SkillType.Transform);
        // Slot 2 holds a B that the transform is about to turn, so it must leave the hand.
        game.PressAt(game.SlotAt(2).ScreenCentre).Wait(0.6f);
        Assert.Null(ControllerManager.Instance.GetItem());

        // With its goods gone in mid-flight, the laser has to vanish and the skill still has to
        // finish, or the buttons would stay locked.
        game.Release().UntilShown("Laser").Do(() => game.Lay("... ... ... ... ...")).UntilGone("Laser", within: 0.1f);
        game.UntilGone("TransformWand");
        Assert.False(game.SkillButton(SkillType.Hint).Lock);
    }

    [Fact]
    public void A_transform_without_a_front_good_frees_the_buttons()
    {
        // Lay empties the pool as well, so the skill finds no good at all to turn into.
        using var game = Play("A.. B..").Lay("... ...").UseSkill(SkillType.Transform);
        Assert.False(game.SkillButton(SkillType.Transform).Lock);
    }

    [Fact]
    public void A_shuffle_ends_the_drag_returns_six_goods_to_the_pool_and_locks_by_the_new_shelf()
    {
        // Eighteen goods, nine in front and nine behind, with one shelf locked, so that goods move
        // between locked and open shelves.
        using var game = Play("ABC/ABC DE./DE. AB./FG. CD./HI.", adjust: board => board.normalShelf[0].m_LockTurn = 5);
        game.PressAt(game.SlotAt(3).ScreenCentre).Do(() => SkillManager.Instance.OnUseSkill(SkillType.Shuffle, false, 0)).Wait(2);

        var items = game.Level.ItemHandle;
        Assert.Null(ControllerManager.Instance.GetItem());
        // No good is lost. With six in front and at most six behind, at least six of the eighteen
        // are back in the pool.
        Assert.Equal((6, 18), (items.Front.Count, items.ItemsLeft));
        Assert.InRange(items.Behind.Count, 1, 6);
        AssertSound(game.Release());
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Skills_down_to_the_last_triple_lose_no_good_and_leave_the_level_winnable(string board)
    {
        using var game = Playthrough.InLevel(
            FixtureBoards.ByName[board](),
            new() { Skills = new() { hint = 999, shuffle = 999 } });
        var items = game.Level.ItemHandle;
        // Remembers at which counts a shuffle was made, so that each count of 12 or fewer gets one
        // from this branch. At 12 the first turn shuffles, the next may hint down to 9, and 9 is
        // shuffled again.
        var shuffledAt = new HashSet<int>();
        game.UseSkill(SkillType.Transform).UseSkill(SkillType.Shuffle);
        for (var turn = 0; !game.Level.IsOver; turn++)
        {
            AssertSound(game);
            // Each turn should bring the board on; the limit turns an endless loop into a failure
            // that says how many goods are left.
            Assert.True(turn < 100, $"{items.ItemsLeft} goods are never cleared.");
            if (items.ItemsLeft <= 12 && shuffledAt.Add(items.ItemsLeft))
            {
                game.UseSkill(SkillType.Shuffle);
            }
            else if (TriplePicker.ToClear(items, triples: 1).Count > 0)
            {
                game.UseSkill(SkillType.Hint);
            }
            else
            {
                MakeWayForThePool(game);
            }
        }

        Assert.Equal(GameState.Win, game.Level.GameHandle.State);
    }

    [Fact]
    public void A_press_spends_the_free_use_first_and_a_skill_of_a_later_level_only_says_so()
    {
        using var game = Play("AB. CD.", setup: new() { Level = 4, Skills = new() { hint = 2 } }).Wait(0.5f);
        Assert.Equal(SkillButtonState.Free, game.SkillButton(SkillType.Hint).State);
        // The tuple is evaluated from left to right, so the second value is read after the hint
        // was used: the free use is gone and both owned ones remain.
        Assert.Equal((0, 2), (game.UseSkill(SkillType.Hint).Saved.Skills.freeHint, game.Saved.Skills.hint));
        Assert.Equal(1, game.UseSkill(SkillType.Hint).Saved.Skills.hint);
        Assert.Contains("1", game.TextsIn("HintSkill"));

        game.TapSkill(SkillType.TimeStop).UntilSays("Unlocks at level 5!");
        // The free and the owned use are both reported, the refused time stop is not.
        Assert.Equal(Enumerable.Repeat("""{"level":"4","skill":"hint"}""", 2), game.Events("use_skill"));
    }

    [Fact]
    public void A_time_stop_holds_the_clock_and_its_own_button_through_other_skills()
    {
        using var game = Play("AB. CD. E..").Touch().TapSkill(SkillType.TimeStop);
        var timeLeft = game.Level.GameHandle.TimeLeft;
        // The hint runs while the time stop is on. It must neither let the clock go nor free the
        // button of the time stop.
        game.UseSkill(SkillType.Hint).Wait(28);
        Assert.Equal((timeLeft, true), (game.Level.GameHandle.TimeLeft, game.SkillButton(SkillType.TimeStop).Lock));

        game.Wait(2);
        Assert.True(game.Level.GameHandle.TimeLeft < timeLeft && !game.SkillButton(SkillType.TimeStop).Lock);
    }

    /// <summary>
    /// The lesson of level 5 has the time stop tried before the first touch; a bought one may be used then too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_time_stop_used_before_the_first_touch_holds_the_clock_for_thirty_seconds_of_play(bool isLesson)
    {
        // In both cases the skill starts with the clock not yet running.
        using var game = isLesson
            ? Playthrough.EnteringLevel(5, new() { TutorialState = 4 }).UntilShown("Claim").Tap("Claim").Tap("TrySkill")
            : Play("AB. CD. E..").TapSkill(SkillType.TimeStop);
        // The twenty seconds before the touch must not be taken off the thirty.
        AssertClockHeldFor(game.Wait(20).Touch(), seconds: 30);
    }

    [Fact]
    public void A_time_stop_cut_short_by_a_full_board_holds_the_clock_for_the_rest_of_its_seconds_after_the_revive()
    {
        using var game = Play("AB. CD. E..", setup: new() { Coins = 2000 }).Touch().TapSkill(SkillType.TimeStop).Wait(10);
        // Ten seconds are used up when the board is declared full. The five behind the revive
        // panel do not count, which leaves twenty.
        game.Do(game.Level.OnOutOfSpace).UntilShown("RevivePanel").Wait(5).Tap("Pay").UntilGone("RevivePanel");
        AssertClockHeldFor(game, seconds: 20);
    }

    [Fact]
    public void A_skill_given_while_another_runs_waits_its_turn()
    {
        using var game = Play("AA. AB. BCD/B.. CD./CD.").TapSkill(SkillType.Hint);
        game.Do(() => SkillManager.Instance.OnUseSkill(SkillType.Shuffle, isTut: false, minus: 0));
        game.Until(() => game.Level.IsShuffling);
        // Twelve goods less the hinted triple: the hint had finished before the shuffle began.
        Assert.Equal(9, game.Level.ItemHandle.ItemsLeft);
        AssertSound(game.UntilBoardSettles());
    }

    /// <summary>
    /// Without owned skills all three take turns; otherwise only the owned ones do. In the last row
    /// the transform is owned but level 2 is too early for it, so the hint is shown instead.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 0, "Shuffle Hint Transform")]
    [InlineData(8, 1, 1, "Hint Transform Hint")]
    [InlineData(8, 0, 1, "Transform Transform Transform")]
    [InlineData(2, 0, 1, "Hint Hint Hint")]
    public void An_idle_player_is_pointed_at_the_owned_skills_in_turn(int level, int hints, int transforms, string expected)
    {
        var setup = new GameSetup { Level = level, Skills = new() { hint = hints, transform = transforms } };
        using var game = Play("AB. CD. E..", setup: setup).Touch().Wait(1);
        // The query is lazy, so the waiting happens inside string.Join. Going through it a second
        // time would let another thirty seconds pass.
        var shown = Enumerable.Range(0, 3).Select(_ => game.Wait(10).Find<SkillNotice>().Type);
        Assert.Equal(expected, string.Join(' ', shown));
    }

    [Fact]
    public void A_banner_closed_while_it_changes_stays_away_until_the_next_recommendation()
    {
        using var game = Play("AB. CD.");
        var notice = game.Find<SkillNotice>();
        game.Do(() => notice.Type = SkillType.Hint).Wait(1);
        // The close comes while the banner is still changing from hint to shuffle, and the end of
        // that change must not bring it back.
        game.Do(() => notice.Type = SkillType.Shuffle).Do(notice.OnButtonClose).Wait(1);
        Assert.False(game.Shows("SkillNotice/Close"));

        // The type is the same as before, yet setting it counts as a new recommendation and has to
        // show the banner.
        game.Do(() => notice.Type = SkillType.Shuffle).UntilSays("Deals all");
        game.Tap("SkillNotice/Close").UntilGone("SkillNotice/Close");
    }

    [Fact]
    public void The_boosters_clear_three_triples_add_time_double_stars_and_are_saved_as_spent()
    {
        var boosters = new BoosterData { freeHammer = 0, hammer = 2, clock = 2, freeBonus = 0, bonus = 1 };
        using var game = Playthrough.EnteringLevel(8, new() { Boosters = boosters }).Picking(Enum.GetValues<BoosterType>());
        game.UntilShown("Hammer");
        // Read while the hammer is shown but has not yet cleared anything, so the three triples
        // can be counted afterwards.
        var (items, seconds) = (game.Level.ItemHandle.ItemsLeft, game.Level.LevelData.timePlay);
        game.UntilGone("Hammer");
        Assert.Equal(items - 9, game.Level.ItemHandle.ItemsLeft);

        game.UntilLevelReady().Wait(2);
        Assert.Equal(seconds + 30, game.Level.GameHandle.TimeLeft);
        // Doubled stars make an even sum.
        Assert.True(game.Level.GameHandle.Star >= 12 && game.Level.GameHandle.Star % 2 == 0);
        var saved = game.Saved.Boosters;
        // The hammer has no free use and takes an owned one, 2 to 1. The clock spends its free use
        // and keeps both owned ones.
        Assert.Equal((1, 0, 2, 0), (saved.hammer, saved.freeClock, saved.clock, saved.bonus));
        Assert.Equal((3, false), (game.Events("use_booster").Length, GameManager.Instance.UsingHammer));
    }

    [Fact]
    public void A_hammer_that_empties_the_board_wins_it()
    {
        using var game = Playthrough.EnteringLevel(8).Picking(BoosterType.Hammer);
        // The goods must have been dealt before Lay can replace them, and the hammer must not yet
        // have struck.
        game.Until(() => game.Level.ItemHandle.Front.Count > 0);
        // Two triples are fewer than a hammer can clear. The remaining shelves get empty rows,
        // since Lay changes only as many shelves as it is given rows.
        game.Lay(string.Join(' ', ["AB./AB.", "AB.", .. Enumerable.Repeat("...", game.Level.ShelfHandle.Normal.Count - 2)]));
        game.Until(() => game.Level.IsOver);
        Assert.Equal(GameState.Win, game.Level.GameHandle.State);
    }

    /// <summary>
    /// Goods in front and in the queues, but not those in the pool, as sorted letters.
    /// </summary>
    private static string OnBoard(Playthrough game) => string.Concat(game.Level.ItemHandle.Front
        .Concat(game.Level.ItemHandle.Behind)
        .Select(item => LetterOf(((BaseItem)item).Data))
        .Order());

    /// <summary>Unloads a cart that has goods waiting behind it, or else shuffles.</summary>
    private static void MakeWayForThePool(Playthrough game)
    {
        var shelves = game.Level.ShelfHandle;
        // Both a cart with a queue and a gap on the first shelf are needed; if either is missing,
        // the shuffle is used.
        if (shelves.OneSlotMoving.FirstOrDefault(cart => !cart.Slot.IsQueueEmpty) is { } cart
            && shelves.Normal[0].SlotList.FirstOrDefault(slot => slot.IsEmpty) is { } free)
        {
            // The cart keeps moving, so the good is picked up only while the cart is well inside
            // the screen.
            game.Until(() => cart.ScreenCentre.X is > 300 and < 780, within: 60).Move(cart.Slot, free);
        }
        else
        {
            game.UseSkill(SkillType.Shuffle);
        }
    }

    /// <summary>Checks that a time stop holds the clock for about so many seconds from now, and no longer.</summary>
    private static void AssertClockHeldFor(Playthrough game, float seconds)
    {
        // The time is copied now, while handle stays live and shows the later values.
        var (handle, timeLeft) = (game.Level.GameHandle, game.Level.GameHandle.TimeLeft);
        // For 30 seconds the clock must still stand at 29 and must be running again at 31.
        game.Wait(seconds - 1);
        Assert.Equal((timeLeft, true), (handle.TimeLeft, handle.IsFreeze));
        game.Wait(2);
        Assert.True(handle.TimeLeft < timeLeft && !handle.IsFreeze);
    }

    /// <summary>
    /// Checks that slots and item lists tell the same story. A good that is in a slot but missing
    /// from its list, or the other way round, fails here.
    /// </summary>
    private static void AssertSound(Playthrough game)
    {
        var (items, shelves) = (game.Level.ItemHandle, game.Level.ShelfHandle.Shelves);
        var slots = shelves.SelectMany(shelf => shelf.SlotList).ToList();
        // Empty slots hold null, which OfType leaves out.
        Assert.True(slots.Select(slot => slot.Item).OfType<IItem>().ToHashSet().SetEquals(items.Front));
        Assert.True(slots.Select(slot => slot.QueueItem).OfType<IItem>().ToHashSet().SetEquals(items.Behind));
        // Nothing may wait behind the goods of a drop shelf.
        Assert.All(shelves.OfType<DropShelf>(), shelf => Assert.Equal(shelf.SlotList.Count, shelf.EmptyQueueSlot()));
        // A good is locked exactly while the shelf it now hangs in has turns left, which would
        // fail if a moved good kept its old lock.
        Assert.All(
            items.Front.Concat(items.Behind),
            item => Assert.Equal(item.GetTransform().Ancestor<Shelf>()!.LockTurnLeft() > 0, item.GetLock()));
    }
}
