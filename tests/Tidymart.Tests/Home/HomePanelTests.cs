/*
 * Checks the home screen as a whole: the play button, the pages and tabs, flying rewards, and the
 * arrival that follows a level. ComeHome stages an arrival by setting the level's result and
 * loading the home scene again, and the tests then watch until the panel reports that it is ready.
 * During that time stars and tickets fly, and a full star chest or an offer may open. State sums
 * up which page, tab and content are showing once a turn has settled.
 */
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Home;
using Tidymart.Game.Home.Arrival;
using Tidymart.Game.Home.Tabs;
using Tidymart.Game.Services.Remote;
using Tidymart.Playtest;

namespace Tidymart.Tests.Home;

public sealed class HomePanelTests
{
    [Theory]
    [InlineData(0, false, null)]
    [InlineData(1, true, null)]
    [InlineData(99, true, "x99")]
    [InlineData(100, true, "99+")]
    public void The_play_button_shows_the_level_and_the_streak(int streak, bool isCrowned, string? count)
    {
        using var game = Playthrough.AtHome(new() { Level = 101, WinStreak = streak }).UntilHomeReady();

        Assert.Equal("Level 101 · Easy", game.Text("PlayButton/Level"));
        Assert.Equal(isCrowned, game.Shows("Crown"));
        // The counter is read only when it is shown, so null stands for hidden. A streak of 1 has
        // the crown but no number, and from 100 on the text stays at 99+.
        Assert.Equal(count, game.Shows("WinStreak") ? game.Text("WinStreak") : null);
    }

    [Theory]
    [InlineData(3, 1, null, SceneId.InGame)]
    [InlineData(7, 1, null, SceneId.InGame)]
    [InlineData(4, 1, "PreparePanel", SceneId.Home)]
    [InlineData(9, 1, "PreparePanel", SceneId.Home)]
    [InlineData(3, 0, "OutOfHeartPanel", SceneId.Home)]
    public void Play_needs_a_heart_and_skips_the_preparation_for_a_lesson(int level, int hearts, string? popup, SceneId scene)
    {
        // Levels 3 and 7 are lessons and go straight into the game, while 4 and 9 stop at
        // PreparePanel. The last case has no heart, which blocks even a lesson.
        using var game = Playthrough.AtHome(new() { Level = level, Hearts = hearts });

        game.Tap("PlayButton").Wait(1);

        // SingleOrDefault throws if two popups are open at once, so the test also fails when a
        // second one is stacked on the first.
        Assert.Equal((popup, scene), (game.FindAll<BasePopUp>().SingleOrDefault()?.Name, game.Scene));
    }

    [Fact]
    public void Tabs_and_swipes_turn_the_pages_together()
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        Assert.Equal((1, HomeButton.Home, true), State(game));

