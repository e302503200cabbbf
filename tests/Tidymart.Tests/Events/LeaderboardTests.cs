/*
 * Tests the world and country leaderboards, from the query for their rows to the drawing of a
 * single bar. Tests of whole boards launch at home and go through the tab, while those of reload
 * timing put one country board on a bare canvas and call its OnLoad directly, so that they control
 * when it asks. Rivals are added straight to the cloud data, and a newcomer added after a load
 * serves as the probe: it appears only if the board has asked again. The last tests fill one LBBar
 * by hand, without any board.
 */
using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Events.Leaderboards;
using Tidymart.Game.Events.Profile;
using Tidymart.Game.Kit;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Playtest;
using Tidymart.Tests.Data;

namespace Tidymart.Tests.Events;

public sealed class LeaderboardTests
{
    [Fact]
    public void The_boards_show_the_top_fifty_and_the_players_own_rank()
    {
        using var game = Playthrough.AtHome(new() { Stars = 405 }).UntilHomeReady();
        for (var i = 1; i <= 120; i++)
        {
            // Rival i has ten times i stars, and every tenth one shares the player's country,
            // which makes twelve compatriots.
            game.AddRival($"Rival{i}", i * 10, i % 10 == 0 ? AuthManager.Instance.Country : "jp");
        }

        game.Tap("LeaderBoardTab").UntilShown("WorldBoard/PlayerBar").Wait(1);
        // The best fifty of 120 rivals are numbers 120 down to 71, so the player is not among the
        // rows and appears only in the bar below.
        Assert.Equal(Enumerable.Range(71, 50).Reverse().Select(i => $"Rival{i}"), Rows(game, "World").Select(row => row.name));
        // Rivals 41 to 120 have more than 405 stars, which puts eighty players ahead and gives
        // rank 81.
        Assert.Equal(["81", game.Saved.Profile.name, "405"], game.TextsIn("WorldBoard/PlayerBar"));
        game.Wheel("WorldBoard/Rows", -200).UntilSays("Rival71");
        // The list holds fifty items but only a handful of bars, which it refills while scrolling.
        // A count near fifty would mean that recycling had stopped.
        Assert.InRange(game.FindAll("WorldBoard/LBBar").Count, 6, 9);

        game.Tap("Country").UntilShown("CountryBoard/PlayerBar");
        // Eight compatriots, rivals 50 to 120 in tens, are ahead of the player. The 13 rows are
        // the twelve of them and the player.
        Assert.Equal(("9", 13), (game.Text("CountryBoard/PlayerBar/Rank"), Rows(game, "Country").Count));
    }

    [Theory]
    [InlineData(true, 59, false)]
    [InlineData(true, 61, true)]
    [InlineData(false, 29, false)]
    [InlineData(false, 31, true)]
    public void A_board_asks_again_after_a_minute_or_after_half_of_one_if_it_was_empty(bool hasRows, int seconds, bool asks)
    {
        using var game = DataRig.Start(new() { FirstScene = () => [new Canvas { new LBBoard(LBBoardType.Country).Fill() }] });
        // The device's own document is the board's only possible row: from "fr" it fills the
        // French board, from "jp" it leaves that board empty.
        game.SignInFrom("fr").PutDocument(DataRig.DeviceId, (CloudFields.Country, hasRows ? "fr" : "jp"));
        // Timed from the answer.
        game.Do(game.Find<LBBoard>().OnLoad).UntilGone("LoadingView");

        game.AddRival("Newcomer", 10, "fr").Skip(TimeSpan.FromSeconds(seconds)).Do(game.Find<LBBoard>().OnLoad).Settle();

        // The rows of the theory lie one second either side of the limits, which are 60 seconds
        // for a board with rows and 30 for an empty one.
        Assert.Equal(asks, game.Says("Newcomer"));
    }

