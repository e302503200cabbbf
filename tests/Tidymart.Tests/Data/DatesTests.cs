using System.Text.Json.Nodes;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Events;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Game.Home.LuckySpin;
using Tidymart.Game.Home.Offers;
using Tidymart.Playtest;
using Tidymart.Tests.Events;
using Tidymart.Tests.Home;

namespace Tidymart.Tests.Data;

/// <summary>
/// The saved days and periods of a game whose clock once stood ahead, thousands of years or a day, and is right again:
/// each reads as "the clock went back", not due, and comes due one period later.
/// </summary>
public sealed class DatesTests
{
    private static readonly DateTime s_FarAhead = new(8999, 6, 1, 23, 59, 0);

    private static OfferMgr Offers => OfferMgr.Instance;

    /// <summary>Each end is held to its period from now, rather than read as long past or left far ahead.</summary>
    [Theory]
    [InlineData("DailyQuest_TimeStamp", 1)]
    [InlineData("Game_NextDayLogin", 1)]
    [InlineData("PiggyBank_LimitedTime", 3)]
    [InlineData("PiggyBank_ReOpenTime", 1)]
    [InlineData("SpecialChallenge_LimitedTime", 3)]
    [InlineData("GOLDEN_COLLECTION_LIMITED_TIME", 8)]
    [InlineData("BATTLE_PASS_EXPIRED", 30)]
    [InlineData("Spin_TimeNextSpin", 1)]
    public void An_end_further_ahead_than_its_period_is_held_to_one_period_from_now(string stored, int days)
    {
        using var game = Playthrough.AtHome(new() { Level = 30, Save = { [stored] = s_FarAhead } }).UntilHomeReady().Wait(2);
        Assert.InRange(game.Saves.Load(stored, s_FarAhead), game.Clock.UtcNow, game.Clock.UtcNow.AddDays(days));
    }

    /// <summary>
    /// The shop's free coins, the free spin, a race, a hunt, the days of login and the quest day: not due at once, which
    /// would let a player farm them by moving the clock, and due at the first start one period later.
    /// </summary>
    [Theory]
    [InlineData("Spin_TimeNextSpin", 24)]
    [InlineData("lastTimeGetFreeCoin", 24)]
    [InlineData("lastTimeBundleShow", 24)]
    [InlineData("StarRush_StartTimeJoin", 1)]
    [InlineData("lastTimeJoined", 24)]
    [InlineData("Game_NextDayLogin", 24)]
    [InlineData("OFFER_DATA.lastTimeLogin", 24)]
    [InlineData("USER_DATA.lastTimeLogin", 24)]
    [InlineData("DailyQuest_TimeStamp", 48)]
    public void A_moment_saved_ahead_is_not_due_and_comes_due_one_period_later(string stamp, int hours)
    {
        using var game = Playthrough.AtHome(Playthrough.EventDay with { Level = 30, Save = SavedAhead(stamp) }).Wait(3);

        Func<bool> isDue = stamp switch
        {
            "Spin_TimeNextSpin" => () => game.OpenPopup<SpinPanel>().Text("SpinPanel/Free") == "Free",
            "StarRush_StartTimeJoin" => () => game.SavedState(TypeGameEvent.StarRush) == GameEventState.Finish,
            "lastTimeGetFreeCoin" => Offers.IsFreeCoinAvailable,
            "lastTimeBundleShow" => () => DeviceClock.Now >= Offers.WindowEnd(Offers.GetBundleSO(BundleType.TrainingDealPack)!),
            "lastTimeJoined" => () => !TreasureHuntMgr.Instance.IsJoined(),
            "Game_NextDayLogin" => () => GameData.DayLogin() > 5,
            "OFFER_DATA.lastTimeLogin" => () => Offers.Data.numDayLogin > 5,
            "USER_DATA.lastTimeLogin" => () => UserDataMgr.Instance.Data.numDayLogin > 5,
            _ => () => !DailyQuestS.LoadChestClaimed(),
        };
        Assert.False(game.Read(isDue));
        Assert.True(game.Restart(TimeSpan.FromMinutes((hours * 60) + 1)).PassIntro().Wait(3).Read(isDue));
    }

    /// <summary>Free coins taken, the clock set back a day and the game started again: no second take in that real day.</summary>
    [Fact]
    public void Free_coins_taken_stay_taken_when_the_clock_is_set_back_a_day()
    {
        using var game = Playthrough.AtHome(new() { Level = 30 }).UntilHomeReady().Do(() => Offers.OnGetFreeCoin());
        game.Clock.UtcNow -= TimeSpan.FromDays(1);
        Assert.False(game.Restart().PassIntro().Read(Offers.IsFreeCoinAvailable));
        Assert.True(game.Restart(TimeSpan.FromDays(1)).PassIntro().Read(Offers.IsFreeCoinAvailable));
    }

