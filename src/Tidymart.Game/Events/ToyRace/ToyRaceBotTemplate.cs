namespace Tidymart.Game.Events.ToyRace;

/// <summary>The pace of the toy race's bots of one IQ level.</summary>
/// <param name="cycle">The most gains in one race; negative for no limit.</param>
public sealed record ToyRaceBotTemplate(int iqLevel, int scorePerCycle, int minutesPerCycle, int cycle = -1);
