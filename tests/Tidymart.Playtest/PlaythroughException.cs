namespace Tidymart.Playtest;

/// <summary>The game threw, or did not let the player do what a <see cref="Playthrough"/> was asked to.</summary>
public sealed class PlaythroughException(string message, Exception? cause = null) : Exception(message, cause);
