/*
 * Plays the tutorial and the skill and booster lessons in a running game and checks what each
 * leaves in the save. Each test starts a Playthrough, mostly at a chosen TutorialState, drives it
 * by moves and taps, then compares the saved counts with Tutorial.State. Slots are numbered across
 * the board, three to a shelf. The shuffle lesson needs a board with hardly any room, which Cramp
 * lays out.
 */
using Tidymart.Game.Board;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Levels;
using Tidymart.Playtest;

namespace Tidymart.Tests.Levels;

public sealed class LessonTests
{
    [Fact]
    public void No_wrong_move_strands_a_new_player_and_the_win_leads_to_the_first_gift()
    {
        using var game = Playthrough.InTutorial().UntilSays("Drag the teddy");
        Assert.True(game.Wait(1).Shows("MergeTutPanel/Puppet"));

        // Onto the sodas, out of both lower shelves, and along the top one.
        game.Move(7, 0).Move(1, 5).Move(3, 6).Move(7, 8).Move(8, 5).UntilSays("Once more!");
        game.Move(4, 7).Move(1, 3).Move(4, 3);
        // Three goods are left and the state is still 0, so the detours did not advance the
        // lesson.
        Assert.Equal((3, 0), (game.Level.ItemHandle.ItemsLeft, game.Read(Tutorial.State)));

        game.Move(3, 0).Wait(1.2f);
        Assert.Equal((GameState.Win, false), (game.Level.GameHandle.State, game.Shows("MergeTutPanel/Puppet")));
        // The state is read only once the win is in the save, since it moves on to 1 with it.
        game.Until(() => game.Saved.Level == 1);
        Assert.Equal(1, game.Read(Tutorial.State));
    }

    /// <summary>
    /// The steps end one past the level, 1 to 2, 3 to 4 and 5 to 6, whatever the step was at the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(1, 0, SkillType.Hint)]
    [InlineData(3, 3, SkillType.Transform)]
    [InlineData(5, 4, SkillType.TimeStop)]
    public void A_skills_level_gives_one_use_and_has_it_tried_for_nothing(int level, int step, SkillType skill)
    {
        using var game = Playthrough.EnteringLevel(level, new() { TutorialState = step }).UntilShown("Claim");
        Assert.False(ControllerManager.Instance.Enable);

        game.Tap("Claim").Tap("TrySkill").Until(() => game.Level.GameHandle.IsReady);
        Assert.True(game.SkillButton(skill).Lock);
        // The trial has run by now, yet the granted use and the free one are both still there.
        Assert.Equal((1, 1), (game.Saved.Skills.Amount(skill), game.Saved.Skills.FreeAmount(skill)));
        Assert.Equal((level + 1, true), (game.Read(Tutorial.State), ControllerManager.Instance.Enable));
        Assert.Single(game.Events("use_skill"));
    }

    [Fact]
    public void The_shuffle_is_tried_once_on_a_cramped_board_and_the_clock_runs_on()
    {
        using var game = Playthrough.EnteringLevel(7, new() { TutorialState = 7 }).UntilShown("Claim");
        game.Tap("Claim").UntilLevelReady();
        Assert.Equal((1, 8), (game.Saved.Skills.shuffle, game.Read(Tutorial.State)));

        Cramp(game).Tap("TrySkill").Until(() => game.Level.IsShuffling).UntilBoardSettles();
        Assert.Equal((GameState.Play, true), (game.Level.GameHandle.State, ControllerManager.Instance.Enable));
        Assert.Equal((1, 1), (game.Saved.Skills.shuffle, game.Saved.Skills.freeShuffle));

        Cramp(game).Wait(1);
        // A second cramped board brings no new trial, so the countdown to a loss runs as in
        // ordinary play.
        Assert.Equal((false, true), (game.Has("TrySkill"), game.Level.IsLoseCountdown));
    }

    /// <summary>
    /// At step 2 the hammer is part of the lesson and the free one is kept; at step 3 the same pick
    /// spends it.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1)]
    [InlineData(3, 3, 0)]
    public void A_boosters_lesson_costs_nothing(int step, int stepAfter, int freeAfter)
    {
        using var game = Playthrough.EnteringLevel(2, new() { TutorialState = step }).Picking(BoosterType.Hammer);
        game.UntilLevelReady();
        Assert.Equal((stepAfter, freeAfter), (game.Read(Tutorial.State), game.Saved.Boosters.freeHammer));
        Assert.Single(game.Log.Lines, line => line.Contains("Booster submitted for user: "));
    }

    /// <summary>Leaves one slot free and no good three times in front.</summary>
    private static Playthrough Cramp(Playthrough game)
    {
        // Halving the index gives each letter at most two neighbouring slots, and slot 1 is the
        // gap: two shelves become "A.B BCC".
        var fronts = Enumerable.Range(0, 3 * game.Level.ShelfHandle.Normal.Count)
            .Select(i => i == 1 ? '.' : (char)('A' + (i / 2)));
        return game.Lay(string.Join(' ', fronts.Chunk(3).Select(row => new string(row)))).Touch();
    }
}
