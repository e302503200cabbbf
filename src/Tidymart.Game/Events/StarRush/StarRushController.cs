namespace Tidymart.Game.Events.StarRush;

/// <summary>The race for the most stars in a fixed time.</summary>
public sealed class StarRushController()
    : GameEventController(TypeGameEvent.StarRush, StarRushSO.Instance.schedule, StarRushUtils.Keys)
{
    /// <summary>Counts the stars of a won level.</summary>
    public void AddScore(int score)
    {
        if (CanUpdateScore())
        {
            Keys.Score.Value += score;
        }
    }

    /// <summary>The standings, best first; in a tie the player is ahead, and the bots keep their order.</summary>
    public IReadOnlyList<GameEventPlayerPreview> GetListPlayerSorted() =>
        [.. Bots.Select(bot => bot.Preview).Prepend(MainPlayer).OrderByDescending(entry => entry.score)];

    protected override Core.Popups.BasePopUp? ShowBottomPanel() => null;

    protected override void EnterBot(int botIndex)
    {
        var data = StarRushUtils.DefaultBotData(botIndex);
        data.Enter(GameEventBotProfile.Instance);
        Keys.Bot<StarRushBotData>(botIndex).Value = data;
    }

    protected override GameEventBot LoadBot(int botIndex)
    {
        var data = Keys.Bot<StarRushBotData>(botIndex).Value ?? StarRushUtils.DefaultBotData(botIndex);
        return new StarRushBot(this, botIndex, data, StarRushSO.Instance.bots[data.iqLevel - 1]);
    }
}
