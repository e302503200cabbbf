/*
 * Checks the world and country leaderboards that CloudDocumentManager builds from the players'
 * cloud documents. A test puts documents of other players into the cloud, signs the game in, and
 * asks for a board, mostly through Load at the end of the class. A board answers through separate
 * callbacks for its rows, for the player's own row and for a failure. The player's own rank is
 * found apart from the rows, so the tests check that the two agree and that either can fail alone.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Data.Cloud;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Playtest;
using Tidymart.Tests.Platform;

namespace Tidymart.Tests.Data;

public sealed class LeaderboardQueryTests
{
    /// <summary>Sixty others hold 10, 20 ... 600 stars, and every third of them lives in the player's country.</summary>
    [Theory]
    [InlineData(585, false, 50, 3)]
    [InlineData(50, false, 50, 56)]
    [InlineData(585, true, 21, 2)]
    public void A_board_lists_the_best_and_ranks_the_player(int stars, bool isCountry, int rowCount, int ownRank)
    {
        // A rank is one more than the number of higher scores, so equal scores do not push the
        // player down: with 50 stars, 55 others hold more and the rank is 56. That is beyond the
        // 50 rows a board lists, yet the own row still arrives. In the country, 20 others and the
        // player make 21 rows, and only 600 beats 585.
        using var game = DataRig.Start(new() { Stars = stars }).SignInFrom("de");
        for (var i = 1; i <= 60; i++)
        {
            game.PutDocument($"p{i}", ("star_achievement", i * 10), ("country", i % 3 == 0 ? "de" : "fr"));
        }

        var (rows, own) = Load(game, isCountry);
        Assert.Equal(Enumerable.Range(1, rowCount), rows.Select(row => row.rank));
        // The other documents hold no name or pictures, so their rows show Unknown and empty
        // pictures, while the player's own row shows defaults.
        Assert.Equal(new("Unknown", 1, 600, "", "", "de"), rows[0]);
        Assert.Equal(new(game.Saved.Profile.name, ownRank, stars, "default", "default", "de"), own);
    }

    /// <summary>The lookup of the country has failed, for a new player or for one whose document has no country.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_whose_country_is_unknown_is_on_the_board_of_the_empty_country(bool hasDocument)
    {
        using var game = DataRig.Start(new() { Stars = 25 });
        if (hasDocument)
        {
            // The document has to exist before the sign-in, which then meets a player who is known
            // but has no country.
            game.PutDocument(DataRig.DeviceId, ("level", 5), ("star_achievement", 25));
        }

        foreach (var (id, stars, country) in new[] { ("p1", 30, ""), ("p2", 20, ""), ("p3", 40, "fr") })
        {
            game.PutDocument(id, ("star_achievement", stars), ("country", country));
        }

        game.SignInFrom("");

        var (rows, own) = Load(game, isCountry: true);
        Assert.Equal([30, 25, 20], rows.Select(row => row.point));
        Assert.Equal(new(game.Saved.Profile.name, 2, 25, "default", "default", ""), own);
        Assert.Equal(own, rows[1]);
    }

    [Fact]
    public void One_odd_document_spoils_neither_the_board_nor_the_log()
    {
        using var game = DataRig.Start().SignIn();
        // Fields of the wrong shape are read as empty instead of dropping the row: a list of one
        // picture gives neither picture, and a number gives no country. The line break stays in
        // the row's name but may not reach the log, where it would split a line.
        game.PutDocument("odd", ("star_achievement", 5), ("name", "A\nB"), ("using_profile", new[] { "fox" }), ("country", 4));
        game.PutDocument("long", ("star_achievement", 4), ("name", new string('n', 20_000)), ("country", new string('c', 9_000)));
        Assert.Equal(new("A\nB", 1, 5, "", "", ""), Load(game, isCountry: false).Rows[0]);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains('\n'));
        Assert.All(game.Log.Lines, line => Assert.InRange(line.Length, 0, 3 * Log.QuotedLength));
    }

    [Fact]
    public void Scores_that_no_player_reaches_take_no_place()
    {
        using var game = DataRig.Start(new() { Stars = 30 }).SignInFrom("de");
        // Only 50 is a score a player can have; the others are too large or not whole. They must
        // be left out of the rows and also out of the count behind the own rank, which would
        // otherwise come out above 2.
        object[] scores = [1e308, long.MaxValue, 1_000_001, 2.5, 50];
        foreach (var (score, i) in scores.Select((score, i) => (score, i)))
        {
            game.PutDocument($"p{i}", ("star_achievement", score), ("country", "de"));
        }

        var (rows, own) = Load(game, isCountry: false);
        Assert.Equal([(1, 50), (2, 30)], rows.Select(row => (row.rank, row.point)));
        Assert.Equal(2, own.rank);
    }

    /// <summary>
    /// Each case fails one service and lists the answers in order. Without a client only the board
    /// reports a failure, and without reads the own row never answers. A failed query leaves the
    /// own row intact, at rank 1 with 9 stars. A failed count gives the own row as -1 with 0 stars,
    /// and the board still loads.
    /// </summary>
    [Theory]
    [InlineData(Provider.CloudClient, "failed")]
    [InlineData(Provider.CloudRead, "board")]
    [InlineData(Provider.CloudQuery, "1:9 failed")]
    [InlineData(Provider.CloudCount, "-1:0 board")]
    public void A_failed_board_and_a_failed_count_still_answer(Provider failing, string expected)
    {
        using var game = DataRig.Start(new() { Stars = 9 }).SignIn();
        List<string> answers = [];
        // The failure begins after the sign-in, so that the sign-in itself succeeds.
        game.Platform.Switches.Fail(failing);
        CloudDocumentManager.Instance.LoadUserInWorld(row => answers.Add($"{row.rank}:{row.point}"));
        // Settling between the two requests lets the own row answer first, which fixes the order
        // of the answers.
        game.Settle().Do(() => CloudDocumentManager.Instance.LoadWorldBoard(
            _ => answers.Add("board"), _ => { }, () => answers.Add("failed"))).Settle();
        Assert.Equal(expected, string.Join(' ', answers));
    }

    [Fact]
    public void A_player_without_a_score_in_the_cloud_gets_an_unranked_row()
    {
        // Writes fail until the sign-in is over, so the game cannot store its 30 stars and the
        // document put below stays without a score.
        using var game = DataRig.Start(new() { Stars = 30, Settings = new Settings().Failing(Provider.CloudWrite) });
        game.SignInFrom("de").Platform.Switches.Succeed(Provider.CloudWrite);
        game.PutDocument(DataRig.DeviceId, ("name", "Ann"), ("using_profile", new[] { "fox", "royal" }));
        LeaderboardBarData? own = null;
        CloudDocumentManager.Instance.LoadUserInCountry(row => own = row);
        game.UntilAnswered(() => own is not null);
        // An unranked row takes nothing from the document, neither Ann nor her pictures, and it
        // does not show the 30 saved stars either.
        Assert.Equal(new("Unknown", LeaderboardBarData.NoRank, 0, "default", "default", "de"), own);
    }

    [PostgresFact]
    public void Two_games_on_one_server_see_each_other()
    {
        // A new identifier serves as the country, so players left on the server by other runs
        // cannot appear on this country's board.
        var (shared, country) = (new Settings { CloudConnection = PostgresFactAttribute.Connection }, $"{Guid.NewGuid()}");
        using var ann = DataRig.Start(new() { Seed = 1, Stars = 900_000, Settings = shared }, $"ann-{country}");
        using var bob = DataRig.Start(new() { Seed = 2, Stars = 899_000, Settings = shared }, $"bob-{country}");

        // A game's calls reach the server in order, so once it has a board its writes have arrived.
        Assert.Equal(1, Load(ann.SignInFrom(country), isCountry: true).Own.rank);
        Assert.Equal(2, Load(bob.SignInFrom(country), isCountry: true).Own.rank);
        // The gain lifts Bob from 899,000 to 901,000, past Ann's 900,000, so both games must now
        // list him first.
        Assert.Equal(1, Load(bob.Do(() => CurrencyManager.Instance.AddStar(2000)), isCountry: true).Own.rank);

        string[] names = [bob.Saved.Profile.name, ann.Saved.Profile.name];
        foreach (var game in new[] { ann, bob })
        {
            Assert.Equal(names, Load(game, isCountry: true).Rows.Select(row => row.name));
            Assert.Equal(names, Load(game, isCountry: false).Rows.Where(row => row.country == country).Select(row => row.name));
        }
    }

    /// <summary>A lookup slower than the sign-in answers before or after the start-up's read.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(3, 6)]
    public void A_first_launch_puts_the_player_on_the_board_of_the_devices_country(float lookupSeconds, float readSeconds)
    {
        // With a lookup of 3 seconds, the country arrives after a read without delay but before a
        // read of 6 seconds. In either order it must end up in the player's document, or the
        // country board would have no row. The region DE is stored in lower case.
        var settings = new Settings { Device = new() { Region = "DE" } }
            .Delaying(Provider.CountryLookup, lookupSeconds)
            .Delaying(Provider.CloudRead, readSeconds);
        using var game = Playthrough.AtHome(new() { Stars = 40, Settings = settings });
        var row = Assert.Single(Load(game, isCountry: true).Rows);
        Assert.Equal(new(game.Saved.Profile.name, 1, 40, "default", "default", "de"), row);
    }

    /// <summary>
    /// Loads one board and waits for both of its answers, which may come in either order; a board
    /// that reports failure fails the test.
    /// </summary>
    private static (List<LeaderboardBarData> Rows, LeaderboardBarData Own) Load(Playthrough game, bool isCountry)
    {
        List<LeaderboardBarData>? rows = null;
        LeaderboardBarData? own = null;
        // The manager is fetched through the given game, because a test may have two games open at
        // once.
        var cloud = game.Read(() => CloudDocumentManager.Instance);
        Action<Action<List<LeaderboardBarData>>, Action<LeaderboardBarData>, Action> load =
            isCountry ? cloud.LoadCountryBoard : cloud.LoadWorldBoard;
        load(answer => rows = answer, answer => own = answer, () => Assert.Fail("The board could not be loaded."));
        game.UntilAnswered(() => rows is not null && own is not null);
        return (rows!, own!);
    }
}