    /// <summary>A clock set back while the board is open leaves its last load a year ahead: read by its rule.</summary>
    [Fact]
    public void A_clock_set_back_meanwhile_holds_the_next_load_off_for_a_minute_only()
    {
        using var game = DataRig.Start(new() { FirstScene = () => [new Canvas { new LBBoard(LBBoardType.Country).Fill() }] });
        game.SignInFrom("fr").PutDocument(DataRig.DeviceId, (CloudFields.Country, "fr"));
        game.Do(game.Find<LBBoard>().OnLoad).UntilGone("LoadingView");

        game.Clock.UtcNow -= TimeSpan.FromDays(365);
        // This load finds the previous one a year in the future and must still hold off, as it
        // would within the first minute.
        game.AddRival("Newcomer", 10, "fr").Do(game.Find<LBBoard>().OnLoad).Settle();
        Assert.False(game.Says("Newcomer"));
        // Without a rule for times in the future, the board would stay unchanged until the clock
        // had made up the whole year.
        game.Skip(TimeSpan.FromSeconds(61)).Do(game.Find<LBBoard>().OnLoad).Settle();

        Assert.True(game.Says("Newcomer"));
    }

    [Fact]
    public void A_board_without_rows_shows_its_empty_state_rather_than_a_wait()
    {
        using var game = DataRig.Start(new() { FirstScene = () => [new Canvas { new LBBoard(LBBoardType.Country).Fill() }] });
        game.SignInFrom("fr").PutDocument(DataRig.DeviceId, (CloudFields.Country, "jp"));

        game.Do(game.Find<LBBoard>().OnLoad).Settle();

        // Settle lets the answer arrive first, so an empty board is told apart from one that is
        // still loading.
        Assert.Equal((false, true), (game.Shows("LoadingView"), game.Says("Win levels to earn stars and climb the board!")));
        Assert.False(game.Says("Waiting for the latest scores..."));
    }

