/*
 * Follows the remote values from the local defaults through a fetch into the saved cache that
 * serves the next launch, and checks what is refused on the way. Launch starts the game without
 * fetching, Serve writes the document to be fetched, and StartServices fetches it, so Serve has to
 * come first. Listen counts the GetRemoteConfig events in m_Announcements, which tells an applied
 * fetch from a refused one.
 */
using System.Text.Json.Nodes;
using Tidymart.Game.Core;
using Tidymart.Game.Services.Remote;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Playtest;

namespace Tidymart.Tests.Services;

public sealed class RemoteConfigTests
{
    private const string CacheKey = "REMOTE_CONFIG_DATA";

    /// <summary>
    /// The version entries in the served lists are compared with this 1.2.0.
    /// </summary>
    private static readonly Settings s_Settings = new() { AppVersion = "1.2.0" };

    /// <summary>
    /// xUnit makes a new instance for each test case, so the count starts at zero, but it runs on
    /// across a Restart within a test.
    /// </summary>
    private int m_Announcements;

    /// <summary>
    /// Looked up on each use, so that after a Restart the tests read the current manager.
    /// </summary>
    private static RemoteConfigMgr Remote => RemoteConfigMgr.Instance;

    [Fact]
    public void A_fetch_replaces_the_local_defaults_and_serves_the_next_launch_until_its_own()
    {
        using var game = Launch();
        Assert.Equal((12, true, false), (Remote.Data.interAdCappingTime, Remote.Data.openAdOnOff, Remote.Data.PLUM_STALL));

        // Padding around a number and capitals in a boolean are accepted. The 60, false and true
        // below come from the shipped document, since Serve overrides just the keys it names.
        game.Serve(("level_show_rate", " 7 "), ("banner_ad_on_off", "FALSE"), ("force_update", "1.2.0")).StartServices();
        var fetched = Remote.Data;
        Assert.Equal((60, false, true), (fetched.interAdCappingTime, fetched.openAdOnOff, fetched.PLUM_STALL));
        Assert.Equal((7, false, 1), (fetched.levelShowRate, fetched.bannerAdOnOff, m_Announcements));

        Listen(game.Restart());
        // The cache brings back the values but not the forced update, which stays off until this
        // launch has fetched for itself.
        Assert.Equal((7, true, false), (Remote.Data.levelShowRate, Remote.Data.PLUM_STALL, Remote.IsForceUpdate));

        // Without clearing, a line from the earlier launch could satisfy the next assertion.
        game.Log.Clear();
        game.StartServices();
        Assert.Contains("Remote Config Update To Date", game.Log.Lines);
        // A fetch that finds nothing new is still announced, and it is what turns the forced
        // update on again.
        Assert.Equal((2, true), (m_Announcements, Remote.IsForceUpdate));
    }

    [Fact]
    public void The_cache_lists_the_fields_and_then_the_properties_which_win_when_read()
    {
        using var game = Launch().Serve(("level_review", "1.3")).StartServices();

        var cache = JsonNode.Parse(game.Saves.Load(CacheKey, ""))!.AsObject();
        var names = cache.Select(member => member.Key).ToList();
        Assert.Equal(("interAdCappingTime", 47), (names[0], names.Count));
        // Index 22 is the last field and 23 the first property, so 23 fields and 24 properties
        // make up the 47 names.
        Assert.Equal(["interAdCappingTimeList", "TIME_REFRESH_BANNER"], names[22..24]);
        Assert.Equal(["PLUM_STALL", "LEVEL_REVIEW", "IsReview", "INTER_AD_CAP_TIME_LIST"], names[^4..]);
        // Field and property disagree in the cache. The property is read later and wins, so
        // plumStall comes back false after the restart.
        Assert.Equal((true, false), ((bool)cache["plumStall"]!, (bool)cache["PLUM_STALL"]!));

        game.Restart();
        Assert.False(Remote.Data.plumStall);
        Assert.Contains("Remote Config Update To Date", game.StartServices().Log.Lines);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("null")]
    [InlineData("""{ "interAdCappingTime": 99, "forceUpdate": null }""")]
    [InlineData("""{ "interAdCappingTime": 99, "LEVEL_REVIEW": "soon" }""")]
    public void An_unreadable_cache_gives_the_local_defaults(string cache)
    {
        using var game = ReportingRig.Start(new() { Save = { [CacheKey] = cache } });

        // The 99 in two of the rows is valid but is dropped with the rest: one bad member rejects
        // the whole cache.
        Assert.Equal(12, Remote.Data.interAdCappingTime);
        Assert.Contains(CacheKey, Assert.Single(game.Log.Errors));
    }

    [Theory]
    [InlineData("time_refresh_banner", "1.5", false)]
    [InlineData("inter_ad_capping_time", "99999999999", false)]
    [InlineData("plum_stall", "1", false)]
    [InlineData("time_refresh_banner", "0", false)]
    [InlineData("open_ad_capping_time", "-30", false)]
    [InlineData("level_show_inter", "-1", false)]
    [InlineData("level_review", "", false)]
    [InlineData("level_review", "1.x", false)]
    [InlineData("level_review", "1.0", true)]
    [InlineData("open_ad_id", "x", false, RemoteConfigMgr.LongestText + 1)]
    public void A_bad_value_or_a_failed_fetch_changes_nothing(string key, string value, bool fetchFails, int times = 1)
    {
        // In the 1.0 row the value is good and the fetch itself fails; the other rows fetch well
        // but carry a bad value.
        using var game = Launch(fetchFails ? s_Settings.Failing(Provider.RemoteConfig) : null);

        game.Serve((key, string.Concat(Enumerable.Repeat(value, times))), ("force_update", "1.2.0")).StartServices();

        Assert.True(Remote.IsFetchDataComplete);
        // The valid force_update would force an update for 1.2.0, and the shipped cap would be 60.
        // Neither arrives, so a single bad value refuses the whole document. The fetch still
        // counts as complete.
        Assert.Equal((12, false, 0), (Remote.Data.interAdCappingTime, Remote.IsForceUpdate, m_Announcements));
        Assert.False(game.Saves.Exists(CacheKey));
    }

