/*
 * Drives the daily quests from a prepared save: claiming rows, opening the crate, the change of
 * day, and the game actions that count as progress. Open brings a game to the quest panel,
 * ClaimAll empties its rows, and Rows, Quests and ValueOf read the state back, Rows from the panel
 * and the other two from DailyQuestManager. Restarts and power cuts between the steps show what
 * had been saved by then. Amounts add up over a test, so the order of the claims matters to the
 * balances expected.
 */
using System.Globalization;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Home.Rewards;
using Tidymart.Game.Kit;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;
using static Tidymart.Game.Features.Quests.TypeQuest;

namespace Tidymart.Tests.Features;

public sealed class DailyQuestTests
{
    /// <summary>
    /// Must be at or above the goal of the quests in FinishedDay, because ClaimAll needs a Claim
    /// button on their rows.
    /// </summary>
    private const int Done = 9999;

    private static GameSetup FinishedDay => new GameSetup { Level = 8 }
        .WithQuests((DailyLogin, Done), (StartLevel, Done), (WinStreak, Done), (MatchItem, Done), (UseSkill, Done));

    [Fact]
    public void A_claim_pays_once_advances_the_gold_quest_and_survives_a_restart()
    {
        // DailyLogin is claimable at 0 because the launch itself completes it. Its 20 coins then
        // lift ObtainGold from 90 to its goal, which moves that row to the top and the claimed one
        // to the bottom.
        using var game = Open(new GameSetup().WithQuests((ObtainGold, 90), (DailyLogin, 0), (WinStreak, 1)));
        Assert.Equal(["DailyLogin", "WinStreak", "ObtainGold"], Rows(game));

        game.Tap("DailyLogin/Claim");
        Assert.Equal(["ObtainGold", "WinStreak", "DailyLogin"], Rows(game));
        Assert.Equal((20, "1/5"), (game.Saved.Coins, game.Text("CrateProgress")));
        // The balance is saved at once, while the number in the bar takes a while to catch up.
        game.Until(() => game.Text("CoinBar") == "20");

        game.RestartAfterPowerCut().PassIntro().UntilHomeReady();
        Assert.True(game.Shows("DailyQuest/Notice"));
        // Read before the claim, since this quest pays a shuffle and no coins: the balance has to
        // stay at 20.
        var shuffles = game.Saved.Skills.shuffle;
        game.Tap("DailyQuest").Tap("ObtainGold/Claim");
        Assert.False(game.Shows("Claim"));
        Assert.Equal((20, shuffles + 1), (game.Saved.Coins, game.Saved.Skills.shuffle));
        Assert.False(game.Tap("Close").UntilGone("DailyQuestPanel").Shows("DailyQuest/Notice"));
    }

    [Fact]
    public void A_claimed_row_slides_away_and_the_row_that_slides_under_the_finger_takes_no_tap_until_it_settles()
    {
        using var game = Open(new GameSetup().WithQuests((StartLevel, 0), (DailyLogin, Done)));
        // Kept as a point on the screen and not as a row, because another row will lie at this
        // place after the claim.
        var finger = game.Until(() => game.CanTap("DailyLogin/Claim")).Find("DailyLogin/Claim").ScreenCentre;

        game.TapAt(finger).Wait(0.1f);
        // The new order holds at once and only the drawing lags behind, which the offset of the
        // moving row shows.
        Assert.Equal(["StartLevel", "DailyLogin"], Rows(game));
        Assert.NotEqual(0, game.Find<DailyQuestItem>("StartLevel").Offset.Y);

        // This tap falls on the row still sliding in and must do nothing. The same tap a second
        // later closes the panel.
        game.TapAt(finger).Wait(1);
        Assert.True(game.Shows("DailyQuestPanel"));
        game.TapAt(finger).UntilGone("DailyQuestPanel");
    }