    /// <summary>Ticks that no date has read as a moment that was never set, rather than failing every start.</summary>
    [Theory]
    [InlineData("USER_DATA.lastTimeLogin", long.MaxValue)]
    [InlineData("OFFER_DATA.lastTimeLogin", -1L)]
    [InlineData("lastTimeGetFreeCoin", long.MaxValue)]
    [InlineData("lastTimeGetRewardedCoin", long.MinValue)]
    [InlineData("lastTimeBundleShow", long.MaxValue)]
    [InlineData("lastTimeJoined", -5L)]
    public void Ticks_out_of_the_range_of_a_date_read_as_never_set(string stamp, long ticks)
    {
        using var game = Playthrough.AtHome(Playthrough.EventDay with { Level = 30, Save = Saved(stamp, ticks) }).Wait(3);

        Func<bool> isNeverSet = stamp switch
        {
            "USER_DATA.lastTimeLogin" => () => UserDataMgr.Instance.Data.numDayLogin == 6,
            "OFFER_DATA.lastTimeLogin" => () => Offers.Data.numDayLogin == 6,
            "lastTimeGetFreeCoin" => Offers.IsFreeCoinAvailable,
            "lastTimeGetRewardedCoin" => () => Offers.GetNextRewardedCoinTime() == DeviceClock.Now.Ticks,
            "lastTimeBundleShow" => () => Offers.GetLastTimeBundleShow(BundleType.TrainingDealPack) <= DeviceClock.Now.Ticks,
            _ => () => !TreasureHuntMgr.Instance.IsJoined(),
        };
        Assert.True(game.Read(isNeverSet));
    }

    /// <summary>
    /// An end far ahead in a record of the local save, as a clock once far ahead writes it, waits no longer than the game
    /// sets it, as a document's does: far ahead, the next heart would never come, nor unlimited use end.
    /// </summary>
    [Theory]
    [InlineData("LevelPlay", "heartRefill", 30)]
    [InlineData("LevelPlay", "heartImmortal", 24 * 60)]
    [InlineData("Booster", "clockUnlimited", 24 * 60)]
    public void An_end_far_ahead_in_a_record_waits_no_longer_than_the_game_sets_it(string key, string field, int minutes)
    {
        var record = new JsonObject { ["level"] = 3, ["heart"] = 2, [field] = s_FarAhead };
        using var game = DataRig.Start(new() { Save = { [key] = record } }).Settle();
        Func<DateTime> read = field switch
        {
            "heartRefill" => () => Player.LevelPlay.heartRefill,
            "heartImmortal" => () => Player.LevelPlay.heartImmortal,
            _ => () => Player.Boosters.clockUnlimited,
        };
        Assert.InRange(game.Read(read), game.Clock.UtcNow, game.Clock.UtcNow.AddMinutes(minutes));
    }

    /// <summary>A gap stamp far ahead would keep every arrival offer away for good.</summary>
    [Fact]
    public void An_arrival_offer_comes_again_after_a_gap_stamp_far_ahead()
    {
        var setup = new GameSetup { Level = 2, OffersOnArrival = true, Save = Saved("lastTimeShowOfferPopup", s_FarAhead.Ticks) };
        using var game = Playthrough.AtHome(setup).UntilHomeReady();
        Assert.Empty(game.FindAll<BasePopUp>());

        game.ComeBackAfter((OfferMgr.TIME_BETWEEN_POPUP / 60) + 1);
        Assert.Equal("TrainingDealPopup", game.Find<BasePopUp>().Name);
    }

    private static Dictionary<string, object> SavedAhead(string stamp) => stamp switch
    {
        "Spin_TimeNextSpin" or "Game_NextDayLogin" => new() { [stamp] = s_FarAhead, ["Game_DayLogin"] = 5 },
        "StarRush_StartTimeJoin" => new() { [stamp] = s_FarAhead, ["StarRush_EventState"] = GameEventState.Join },
        "DailyQuest_TimeStamp" => new() { [stamp] = s_FarAhead, ["DailyQuest_ChestClaimed"] = true },
        _ => Saved(stamp, s_FarAhead.Ticks),
    };

    private static Dictionary<string, object> Saved(string stamp, long ticks) => stamp switch
    {
        "lastTimeJoined" => new() { [TreasureHuntMgr.TREASURE_HUNT_DATA] = HuntJoinedAt(ticks) },
        "USER_DATA.lastTimeLogin" => new() { ["USER_DATA"] = LoginsWith(ticks) },
        _ => new() { [OfferMgr.OFFER_DATA] = OffersWith(stamp.Replace("OFFER_DATA.", ""), ticks) },
    };

    private static string LoginsWith(long ticks) => new JsonObject
    {
        ["dataVersion"] = UserDataMgr.CUR_DATA_VERSION,
        ["numDayLogin"] = 5,
        ["lastTimeLogin"] = ticks,
    }.ToJsonString();

    private static string OffersWith(string member, long ticks)
    {
        var record = new JsonObject { ["numDayLogin"] = 5, ["lastTimeLogin"] = Playthrough.EventDay.UtcNow.Date.Ticks };
        record[member] = member == "lastTimeBundleShow" ? new JsonObject { ["TrainingDealPack"] = ticks } : ticks;
        return record.ToJsonString();
    }

    private static string HuntJoinedAt(long ticks) => new JsonObject
    {
        ["state"] = (int)TreasureHuntState.JOINED,
        ["lastTimeJoined"] = ticks,
        ["userWinAmount"] = 5,
        ["numPlayerLeft"] = 20,
    }.ToJsonString();
}
