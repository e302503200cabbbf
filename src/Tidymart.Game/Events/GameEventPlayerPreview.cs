namespace Tidymart.Game.Events;

/// <summary>A participant as the standings show them.</summary>
/// <param name="isMain">Whether it is the player and not a bot.</param>
public sealed record GameEventPlayerPreview(bool isMain, string playerName, Picture avatar, Picture frame, int score);