    [Fact]
    public void A_title_of_two_lines_keeps_as_much_room_above_it_as_above_its_bar()
    {
        using var game = Open(new GameSetup().WithQuests((UseItem, 2), (WatchAds, 0), (CollectStar, 0)));
        List<string> margins = [];
        foreach (var code in game.Read(() => Strings.Languages))
        {
            game.Do(() => Strings.Language = code).Wait(0.1f);
            foreach (var row in game.FindAll<DailyQuestItem>().Where(row => row.Active))
            {
                var title = row.Descendants<Label>().Single(label => label.Name == "Description");
                if (title.LineCount == 2 && title.InkBounds is { } ink)
                {
                    // On the screen, y runs downwards.
                    var (top, bottom) = (Camera.ToScreen(title.ToWorld(ink.Max)).Y, Camera.ToScreen(title.ToWorld(ink.Min)).Y);
                    // Both gaps are measured from the ink, not from the label's box: from the
                    // row's top edge down to the letters, and from the letters down to the bar.
                    // Gaps of 14 and 13 pass, 14 and 11 fail for differing by more than 2, and 11
                    // and 11 fail for being under 12.
                    var above = top - row.ScreenBounds.Min.Y;
                    var below = row.Descendants<ProgressBar>().Single().ScreenBounds.Min.Y - bottom;
                    margins.Add($"{code} {row.Name}: {above:0} above, {below:0} below");
                    Assert.True(Math.Abs(above - below) <= 2 && above >= 12, margins[^1]);
                }
            }
        }

        // Without a title of two lines the loop would check nothing and still pass, so one known
        // case has to have been measured.
        Assert.Contains(margins, margin => margin.StartsWith("ru-RU WatchAds", StringComparison.Ordinal));
    }

    [Fact]
    public void The_crate_previews_until_all_is_claimed_then_pays_once_and_is_ready_again_the_next_day()
    {
        using var game = Open(FinishedDay);
        // The quests are finished but not yet claimed, so the crate only shows what it holds.
        Assert.True(game.Tap("Crate").Wait(0.5f).Shows("Preview/RewardRow"));
        ClaimAll(game);
        Assert.False(game.Shows("Preview/RewardRow"));

        // The power is cut right after the tap, so the 250 coins, 100 from the rows and 150 from
        // the crate, must have been saved with the tap itself.
        game.Tap("Crate").RestartAfterPowerCut().PassIntro().UntilHomeReady();
        Assert.Equal(250, game.Saved.Coins);
        // Once paid, the crate goes back to previewing, and the balance stays at 250.
        Assert.True(game.Tap("DailyQuest").Tap("Crate").Wait(0.5f).Shows("Preview/RewardRow"));
        Assert.Equal(250, game.Saved.Coins);

        // The day changes while the panel is open, so the panel has to take up the new quests
        // without a restart.
        game.Skip(TimeSpan.FromHours(12)).Wait(1.1f);
        Assert.Equal(("0/5", false), (game.Text("CrateProgress"), game.Read(DailyQuestS.LoadChestClaimed)));
        Assert.StartsWith("23h5", game.Text("DailyQuestPanel/Countdown"));
        var quests = Quests(game);
        Assert.Equal(5, quests.Count);
        // The new quests have to be saved when they are drawn; a launch that drew again would give
        // another list.
        Assert.Equal(quests, Quests(game.Restart().PassIntro()));
    }

    [Fact]
    public void The_crate_stays_full_when_another_chest_is_in_the_way()
    {
        using var game = ClaimAll(Open(FinishedDay));

        game.Do(() => ItemAnimationManager.Instance.OpenChest([], TypeChest.BlueBox, 1, Vector2.Zero));
        // Called directly, as the other chest is in front. The refused call must neither pay nor
        // mark the crate as claimed, so that the later tap still brings the 150 coins.
        game.Do(game.Find<DailyQuestPanel>().OpenChest);
        Assert.Equal(100, game.Saved.Coins);

        game.Tap("GameRewardPanel/Claim").UntilGone("GameRewardPanel").Tap("Crate").UntilGone("DailyQuestPanel");
        Assert.Equal(250, game.Saved.Coins);
    }