    [Fact]
    public void A_bad_value_is_quoted_by_its_start_on_one_line()
    {
        using var game = Launch().Serve(("plum_stall", "yes\nforged " + new string('!', 100_000))).StartServices();

        var error = Assert.Single(game.Log.Errors, line => line.Contains("plum_stall cannot be"));
        // The line break is taken out, which joins the two words and keeps the served text from
        // starting a log line of its own.
        Assert.Contains("\"yesforged !!!", error);
        Assert.InRange(error.Length, Log.QuotedLength, Log.QuotedLength + 100);
    }

    /// <summary>
    /// Version parts compare as numbers: 1.2.0 is below 1.10.0, though as text it would sort after
    /// it. A match by = is undone by a later &lt; that does not hold, but a match by a plain
    /// version is not. Later = or plain entries that do not match undo nothing, and malformed
    /// entries leave the result so far.
    /// </summary>
    [Theory]
    [InlineData("<=1.2.0", true)]
    [InlineData("<1.2.0", false)]
    [InlineData("<1.10.0", true)]
    [InlineData("1.1.0, 1.2.0", true)]
    [InlineData("=1.2.0,<1.0.0", false)]
    [InlineData("1.2.0,<1.0.0", true)]
    [InlineData("=1.2.0,1.0.0,=1.1.0", true)]
    [InlineData("<=1.2.0,<soon,<=", true)]
    public void The_forced_update_list_is_read_in_order(string list, bool isForced)
    {
        using var game = Launch().Serve(("force_update", list)).StartServices();

        Assert.Equal((isForced, 1), (Remote.IsForceUpdate, m_Announcements));
    }

    [Fact]
    public void Feature_gates_and_caps_skip_repeated_and_malformed_entries_and_keep_the_rest()
    {
        using var game = Launch().Serve(
            ("force_update_feature", "1.2.0_shop,1.0_shop,x_spin,1.1.9_gameplay,1.3.0_leaderboard,1.3.0_chest_extra"),
            ("maintain_feature", "1.3.0_shop,_spin,1.2.0_gameplay"),
            ("inter_ad_capping_time_list", "setting_20,setting_5,quit_x,win_close_15")).StartServices();

        string[] features = ["shop", "spin", "gameplay", "leaderboard", "chest"];
        string[] placements = ["setting", "quit", "win_close"];
        // Shop keeps its first entry, 1.2.0, and leaderboard at 1.3.0 is also forced. Gameplay at
        // 1.1.9 lies below the running version and is not, and an extra underscore keeps chest
        // out.
        Assert.Equal(["shop", "leaderboard"], features.Where(Remote.IsForceUpdateFeature));
        Assert.Equal(["gameplay"], features.Where(Remote.IsMaintainFeature));
        // The first setting entry wins over its repeat. The 60 for win_close equals the general
        // interAdCappingTime after a fetch.
        Assert.Equal([20, 0, 60], placements.Select(Remote.GetCapTime));
        Assert.Equal((3, 1), (game.Log.Errors.Count, m_Announcements));
    }

    /// <summary>Lists of the longest text whose every entry is skipped: one line a key, not one an entry.</summary>
    [Fact]
    public void A_list_of_skipped_entries_is_told_in_one_line_with_its_count()
    {
        (string Key, string Entry, int Skipped)[] lists =
        [
            ("force_update", "<x", Entries("<x")),
            ("force_update_feature", "x_shop", Entries("x_shop")),
            ("maintain_feature", "1.2.0_shop", Entries("1.2.0_shop") - 1),
            ("inter_ad_capping_time_list", "setting_5", Entries("setting_5") - 1),
        ];
        using var game = Launch().Serve([.. lists.Select(list => (list.Key, List(list.Entry)))]).StartServices();

        Assert.Equal(lists.Length, game.Log.Errors.Count);
        Assert.All(lists, list => Assert.Single(game.Log.Errors, line =>
            line.StartsWith($"{list.Skipped} entries of {list.Key} are skipped", StringComparison.Ordinal)));
        // The repeated shop entry is kept once, which is why its expected count of skipped entries
        // is one lower, as it is for setting_5.
        Assert.Equal(["shop"], new[] { "shop", "spin" }.Where(Remote.IsMaintainFeature));

        // Each entry takes its length plus a comma, except that the last needs no comma, hence the
        // +1 on the limit. With a limit of 10 and entries of 2 characters, 11 / 3 gives 3, and the
        // joined text is 8 long.
        static int Entries(string entry) => (RemoteConfigMgr.LongestText + 1) / (entry.Length + 1);

        static string List(string entry) => string.Join(',', Enumerable.Repeat(entry, Entries(entry)));
    }

    private Playthrough Launch(Settings? settings = null) =>
        Listen(ReportingRig.Start(new() { Settings = settings ?? s_Settings }));

    /// <summary>
    /// Has to run before StartServices for the fetch to be counted, and again after a Restart. The
    /// count of 2 in the first test shows that the earlier listener does not fire a second time.
    /// </summary>
    private Playthrough Listen(Playthrough game) =>
        game.Do(() => EventManager.AddListener(NormalEventName.GetRemoteConfig, () => m_Announcements++));
}