    [Fact]
    public void Reload_during_a_slow_query_waits_for_it_rather_than_asking_again()
    {
        using var game = Playthrough.AtHome(new() { Stars = 405, Settings = new Settings().Delaying(Provider.CloudQuery, 5) });
        game.UntilHomeReady().AddRival("Rival", 900);

        game.Tap("LeaderBoardTab").UntilShown("WorldBoard/LoadingView/Reload");
        for (var i = 0; i < 5; i++)
        {
            // Five taps half a second apart take 2.5 seconds, all within the five that the first
            // query needs to answer.
            game.Tap("WorldBoard/LoadingView/Reload").Wait(0.5f);
        }

        // Six more seconds outlast the delay of five, so an extra query started by one of the taps
        // would have answered and left its trace in the log by now.
        game.UntilSays("Rival", within: 10).Wait(6);
        Assert.Equal(["Rival", game.Saved.Profile.name], Rows(game, "World").Select(row => row.name));
        Assert.Equal(2, game.Log.Lines.Count(line => line.StartsWith("World LB", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_players_own_row_follows_a_rename_and_a_new_avatar_on_both_boards()
    {
        using var game = Playthrough.AtHome(new() { Stars = 405 }).UntilHomeReady();
        game.AddRival("Rival", 900, AuthManager.Instance.Country);
        // Both boards are opened before the rename, so both already hold the old name and avatar
        // and have to replace them.
        game.Tap("LeaderBoardTab").UntilShown("WorldBoard/PlayerBar").Tap("Country").UntilShown("CountryBoard/PlayerBar");

        game.Tap("HomeTab").Tap(nameof(ProfileButton)).Until(() => game.CanTap("NameInput"));
        game.Retype("NameInput", "Marigold").Tap("Rename").Tap("Avatar-shopper/Use").Tap("ProfilePanel/Close");
        game.UntilGone(nameof(ProfilePanel)).Tap("LeaderBoardTab").Wait(1);

        foreach (var board in new[] { "World", "Country" })
        {
            // There is no rank text here because the player is second, and the first three ranks
            // show a medal instead of a number.
            Assert.Equal(["Marigold", "405"], game.TextsIn($"{board}Board/PlayerBar"));
            Assert.Equal("avatars/shopper", game.Find<Portrait>($"{board}Board/PlayerBar/Portrait").Avatar);
            Assert.Equal(["Rival", "Marigold"], Rows(game, board).Select(row => row.name));
        }
    }

    [Fact]
    public void A_board_that_could_not_be_loaded_says_so_beside_reload_and_still_shows_the_players_row()
    {
        const string Failed = "The scores could not be loaded.";
        using var game = Playthrough.AtHome(new() { Stars = 405, Settings = new Settings().Failing(Provider.CloudQuery) });
        game.UntilHomeReady().AddRival("Rival", 900).AddRival("Rival", 800).AddRival("Rival", 700);

        game.Tap("LeaderBoardTab").UntilShown("WorldBoard/PlayerBar").UntilSays(Failed);
        // The rank of 4, behind three rivals with more stars, is known even though the query for
        // the rows fails, so the player's bar must not depend on those rows.
        Assert.Equal(["4", game.Saved.Profile.name, "405"], game.TextsIn("WorldBoard/PlayerBar"));
        Assert.True(game.Shows("WorldBoard/LoadingView/Reload"));
        Assert.False(game.Says("Waiting for the latest scores..."));

        // The provider recovers without a restart, so Reload alone has to bring the rows and
        // remove the message.
        game.Platform.Switches.Succeed(Provider.CloudQuery);
        game.Tap("WorldBoard/LoadingView/Reload").UntilSays("Rival");
        Assert.False(game.Says(Failed));
    }

    [Fact]
    public void A_refilled_row_buckets_its_rank_and_keeps_nothing_of_the_last_player()
    {
        using var game = Playthrough.Showing(() => new Canvas { new LBBar(Theme.Paper) });
        var bar = game.Find<LBBar>();
        var row = new LeaderboardBarData("<size=9>Fox", 3, 10, "fox", "royal", "de");
        bar.UpdateItemData(row);
        Assert.Equal("icons/medal-bronze", game.Find<Image>("Medal").Picture);
        // The name keeps its tag as plain characters instead of being read as markup, and the
        // medal takes the place of the rank's text.
        Assert.Equal(["<size=9>Fox", "10"], game.TextsIn(bar));

        int[] ranks = [4, 99, 100, 199, 200, 499, 500, 998, 999, 0];
        // Select is lazy: the bar is refilled only when ToList runs in the assertion below. The
        // checks after that one see the last row, of rank 0, and would see the fox if they were
        // moved above it.
        var shown = ranks.Select(rank => game
            .Do(() => bar.UpdateItemData(row with { rank = rank, avatar = "../icons/skull", frame = "", country = "zz" }))
            .Text("Rank"));

        // Ranks are exact up to 99 and then rounded down to 100, 200 or 500, so 199 reads "100+"
        // and 998 reads "500+". A rank of 0 reads "###".
        Assert.Equal(["4", "99", "100+", "100+", "200+", "200+", "500+", "500+", "999+", "###"], shown.ToList());
        // An avatar that is a path out of its folder, an empty frame and an unknown country must
        // all replace the fox's values: the first two by defaults, the flag by no picture.
        Assert.Equal("avatars/default", game.Find<Portrait>().Avatar);
        Assert.Equal("frames/default", game.Find<Portrait>().Frame);
        Assert.Equal((null, null), (game.Find<Image>("Flag").Picture, game.Find<Image>("Medal").Picture));
    }

    [Fact]
    public void A_row_lays_out_no_more_of_a_name_than_it_can_show()
    {
        using var game = Playthrough.Showing(() => new Canvas { new LBBar(Theme.Paper) });
        var bar = game.Find<LBBar>();
        // Each of these code points takes two chars, so this name is 30,000 chars long, twice the
        // length of the row of W's.
        var madeUp = string.Concat(Enumerable.Range(0x40000, 15_000).Select(char.ConvertFromUtf32));
        // The third name is one letter under 15,000 combining accents, which add length but hardly
        // any width, so a cut by width alone would not shorten it.
        string[] names = [madeUp, new('W', 15_000), "a" + new string('\u0301', 15_000), "Hippopotamus07", new('W', 60)];

        var shown = names.Select(name =>
            game.Do(() => bar.UpdateItemData(new LeaderboardBarData(name, 5, 10, "", "", ""))).Text("PlayerName")).ToList();

        // What is shown must be a true beginning of the name, apart from a closing ellipsis.
        // Ordinal comparison is needed because a cultural one may ignore such characters.
        Assert.All(names.Zip(shown), pair => Assert.StartsWith(pair.Second.TrimEnd('…'), pair.First, StringComparison.Ordinal));
        Assert.All(shown.Take(3), name => Assert.InRange(name.Length, 20, 300));
        Assert.Equal(["Hippopotamus07", new('W', 60)], shown.Skip(3));
    }

    /// <summary>
    /// Reads the list's items rather than its bars, so rows scrolled out of view are included.
    /// </summary>
    private static List<LeaderboardBarData> Rows(Playthrough game, string board) =>
        [.. game.Find<RecyclingList<LBBar>>($"{board}Board/Rows").Items.Cast<LeaderboardBarData>()];
}