    [Theory]
    [InlineData("2026-03-11 23:58:00", "2026-03-11")]
    [InlineData("2026-03-11 23:59:10", "2026-03-12")]
    [InlineData("2026-03-14 10:00:00", "2026-03-14")]
    [InlineData("2026-03-14 23:59:10", "2026-03-15")]
    [InlineData("2026-02-20 10:00:00", null)]
    public void A_quest_day_ends_a_minute_before_midnight_and_a_clock_set_back_starts_none_for_a_day(
        string launch, string? endsOn)
    {
        // Parsing text without a zone gives an unspecified kind, so it is marked as UTC here.
        var now = DateTime.SpecifyKind(DateTime.Parse(launch, CultureInfo.InvariantCulture), DateTimeKind.Utc);
        using var game = Playthrough.AtHome(new GameSetup().WithQuests((MatchItem, 30)) with { UtcNow = now });

        // Quests saved on 11 March, 19 days after a clock set back: their day is held to one day from the start.
        var end = endsOn is null
            ? now.AddDays(1)
            : DateTime.Parse(endsOn, CultureInfo.InvariantCulture) + new TimeSpan(23, 59, 0);
        // A launch at 23:58:00 still belongs to the 11th, one at 23:59:10 already to the 12th.
        // Launched on 20 February at 10:00, the day ends on the 21st at 10:00. The second of slack
        // covers the time that the launch takes.
        Assert.InRange(game.Read(DailyQuestS.LoadTimeStamp), end, end.AddSeconds(1));
        // The saved 30 lasts as long as its day does; a launch after the end of that day reads 0.
        Assert.Equal(endsOn is null or "2026-03-11" ? 30 : 0, ValueOf(game, MatchItem));
    }

    [Fact]
    public void Repeated_and_empty_slots_are_skipped()
    {
        using var game = Playthrough.AtHome(new GameSetup().WithQuests((MatchItem, 30), (MatchItem, 60), (TypeDefault, 0)));

        // The first MatchItem wins with its 30; the second one and the TypeDefault slot leave no
        // quest behind.
        Assert.Equal([new DailyQuestData(0, MatchItem, 30, false)], Quests(game));
    }

    [Theory]
    [InlineData(LevelType.Hard, 1)]
    [InlineData(LevelType.SuperHard, 0)]
    public void A_level_reports_its_start_its_skills_its_matches_and_its_win(LevelType type, int hardWins)
    {
        var board = FixtureBoards.Normal();
        board.levelType = type;
        using var game = Playthrough.InLevel(
            board, new GameSetup().WithQuests((StartLevel, 0), (UseItem, 0), (MatchItem, 0), (WinStreak, 0), (WinHardLevel, 0)));

        game.UseSkill(SkillType.Hint).ClearBoard().UntilShown("LoadingWin");

        TypeQuest[] kinds = [StartLevel, UseItem, MatchItem, WinStreak, WinHardLevel];
        // The counts stand in the order of kinds. The last differs by row: a Hard level counts as
        // a hard win, a SuperHard one does not.
        Assert.Equal([1, 1, 3, 1, hardWins], kinds.Select(kind => ValueOf(game, kind)));
    }

