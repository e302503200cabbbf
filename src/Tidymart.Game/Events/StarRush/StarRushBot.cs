namespace Tidymart.Game.Events.StarRush;

/// <summary>A rival who collects a random number of stars in every cycle, and now and then twice as many.</summary>
public sealed class StarRushBot : GameEventBot
{
    private const float DoubleChance = 0.35f;

    private readonly int m_BotIndex;
    private readonly StarRushBotData m_Data;
    private readonly StarRushBotTemplate m_Template;

    public StarRushBot(StarRushController controller, int botIndex, StarRushBotData data, StarRushBotTemplate template)
        : base(controller, data, template.timePerCycle, template.cycle) =>
        (m_BotIndex, m_Data, m_Template) = (botIndex, data, template);

    protected override bool AddScore()
    {
        var stars = Rng.Range(m_Template.minScorePerCycle, m_Template.maxScorePerCycle);
        m_Data.score = CountRule.Stars.Sum(m_Data.score, Rng.Value < DoubleChance ? 2 * stars : stars);
        return true;
    }

    protected override void Save() => StarRushUtils.Keys.Bot<StarRushBotData>(m_BotIndex).Value = m_Data;
}
