/*
 * Loads the toy race's settings from a JSON table and checks them: Problems chains the complaints
 * of the schedule, the bots and the three prizes into one lazy list.
 */
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>The toy race's schedule, bots and prizes.</summary>
public sealed record ToyRaceSO(
    GameEventSchedule schedule,
    IReadOnlyList<ToyRaceBotTemplate> bots,
    GameRewardSO firstPrize,
    GameRewardSO secondPrize,
    GameRewardSO thirdPrize) : ICheckedAsset
{
    private const int IqLevels = 10;

    public static ToyRaceSO Instance => Assets.Table<ToyRaceSO>("data/toy-race.json");

    public IEnumerable<string> Problems() => schedule.Problems()
        .Concat(BotProblems())
        .Concat(firstPrize.Problems())
        .Concat(secondPrize.Problems())
        .Concat(thirdPrize.Problems());

    private IEnumerable<string> BotProblems()
    {
        // SequenceEqual compares order and length as well as values, so a missing, repeated, extra
        // or swapped level fails, and so does an empty list. One message covers both checks.
        if (!bots.Select(bot => bot.iqLevel).SequenceEqual(Enumerable.Range(1, IqLevels))
            || bots.Any(bot => bot.minutesPerCycle < 1))
        {
            yield return $"{nameof(bots)}: must hold the IQ levels 1 to {IqLevels} in order, with cycles of a minute or more";
        }
    }
}
