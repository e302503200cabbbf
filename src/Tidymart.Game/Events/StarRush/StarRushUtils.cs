namespace Tidymart.Game.Events.StarRush;

/// <summary>The saved values of the star rush, and its draws.</summary>
public static class StarRushUtils
{
    public static GameEventKeys Keys { get; } = new("StarRush");

    public static StarRushBotData DefaultBotData(int botIndex) => new() { iqLevel = CalculateBotIQ(botIndex) };

    public static int CalculateBotIQ(int botIndex) => (botIndex, Rng.Value) switch
    {
        (1, var draw) => draw switch { < 0.33f => 8, < 0.67f => 9, _ => 10 },
        (2, var draw) => draw switch { < 0.33f => 5, < 0.67f => 6, _ => 7 },
        (3, var draw) => draw switch { < 0.2f => 8, < 0.4f => 4, < 0.6f => 3, < 0.8f => 2, _ => 1 },
        (4, var draw) => draw switch { < 0.18f => 1, < 0.36f => 2, < 0.53f => 3, < 0.68f => 11, < 0.83f => 12, _ => 13 },
        _ => 1,
    };
}
