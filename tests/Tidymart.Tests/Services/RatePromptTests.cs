/*
 * Follows a rating from the moment the prompt may appear to where it leads: the in-app review, the
 * store page or the feedback form. Each test drives a running game by taps and then reads its
 * saves, opened links, outbox or log. Most open RatePanel at once through Prompted; the schedule
 * test goes through RatePrompt.ShowRate instead, and the sheet test through OVRate and
 * RateManager. The review object and the update check at start-up are exercised on their own.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Flow;
using Tidymart.Game.Services.Review;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Outgoing;
using Tidymart.Playtest;

namespace Tidymart.Tests.Services;

public sealed class RatePromptTests
{
    /// <summary>
    /// This is StorePagePrefix from s_Settings followed by game.tidymart, so the assertion on
    /// opened links also checks how the two are joined.
    /// </summary>
    private const string StorePage = "https://store.example/game.tidymart";
    private const string FeedbackForm = "https://forms.example/feedback";

    private static readonly Settings s_Settings = new()
    {
        Links = new() { StorePagePrefix = "https://store.example/", FeedbackForm = FeedbackForm },
    };

    [Theory]
    [InlineData(3, new[] { 4, 10, 21, 32 })]
    [InlineData(4, new[] { 4 })]
    public void The_prompt_returns_at_growing_gaps_until_the_rating_is_good(int stars, int[] expected)
    {
        // A failing review request sends a good rating to the store page, so no review dialog
        // covers the game while the loop goes on.
        using var game = Playthrough.AtHome(new() { NoAds = true, Settings = s_Settings.Failing(Provider.ReviewRequest) });
        var prompts = new List<int>();

        // Range takes a start and a count, so this runs through levels 2 to 35.
        foreach (var level in Enumerable.Range(2, 34))
        {
            Player.LevelPlay.level = level;
            if (game.Do(RatePrompt.ShowRate).Has("RatePanel"))
            {
                prompts.Add(level);
                // Four stars or more finish on the star tap itself; fewer keep the panel open
                // until Submit.
                game.Tap($"Star{stars}");
                (stars < 4 ? game.Tap("Submit") : game).UntilGone("RatePanel").Wait(1);
            }
        }

        Assert.Equal(expected, prompts);
        string[] keys = ["ShowRateTime", "ShowRateLevel", "StarRate"];
        // Both rows end with the same counters, 3 and 42, although four stars saw one prompt and
        // three stars saw four. A good rating therefore holds back the panel but not the schedule
        // behind it.
        Assert.Equal([3, 42, stars], keys.Select(key => game.Saves.Load(key, 0)));
    }

    [Fact]
    public void A_poor_rating_offers_the_feedback_form_and_is_stored_only_when_submitted()
    {
        using var game = Prompted();

        // Two stars leave the panel open, so the form can be opened first and the panel then
        // closed without Submit.
        game.Tap("Star2").Tap("Write to us").Tap("RatePanel/Close").UntilGone("RatePanel");

        Assert.Equal([FeedbackForm], game.OpenedLinks());
        Assert.False(game.Saves.Exists("StarRate"));
        Assert.Empty(game.Platform.Outbox.Read(OutboxChannel.Review));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Provider.ReviewRequest)]
    [InlineData(Provider.ReviewLaunch)]
    public void A_good_rating_leads_to_the_review_or_else_to_the_store_page(Provider? failing)
    {
        using var game = Prompted(failing is { } provider ? s_Settings.Failing(provider) : null);

        game.Tap("Star5").UntilGone("RatePanel");

        // The two outcomes exclude each other: a dialog and no link, or one store link and no
        // dialog, whether the request or the launch is what fails.
        Assert.Equal(failing is null, game.Has("ReviewDialog"));
        Assert.Equal(failing is null ? [] : [StorePage], game.OpenedLinks());
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Closing_is_followed_by_an_interstitial_from_the_remote_level_on(int level, bool showsAd)
    {
        // Both rows wait the same two minutes, so the level is the only difference between them.
        using var game = Prompted(level: level).Skip(TimeSpan.FromMinutes(2));

        game.Tap("RatePanel/Close").UntilGone("RatePanel").Wait(1);

        Assert.Equal(showsAd, game.Platform.AdOnScreen is not null);
    }

    [Fact]
    public void A_launch_overtakes_a_slow_request_and_each_launch_needs_its_own_leave()
    {
        using var game = Playthrough.AtHome(new() { Settings = s_Settings.Delaying(Provider.ReviewRequest, 1) });
        var review = InAppReviewObject.Instance;

        // The first StartReview comes while the request, delayed by 1, is still under way, and
        // Wait(2) outlasts it. The second has no GetStoreReviewInfo before it, yet must also reach
        // the review. An empty link list shows that neither fell back to the store page.
        game.Do(review.GetStoreReviewInfo).Do(review.StartReview).Wait(2).Do(review.StartReview).Wait(2);

        Assert.Equal(2, game.Platform.Outbox.Read(OutboxChannel.Review).Count);
        Assert.Empty(game.OpenedLinks());
    }

    [Fact]
    public void The_sheet_asks_for_feedback_below_five_stars_and_starts_afresh_when_shown_again()
    {
        using var game = Playthrough.AtHome().Do(() => new OVRate(GameManager.Instance).CallRatePopup()).Wait(1);
        var sheet = game.Find<RateManager>();
        // Nothing can be submitted before a star is chosen.
        Assert.False(game.CanTap("Submit"));

        // Four stars still ask for feedback here, while RatePanel already treats four as a good
        // rating.
        game.Tap("Star4").UntilShown("Write to us");
        Assert.Equal(4, game.FindAll("Lit").Count);

        // The same sheet object is shown a second time, so lit stars and the feedback button would
        // linger if ShowPopup did not clear them.
        game.Tap("RateManager/Backdrop").Until(() => !sheet.Active).Do(sheet.ShowPopup).Wait(1);
        Assert.False(game.Has("Lit") || game.Has("Write to us"));

        game.Tap("Star5").UntilShown("ReviewDialog").Until(() => !sheet.Active);
    }

    /// <summary>
    /// Version code and priority both count: 121 moves on at priority 3 but not at 5, and at
    /// priority 3 the code 120 does not move on.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(121, 3, true)]
    [InlineData(120, 3, false)]
    [InlineData(121, 5, false)]
    public void The_update_check_moves_on_unless_the_update_is_immediate(int versionCode, int priority, bool movesOn)
    {
        var store = new StoreSettings { UpdateVersionCode = versionCode, UpdatePriority = priority };
        using var game = ReportingRig.Start(new() { Settings = new() { Store = store } }).StartServices();

        Assert.Equal(movesOn, game.Log.Mentions("InAppUpdateObject NextScene"));
    }

    /// <summary>
    /// ShowFeature opens the panel directly and bypasses the level schedule of ShowRate, which is
    /// why level 1 will do as a default.
    /// </summary>
    private static Playthrough Prompted(Settings? settings = null, int level = 1) =>
        Playthrough.AtHome(new() { Level = level, Settings = settings ?? s_Settings })
            .Do(() => GameManager.Instance.ShowFeature<RatePanel>());
}
