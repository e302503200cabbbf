/*
 * Checks the cheat menu: who can open it, what its buttons do to the saved game, and which input
 * it refuses. OpenCheats opens it for the Tester profile, while the first two tests go through the
 * taps on the screen and the access code. The tests then tap buttons by name and read the result
 * from the save, the managers or the popups shown. The last tests cover the test page and the
 * StarChestTest harnesses, which act on a particular screen.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Features.SeasonPass;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Chests;
using Tidymart.Game.Tools.Cheats;
using Tidymart.Platform.Configuration;
using Tidymart.Playtest;

namespace Tidymart.Tests.Tools;

public sealed class CheatTests
{
    private const string Code = "opensesame12";

    /// <summary>
    /// Five taps have four gaps: 0.2 apart they span 0.8 and open the menu, 0.45 apart they span
    /// 1.8 and do not. A published build ignores even the quick taps.
    /// </summary>
    [Theory]
    [InlineData(BuildKind.Testing, 5, 0.2f, true)]
    [InlineData(BuildKind.Testing, 4, 0.2f, false)]
    [InlineData(BuildKind.Testing, 5, 0.45f, false)]
    [InlineData(BuildKind.Publish, 5, 0.2f, false)]
    public void Five_quick_taps_open_the_menu_unless_the_build_is_published(BuildKind build, int taps, float apart, bool opens)
    {
        using var game = Playthrough.AtHome(new() { Settings = new() { Version = build } }).UntilHomeReady();
        Assert.Equal(opens, game.Knock(taps, apart).Wait(1).CanTap("Load level"));
    }

    [Fact]
    public void The_access_code_opens_a_working_menu_in_a_published_build_and_leaves_no_trace()
    {
        using var game = Playthrough.InProfile(new() { Settings = new() { AccessCode = Code } });
        game.Retype("NameInput", Code).Tap("Rename").Tap("+1000 coins").Tap("CheatPanel/Handle").UntilGone("CheatPanel/Handle");

        // The code is typed as a player name but not kept as one: the name differs from it and
        // nameFirstEdit is true.
        Assert.Equal((1000, true), (game.Saved.Coins, game.Saved.Profile.nameFirstEdit));
        Assert.NotEqual(Code, game.Saved.Profile.name);
        Assert.False(game.Log.Mentions(Code));
        // The code opens the menu that one time and does not unlock the taps for later.
        Assert.False(game.Knock(5).Wait(1).Has("Load level"));
    }

    [Fact]
    public void The_menu_hands_out_supplies_and_hides_the_interface()
    {
        using var game = Playthrough.AtHome(Playthrough.Tester with { Hearts = 2 }).UntilHomeReady().OpenCheats();
        // One heart on top of the 2 given makes 3. The totals of 30 and 40 are summed over the
        // kinds of booster and skill, so they exceed the 10 on the buttons.
        game.Tap("+1 heart").Tap("+10 boosters").Tap("+10 skills").Tap("Off UI").UntilSays("On UI");
        Assert.Equal((3, 30, 40), (game.Saved.Hearts, Player.Boosters.TotalAmount(), Player.Skills.TotalAmount()));
        Assert.False(game.Shows("PlayButton"));

        // Tap still finds the button as "Off UI" although its label now says "On UI". The handle
        // closes the menu here and opens it again two lines on.
        game.Tap("Off UI").Tap("CheatPanel/Handle").UntilGone("Load level");
        Assert.True(game.Shows("PlayButton"));
        game.Tap("CheatPanel/Handle").Tap("CheatPanel/Piggy bank").Retype("CoinInput", "700").Tap("Cheat");
        game.UntilGone(nameof(CheatPiggyBank));
        Assert.Equal(700, PiggyBank.Coin());
    }

    [Fact]
    public void The_level_jump_goes_only_to_a_level_that_exists()
    {
        using var game = Playthrough.AtHome(Playthrough.Tester).UntilHomeReady().OpenCheats();
        // The first input is no number and the second is beyond the last level. Both leave the
        // saved level at 12.
        game.Retype("LevelInput", "nine").Tap("Load level").Retype("LevelInput", "99999").Tap("Load level");
        Assert.Equal(12, game.UntilSays("Dont exist!").Saved.Level);

        game.Retype("LevelInput", "20").Tap("Load level").UntilScene(SceneId.InGame);

        Assert.Equal(20, game.Saved.Level);
    }

    [Fact]
    public void A_jump_from_the_pause_menu_reaches_its_level()
    {
        using var game = Playthrough.InLevel(12, Playthrough.Tester).Tap("Pause").Wait(1).OpenCheats();

        // The jump leads from one level to another, so UntilSwitched comes first; otherwise the
        // level already on screen could pass for the new one.
        game.Retype("LevelInput", "20").Tap("Load level").UntilSwitched().UntilLevelReady();

        Assert.Equal(20, game.Level.LevelIndex);
    }

    [Fact]
    public void The_hunt_cheat_works_in_a_level_and_ignores_progress_out_of_range()
    {
        using var game = Playthrough.InLevel(12, Playthrough.Tester).OpenCheats();
        var hunt = TreasureHuntMgr.Instance;
        game.Tap("Treasure hunt").Tap("Cheat").Tap("State").Tap("Option1");
        // Progress of -1 and 7 is refused without joining the hunt, and the popup stays open for
        // another try.
        game.Retype("ProgressInput", "-1").Tap("Cheat").Retype("ProgressInput", "7").Tap("Cheat").Wait(1);
        Assert.False(hunt.IsJoined());

        // LoadData reads the hunt again, so the assertions see what was stored and not just what
        // the popup set in memory.
        game.Retype("ProgressInput", "4").Tap("Cheat").UntilGone(nameof(TreasureHuntCheatPopup)).Do(hunt.LoadData);

        Assert.Equal((true, 4), (hunt.IsJoined(), hunt.Data.curProgress));
        // Allows up to 5 for the time that passes between joining and reading.
        Assert.InRange(hunt.GetRemainTime(), TreasureHuntConst.EVENT_TIME - 5, TreasureHuntConst.EVENT_TIME);
    }

    [Fact]
    public void Of_the_two_arrivals_only_the_second_opens_the_star_chest()
    {
        using var game = Playthrough.AtHome(Playthrough.Tester).UntilHomeReady().OpenCheats();
        // The log line marks the end of the first arrival. The popup must still be absent at that
        // point, so the check has to follow at once, before the second arrival opens it.
        game.Tap("Tests").Tap("Both arrivals").Until(() => game.Log.Mentions("TestOnEndGameNoFull Done"));
        Assert.False(game.Has(nameof(StarChestPopup)));

        game.UntilShown(nameof(StarChestPopup));
    }

    [Fact]
    public void The_test_page_feeds_the_features_and_opens_the_season_pass()
    {
        using var game = Playthrough.AtHome(Playthrough.Tester).UntilHomeReady().OpenCheats();
        // Taken before the taps, since IsNewData compares two loaded states.
        var before = BattlePassUtils.LoadCurrentReward();
        game.Tap("Tests").Tap("Sound").Tap("Toy race win").Tap("Specials").Tap("Reset pass").Tap("Pass keys").Wait(0.1f);
        Assert.True(BattlePassUtils.IsNewData(before, BattlePassUtils.LoadCurrentReward()));

        // Opening the pass also closes the cheat menu, which is why its "Pass keys" button has to
        // go.
        game.Tap("Season pass").UntilShown(nameof(BattlePassPanel)).UntilGone("Pass keys");
    }

    [Fact]
    public void Harnesses_wait_for_their_screen_and_the_win_screen_has_a_button_for_its_own()
    {
        using var game = Playthrough.InLevel(12, Playthrough.Tester);
        // Called in a level, where their screens are missing, the harnesses must neither give
        // stars or chest progress nor show a popup.
        game.Await(StarChestTest.Test()).Do(StarChestTest.TestWinPanel).Do(StarChestTest.ShowStarChestRewardPopup).Step();
        Assert.Equal((0, 0, false), (Player.Currency.star, LevelChest.LevelCollected(), game.Has(nameof(ChestRewardPopup))));

        game.ClearBoard().UntilScene(SceneId.Win).Tap("WinPanel/Test").UntilShown(nameof(LevelChestRewardPopup));
    }
}