    [Fact]
    public void Only_gains_count_and_a_doubled_chest_is_no_watched_ad()
    {
        using var game = Playthrough.AtHome(new GameSetup { Stars = 3000, Hearts = 2 }
            .WithQuests((CollectStar, 0), (WatchAds, 0), (RewardFromChest, 0))).UntilHomeReady();

        // The quest must read 70, neither 50 after the loss nor 3070 with the stars owned before.
        game.Do(() => CurrencyManager.Instance.AddStar(70)).Do(() => CurrencyManager.Instance.AddStar(-20));
        game.UntilRewardedReady().Tap("StarChest").Tap("WatchAd").WatchAd().UntilGone("StarChestPopup");
        Assert.Equal((70, 1, 0), (ValueOf(game, CollectStar), ValueOf(game, RewardFromChest), ValueOf(game, WatchAds)));

        // The ad for a heart does count, which shows that the 0 above comes from the chest and not
        // from ads going uncounted.
        game.UntilRewardedReady().Tap("HeartBar").Tap("WatchAd").WatchAd();
        Assert.Equal(1, ValueOf(game, WatchAds));
    }

    [Theory]
    [InlineData(5, "PreparePanel")]
    [InlineData(0, "OutOfHeartPanel")]
    public void Go_leaves_the_quests_for_the_next_level(int hearts, string next)
    {
        using var game = Open(new GameSetup { Level = 8, Hearts = hearts }.WithQuests((WinStreak, 0)));

        Assert.False(game.Tap("Go!").UntilShown(next).Has("DailyQuestPanel"));
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_quest_keeps_its_progress_in_its_own_slot_whatever_slot_number_it_was_saved_with(int savedIndex)
    {
        var setup = new GameSetup().WithQuests((MatchItem, 0), (StartLevel, 1), (WinStreak, 2));
        var misplaced = new DailyQuestData(savedIndex, MatchItem, 0, claimed: false);
        // The record lies in slot 0 but names another slot. With 2 it names the slot of WinStreak,
        // which a save that trusted the number would overwrite.
        setup = setup with { Save = new(setup.Save) { ["DailyQuest_Quest_0"] = misplaced } };
        using var game = Playthrough.AtHome(setup).UntilHomeReady();
        game.Do(() => DailyQuestManager.Instance.AddValue(MatchItem, 3)).Restart().PassIntro().UntilHomeReady();
        // A second round shows that the 3 were reloaded from the right slot and added to, giving
        // 6.
        game.Do(() => DailyQuestManager.Instance.AddValue(MatchItem, 3)).Restart().PassIntro().UntilHomeReady();
        var quests = Quests(game).Select(quest => (quest.typeQuest, quest.value));
        Assert.Equal([(StartLevel, 1), (WinStreak, 2), (MatchItem, 6)], quests);
    }

    [Theory]
    [InlineData(29 * 3600, "01d05h")]
    [InlineData((5 * 3600) + (9 * 60), "05h09m")]
    [InlineData(570, "09m30s")]
    [InlineData(-1, "0h0m")]
    public void The_clock_shows_its_two_largest_units(int seconds, string text) =>
        Assert.Equal(Phrase.Raw(text), DailyQuestPanel.ClockText(TimeSpan.FromSeconds(seconds)));

    private static Playthrough Open(GameSetup setup) => Playthrough.AtHome(setup).UntilHomeReady().Tap("DailyQuest").Wait(0.5f);

    /// <summary>
    /// The names are listed once, before the first tap, because a claim reorders the rows. It needs
    /// a Claim button on the rows listed, and returns the same game for chaining.
    /// </summary>
    private static Playthrough ClaimAll(Playthrough game) => Rows(game).Aggregate(game, (_, row) => game.Tap($"{row}/Claim"));

    private static List<string> Rows(Playthrough game) =>
        [.. game.FindAll<DailyQuestItem>().Where(row => row.Active).Select(row => row.Name)];

    /// <summary>
    /// The list is built inside Read, so the result is a finished list and not a query that would
    /// run later.
    /// </summary>
    private static List<DailyQuestData> Quests(Playthrough game) =>
        game.Read(() => DailyQuestManager.Instance.Quests.Select(quest => quest.Data).ToList());

    private static int ValueOf(Playthrough game, TypeQuest kind) =>
        game.Read(() => DailyQuestManager.Instance.GetDailyQuestData(kind).value);
}