        Assert.Equal((0, HomeButton.Shop, false), State(game.Tap("ShopTab")));
        Assert.Equal((2, HomeButton.LeaderBoard, false), State(game.Tap("LeaderBoardTab")));
        Assert.Equal((1, HomeButton.Home, true), State(game.Tap("HomeTab")));
        // A drag to the right from the middle page brings in the page on its left, number 0, and
        // the open tab must follow just as it does for a tap.
        Assert.Equal((0, HomeButton.Shop, false), State(game.Drag("HomePage", new Vector2(500, 0), seconds: 0.2f)));
    }

    [Theory]
    [InlineData(RemoteConfigMgr.FORCE_UPDATE_FEATURE, "gameplay", "PlayButton", "You need update")]
    [InlineData(RemoteConfigMgr.MAINTAIN_FEATURE, "shop", "ShopTab", "Feature is maitaining")]
    [InlineData(RemoteConfigMgr.MAINTAIN_FEATURE, "leaderboard", "LeaderBoardTab", "Feature is maitaining")]
    public void A_gated_feature_only_shows_its_message(string rule, string feature, string button, string message)
    {
        // The rule joins the app version and the feature name. The version comes from a fresh
        // GameSetup, whose defaults this game also runs on, so the rule applies to the running
        // version.
        using var game = Playthrough.AtHome(new() { Remote = { [rule] = $"{new GameSetup().Settings.AppVersion}_{feature}" } });

        game.Tap(button).UntilSays(message);

        // The page is checked as well as the message, because a gate that showed its text and
        // still turned the page would be no gate.
        Assert.Equal((1, HomeButton.Home, true), State(game));
        Assert.Equal((true, SceneId.Home), (game.Shows<MessagePopup>(), game.Scene));
    }

    [Theory]
    [InlineData(ItemInShop.Coin, 40, 15)]
    [InlineData(ItemInShop.Hint, 3, 3)]
    [InlineData(ItemInShop.Hint, 9, 5)]
    [InlineData(ItemInShop.Hint, 0, 0)]
    public void A_reward_flies_as_a_few_icons_and_completes_once(ItemInShop kind, int amount, int icons)
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        var completions = 0;

        // The number of icons is limited by kind: 40 coins fly as 15 and 9 hints as 5, while 3
        // hints fly as 3. An amount of 0 flies nothing but must still complete, or its caller
        // would wait for ever.
        game.Do(() => HomePanel.Instance.OnReceiveItem(new(kind, amount), Vector2.Zero, () => completions++));

        Assert.Equal(icons, game.FindAll<RewardItem>().Count);
        game.Wait(4);
        Assert.Equal((1, 0), (completions, game.FindAll<RewardItem>().Count));
    }

    [Theory]
    [InlineData(true, "StarInHome ReceiveEventTicketHandler")]
    [InlineData(false, "")]
    public void Only_a_win_flies_its_star_and_tickets_and_no_tap_gets_in_before_the_end(bool isWin, string flights)
    {
        using var game = Playthrough.AtHome(new() { Stars = 1200 }).UntilHomeReady();
        var seen = new List<string>();

        ComeHome(game, isWin).Until(() =>
        {
            // The same flight is met at many checks. Distinct keeps the order of first sight, so
            // the expected text also fixes that the star sets off before the tickets.
            seen.AddRange(HomePanel.Instance.m_FxAreaTrans.Children.Select(flight => flight.Name));
            return HomePanel.Instance.IsReady;
        });

        Assert.Equal(flights, string.Join(' ', seen.Distinct()));
        // ComeHome sets only the level's stars and adds nothing to the save, so the flight must
        // leave both the button and the save at 1,200.
        Assert.Equal(("1,200/3,000", 1200), (game.Text("StarChest"), game.Saved.Stars));
        Assert.False(GameManager.Instance.isBackFromGame);
    }

    [Theory]
    [InlineData(100, 5)]
    [InlineData(1, 1)]
    public void A_ticket_group_stands_beside_its_button_and_jumps_at_most_five_tickets(int number, int tickets)
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        var home = game.Find<HomePanel>();
        var group = game.Read(() => home.m_FxAreaTrans.Add(new ReceiveEventTicketHandler()));
        var button = game.Read(() => home.ButtonOf(HomeFeatureType.PiggyBank)!);
        // The landing is kept and awaited only further down, so that the group can be looked at
        // halfway. It shows the full number, 100, with no more than five tickets jumping.
        var landing = game.Read(() => group.ShowReceiveTicket(button, HomeFeatureType.PiggyBank, number));

        game.Wait(0.5f);
        Assert.Equal((tickets, $"{number}"), (group.Children.OfType<EventTicket>().Count(), game.Text("Flights")));
        Assert.Equal(button.Centre.X > 0, group.Offset.X > 0);

        game.Await(landing).Wait(1);
        // The group has to remove itself after landing; otherwise finished groups would pile up in
        // the flight area.
        Assert.Empty(home.m_FxAreaTrans.Children);
    }

    [Theory]
    [InlineData(true, 2999, false)]
    [InlineData(true, 3000, true)]
    [InlineData(false, 3000, false)]
    public void A_win_opens_a_full_star_chest_and_the_arrival_waits_for_it(bool isWin, int stars, bool opens)
    {
        using var game = Playthrough.AtHome(new() { Stars = stars }).UntilHomeReady();

        // The wait ends at whichever comes first, ready or popup. The half second after it would
        // reveal a home screen that becomes ready behind an open chest.
        ComeHome(game, isWin).Until(() => HomePanel.Instance.IsReady || game.Has("StarChestPopup")).Wait(0.5f);

        Assert.Equal((opens, !opens), (game.Has("StarChestPopup"), HomePanel.Instance.IsReady));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_star_chest_button_shows_the_next_target_after_a_claim(bool isOnArrival)
    {
        // Both ways lead to the same claim: 3200 - 3000 leaves 200, shown against the next target,
        // 3500. The button must pick up both numbers without the scene being loaded again.
        using var game = Playthrough.AtHome(new() { Stars = 3200 }).UntilHomeReady();

        (isOnArrival ? ComeHome(game, isWin: true) : game.Tap("StarChest")).UntilShown("ChestRewardPopup");
        game.Tap("Claim").Until(() => !game.Has("StarChestPopup")).UntilHomeReady();

        Assert.Equal("200/3,500", game.Text("StarChest"));
    }

    [Fact]
    public void An_arrival_ends_with_an_offer()
    {
        // Offers on arrival are switched on here explicitly. Tests that look for a single popup or
        // wait for a ready home screen depend on none turning up unasked.
        using var game = Playthrough.AtHome(new() { Level = 2, OffersOnArrival = true }).UntilHomeReady();

        Assert.Equal("TrainingDealPopup", game.Find<BasePopUp>().Name);
    }

    private static Playthrough ComeHome(Playthrough game, bool isWin)
    {
        // The old panel is remembered because it is still there when the load is requested.
        // Waiting for just any panel would end at once with the old one. The new one need not be
        // ready yet, so callers can watch the arrival from its start.
        var before = game.Find<HomePanel>();
        return game.Do(() =>
        {
            (LevelManager.Instance.IsWin, LevelManager.Instance.LevelStar) = (isWin, 40);
            GameManager.Instance.LoadHome();
        }).Until(() => HomePanel.InstanceOrNull is { } home && home != before);
    }

    /// <summary>
    /// The wait lets a page turn finish, since page, tab and content could disagree halfway. Single
    /// makes the check fail unless exactly one tab is open.
    /// </summary>
    private static (int Page, HomeButton OpenTab, bool ShowsHome) State(Playthrough game) => (
        game.Wait(1.5f).Find<PagedView>().Page,
        game.FindAll<BottomHomeButton>().Single(tab => tab.IsOpen).Kind,
        game.Shows("HomePage"));
}
