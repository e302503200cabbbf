namespace Tidymart.Game.Events.StarRush;

/// <summary>The pace of the star rush's bots of one IQ level.</summary>
/// <param name="maxScorePerCycle">One more than the most that a plain gain brings.</param>
/// <param name="timePerCycle">The minutes between two gains.</param>
/// <param name="cycle">The most gains in one race; negative for no limit.</param>
public sealed record StarRushBotTemplate(
    int iqLevel, int minScorePerCycle, int maxScorePerCycle, int timePerCycle, int cycle = -1);
