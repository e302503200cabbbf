namespace Tidymart.Game.Events.ToyRace;

/// <summary>The saved values of the toy race, and its rule of the finish line.</summary>
public static class ToyRaceUtils
{
    public const int TOY_RACE_MAX_SCORE = 10;
    public const int TOY_RACE_MAX_SLOT = GameEventController.PrizePlaces;

    /// <summary>A place of arrival at a score, 1 for the first: each racer reaches a score once at most.</summary>
    public static readonly CountRule Arrivals = new(1, GameEventController.Participants);

    /// <summary>A score of the race, which ends at the line: 13 for the first over it, as <see cref="Advance"/> counts.</summary>
    public static readonly CountRule Scores = new(0, TOY_RACE_MAX_SCORE + TOY_RACE_MAX_SLOT);

    public static GameEventKeys Keys { get; } = new("ToyRace", Scores);

    /// <summary>1 if the player was the first to reach their score, 2 if the second, and so on.</summary>
    public static SavedCount IterReachScore { get; } = new("ToyRace_SameScore", 1, Arrivals);

    /// <summary>The prize places that nobody has taken yet.</summary>
    public static SavedCount LeftSlot { get; } = new("ToyRace_SlotLeft", TOY_RACE_MAX_SLOT, new(0, TOY_RACE_MAX_SLOT));

    /// <summary>Whether the player has joined and not yet seen the track.</summary>
    public static SavedFlag IsFirstTimeJoin { get; } = new("ToyRace_FirstTimeJoin", true);

    public static bool FullSlot => LeftSlot.Value <= 0;

    /// <summary>Whether the player is over the line.</summary>
    public static bool Finished => HasCrossed(Keys.Score.Value);

    public static bool HasCrossed(int score) => score >= TOY_RACE_MAX_SCORE;

    /// <summary>The score that the track last showed in a lane; the player's is lane 0.</summary>
    public static SavedCount CachePlayer(int lane) =>
        new($"ToyRace_CacheInfo_{lane + 1}", 0, new(0, TOY_RACE_MAX_SCORE));

    public static void ResetCachePlayer()
    {
        for (var lane = 0; lane < GameEventController.Participants; lane++)
        {
            CachePlayer(lane).Value = 0;
        }
    }

    /// <summary>
    /// The score after a gain, or null if the gain is refused. Crossing the line takes a prize place and counts the places
    /// that were left on top, so that finishers rank in the order in which they came in.
    /// </summary>
    public static int? Advance(int score, int points)
    {
        if (!HasCrossed(score + points))
        {
            return score + points;
        }

        if (HasCrossed(score) || FullSlot)
        {
            return null;
        }

        var finish = TOY_RACE_MAX_SCORE + LeftSlot.Value;
        DecreaseSlot();
        return finish;
    }

    public static ToyRaceBotData DefaultBotData(int botIndex) => new() { iqLevel = CalculateBotIQ(botIndex) };

    public static int CalculateBotIQ(int botIndex) => (botIndex, Rng.Value) switch
    {
        (1, var draw) => draw switch { < 0.33f => 7, < 0.67f => 5, _ => 6 },
        (2, var draw) => draw switch { < 0.33f => 5, < 0.67f => 4, _ => 3 },
        (3, var draw) => draw switch { < 0.2f => 10, < 0.4f => 4, < 0.6f => 3, < 0.8f => 2, _ => 1 },
        (4, var draw) => draw switch { < 0.18f => 3, < 0.36f => 2, < 0.53f => 1, < 0.68f => 8, < 0.83f => 9, _ => 10 },
        _ => 1,
    };

    private static void DecreaseSlot() => LeftSlot.Value--;
}
