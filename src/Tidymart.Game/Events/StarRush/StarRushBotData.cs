namespace Tidymart.Game.Events.StarRush;

/// <summary>The saved record of a rival in the star rush.</summary>
public sealed record StarRushBotData : GameEventBotData
{
    private protected override CountRule Scores => CountRule.Stars;

    private protected override int Templates => StarRushSO.Instance.bots.Count;

    private protected override GameEventSchedule Schedule => StarRushSO.Instance.schedule;
}
