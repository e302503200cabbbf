/*
 * Reads the star rush's settings from a JSON table and lists what is wrong with them. Problems
 * joins the complaints of the schedule, the bots and the two fixed prizes; the first prize is
 * drawn in StarRushUtils instead.
 */
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Events.StarRush;

/// <summary>The star rush's schedule, bots and fixed prizes.</summary>
public sealed record StarRushSO(
    GameEventSchedule schedule,
    IReadOnlyList<StarRushBotTemplate> bots,
    GameRewardSO secondPrize,
    GameRewardSO thirdPrize) : ICheckedAsset
{
    private const int IqLevels = 13;

    public static StarRushSO Instance => Assets.Table<StarRushSO>("data/star-rush.json");

    public IEnumerable<string> Problems() =>
        schedule.Problems().Concat(BotProblems()).Concat(secondPrize.Problems()).Concat(thirdPrize.Problems());

    private IEnumerable<string> BotProblems()
    {
        // Comparing the sequence catches a missing, repeated or misplaced level at once, so level
        // 5 must be at index 4.
        if (!bots.Select(bot => bot.iqLevel).SequenceEqual(Enumerable.Range(1, IqLevels)))
        {
            yield return $"{nameof(bots)}: must hold the IQ levels 1 to {IqLevels} in order";
        }

        foreach (var bot in bots.Where(bot => bot.timePerCycle < 1 || bot.minScorePerCycle > bot.maxScorePerCycle))
        {
            yield return $"{nameof(bots)}: IQ level {bot.iqLevel} needs a cycle of a minute or more and a range that rises";
        }
    }
}
