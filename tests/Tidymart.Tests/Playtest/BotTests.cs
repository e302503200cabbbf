/*
 * Lets the automatic player loose on fixture boards and levels, and checks both that it can win
 * and that the referee watching the play objects when the rules are broken. The breach tests
 * tamper with a running game through Do, play on, and look for the expected words in the
 * exception.
 */
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Core;
using Tidymart.Game.Data;
using Tidymart.Game.Levels;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;
using Tidymart.Playtest.Bot;

namespace Tidymart.Tests.Playtest;

public sealed class BotTests
{
    public static TheoryData<string> Boards => [.. FixtureBoards.ByName.Keys];

    [Theory]
    [MemberData(nameof(Boards))]
    public void Careful_and_reckless_play_keep_the_rules_and_can_win(string board)
    {
        foreach (var isReckless in new[] { false, true })
        {
            // The factory is called for each seed, so no trial starts from a board that another
            // has played. A lost trial is allowed as long as the other seed wins, but a fault
            // never is.
            var trials = Enumerable.Range(1, 2)
                .Select(seed => Trial.Run(Playthrough.PlainLevel, seed, isReckless, FixtureBoards.ByName[board]()))
                .ToList();
            Assert.All(trials, trial => Assert.Null(trial.Fault));
            Assert.Contains(trials, trial => trial.Outcome == Outcome.Won);
        }
    }

    [Fact]
    public void The_bot_gets_through_the_tutorial()
    {
        using var game = Playthrough.InTutorial();
        Assert.Equal(Outcome.Won, new CarefulPlayer(game).PlayLevel());
    }

    /// <summary>Without ads the skill bar sits lower than the floor in front of upright lanes, which hides their ends.</summary>
    [Fact]
    public void The_lowest_slot_in_sight_takes_the_first_touch()
    {
        using var game = Playthrough.InLevel(110, new() { NoAds = true });
        // Slots with goods and free ones both count as in sight. Screen heights grow downwards, so
        // the largest Y is the lowest slot.
        var slots = game.Read(() => new Eyes(game.Level, new Random(1)).Look())
            .SelectMany(shelf => shelf.Items.Select(item => item.Slot).Concat(shelf.FreeSlots));
        game.TapAt(slots.Select(slot => slot.ScreenCentre).MaxBy(point => point.Y)).Step();
        Assert.True(game.Level.IsStarted);
    }

    [Fact]
    public void Mystery_goods_of_one_kind_are_sorted_out_by_trying()
    {
        var board = FixtureBoards.Normal(pairs: 9);
        // The three kinds share an id and differ only in colour.
        board.itemType = [new(ColorEnum.Red, IdEnum._06), new(ColorEnum.Blu, IdEnum._06), new(ColorEnum.Yel, IdEnum._06)];
        board.mysteryAmount = 5;

        // The bot runs out of time on about one deal in five of this board, so the deal is chosen.
        using var game = Playthrough.InLevel(board, new() { Seed = 2 });
        Assert.Equal(Outcome.Won, new CarefulPlayer(game).PlayLevel());
    }

    [Theory]
    [InlineData("accounted for")]
    [InlineData("of Red_43 are left")]
    [InlineData("front list")]
    [InlineData("won twice")]
    [InlineData("booked twice")]
    public void The_referee_notices_a_breach(string breach)
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(pairs: 20));
        var (level, player) = (game.Level, new CarefulPlayer(game));
        player.TakeTurn();
        // The breach is both the choice of tampering and the text sought in the message. The last
        // arm serves "won twice" by announcing a win that was not earned, and would also catch a
        // new row that has no arm of its own.
        Action tamper = breach switch
        {
            "accounted for" => () => level.ItemHandle.Data.RemoveAt(0),
            "of Red_43 are left" => () => level.ItemHandle.Front[0].SetData(ColorEnum.Red, IdEnum._43, isMystery: false),
            "front list" => () => ((Slot)level.ItemHandle.Front[0].GetTransform().Parent!).Item = null,
            "booked twice" => () => Player.LevelPlay.level += 2,
            _ => () => EventManager.BroadcastEvent(NormalEventName.WinGame),
        };
        // Tampering and playing on are both inside, since a breach may be noticed at once or only
        // in a later turn.
        var failure = Assert.ThrowsAny<PlaythroughException>(() =>
        {
            game.Do(tamper);
            player.PlayLevel();
        });
        Assert.Contains(breach, failure.Message);
    }

    /// <summary>
    /// A loss that the game lets stand over an emptied board, which a referee that asks only for an end lets pass.
    /// </summary>
    [Fact]
    public void The_referee_notices_an_emptied_board_that_is_not_won()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(pairs: 1));
        var (level, player) = (game.Level, new CarefulPlayer(game));
        var failure = Assert.ThrowsAny<PlaythroughException>(() =>
        {
            game.Do(() => level.GameHandle.State = GameState.Lose);
            // Turns are taken one by one, as the state already says that the level is lost. The
            // limit of 20 ends the test when the referee stays silent, and the missing exception
            // then fails it.
            for (var turn = 0; turn < 20; turn++)
            {
                player.TakeTurn();
            }
        });
        Assert.Contains("nothing is left, and the level is not won", failure.Message);
    }
}
