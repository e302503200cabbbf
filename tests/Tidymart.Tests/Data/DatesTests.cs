using System.Text.Json.Nodes;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Events;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Game.Home.LuckySpin;
using Tidymart.Game.Home.Offers;
using Tidymart.Playtest;
using Tidymart.Tests.Events;
using Tidymart.Tests.Home;

namespace Tidymart.Tests.Data;

/// <summary>The saved days and periods of a game whose clock once stood thousands of years ahead, and is right again.</summary>
public sealed class DatesTests
{
    private static readonly DateTime s_FarAhead = new(8999, 6, 1, 23, 59, 0);

    private static OfferMgr Offers => OfferMgr.Instance;

    /// <summary>Each feature begins its next period at once, as it would after one that ended.</summary>
    [Theory]
    [InlineData("DailyQuest_TimeStamp", "DailyQuest_TimeStamp")]
    [InlineData("Game_NextDayLogin", "Game_NextDayLogin")]
    [InlineData("PiggyBank_LimitedTime", "PiggyBank_LimitedTime")]
    [InlineData("PiggyBank_ReOpenTime", "PiggyBank_LimitedTime")]
    [InlineData("SpecialChallenge_LimitedTime", "SpecialChallenge_LimitedTime")]
    [InlineData("GOLDEN_COLLECTION_LIMITED_TIME", "GOLDEN_COLLECTION_LIMITED_TIME")]
    [InlineData("BATTLE_PASS_EXPIRED", "BATTLE_PASS_EXPIRED")]
    public void An_end_further_ahead_than_its_period_lasts_is_due(string stored, string renewed)
    {
        using var game = Playthrough.AtHome(new() { Level = 30, Save = { [stored] = s_FarAhead } }).UntilHomeReady().Wait(2);
        Assert.InRange(game.Saves.Load(renewed, s_FarAhead), game.Clock.UtcNow, game.Clock.UtcNow.AddDays(31));
    }

    /// <summary>The device's clock, or the trusted one, is right again on the next start.</summary>
    [Theory]
    [InlineData("Spin_TimeNextSpin")]
    [InlineData("StarRush_StartTimeJoin")]
    [InlineData("lastTimeGetFreeCoin")]
    [InlineData("lastTimeBundleShow")]
    [InlineData("lastTimeJoined")]
    public void A_start_or_end_set_far_ahead_is_over_once_the_clock_is_right(string stamp)
    {
        using var game = Playthrough.AtHome(Playthrough.EventDay with { Level = 30, Save = SavedFarAhead(stamp) }).Wait(3);

        Func<bool> isOver = stamp switch
        {
            "Spin_TimeNextSpin" => () => game.OpenPopup<SpinPanel>().Text("SpinPanel/Free") == "Free",
            "StarRush_StartTimeJoin" => () => game.SavedState(TypeGameEvent.StarRush) == GameEventState.Finish,
            "lastTimeGetFreeCoin" => Offers.IsFreeCoinAvailable,
            "lastTimeBundleShow" => () => Offers.WindowEnd(Offers.GetBundleSO(BundleType.TrainingDealPack)!) < s_FarAhead,
            _ => () => !TreasureHuntMgr.Instance.IsJoined(),
        };
        Assert.True(game.Read(isOver));
    }

    private static Dictionary<string, object> SavedFarAhead(string stamp) => stamp switch
    {
        "Spin_TimeNextSpin" => new() { [stamp] = s_FarAhead },
        "StarRush_StartTimeJoin" => new() { [stamp] = s_FarAhead, ["StarRush_EventState"] = GameEventState.Join },
        "lastTimeJoined" => new() { [TreasureHuntMgr.TREASURE_HUNT_DATA] = HuntJoinedAt(s_FarAhead) },
        _ => new() { [OfferMgr.OFFER_DATA] = OffersWith(stamp, s_FarAhead) },
    };

    private static string OffersWith(string member, DateTime time)
    {
        var record = new JsonObject { ["numDayLogin"] = 5, ["lastTimeLogin"] = DateTime.Today.Ticks };
        record[member] = member == "lastTimeBundleShow"
            ? new JsonObject { ["TrainingDealPack"] = time.Ticks }
            : time.Ticks;
        return record.ToJsonString();
    }

    private static string HuntJoinedAt(DateTime time) => new JsonObject
    {
        ["state"] = (int)TreasureHuntState.JOINED,
        ["lastTimeJoined"] = time.Ticks,
        ["userWinAmount"] = 5,
        ["numPlayerLeft"] = 20,
    }.ToJsonString();
}
