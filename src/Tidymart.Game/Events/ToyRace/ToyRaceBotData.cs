namespace Tidymart.Game.Events.ToyRace;

/// <summary>The saved record of a pilot of the toy race.</summary>
public sealed record ToyRaceBotData : GameEventBotData
{
    /// <summary>1 if the bot was the first to reach its score, 2 if the second, and so on.</summary>
    public int iterReachScore { get; set; } = 1;

    private protected override CountRule Scores => ToyRaceUtils.Scores;

    private protected override int Templates => ToyRaceSO.Instance.bots.Count;

    private protected override GameEventSchedule Schedule => ToyRaceSO.Instance.schedule;

    public override bool Hold()
    {
        var isHeld = base.Hold();
        iterReachScore = ToyRaceUtils.Arrivals.Held(iterReachScore, ref isHeld);
        return isHeld;
    }
}
