namespace Tidymart.Platform.Accounts;

/// <summary>The store's game services: sign-in, achievements and event counters.</summary>
public interface IGameServices
{
    /// <summary>Answers the player's id, which may be empty.</summary>
    Task<Answer<string>> SignInAsync();

    Task<Answer> IncrementAchievementAsync(string name, int steps);

    Answer IncrementEvent(string name, int amount);

    /// <summary>The sum of all that was reported for an achievement or a counter.</summary>
    long Total(string name);
}
