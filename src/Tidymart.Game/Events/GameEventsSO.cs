namespace Tidymart.Game.Events;

/// <summary>Which events the game runs, and what their bots look like.</summary>
/// <param name="gameEvents">In the order in which they are offered under the prepare panel.</param>
/// <param name="lockEvent">An event that never shows there.</param>
public sealed record GameEventsSO(
    IReadOnlyList<TypeGameEvent> gameEvents,
    GameEventBotProfile botProfileSO,
    TypeGameEvent lockEvent = TypeGameEvent.Nothing) : ICheckedAsset
{
    public static GameEventsSO Instance => Assets.Table<GameEventsSO>("data/events.json");

    public IEnumerable<string> Problems()
    {
        if (gameEvents.Contains(TypeGameEvent.Nothing) || gameEvents.Distinct().Count() != gameEvents.Count)
        {
            yield return $"{nameof(gameEvents)}: must name real events, each at most once";
        }
    }
}
