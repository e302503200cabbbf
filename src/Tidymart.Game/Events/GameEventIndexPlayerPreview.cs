namespace Tidymart.Game.Events;

/// <summary>A participant of a race in which everyone keeps their own lane.</summary>
/// <param name="index">The lane: 0 for the player, then the bots in their order.</param>
/// <param name="iterReachScore">1 for the first to reach this score, 2 for the second, and so on.</param>
public sealed record GameEventIndexPlayerPreview(int index, int iterReachScore, GameEventPlayerPreview data);
