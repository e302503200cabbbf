namespace Tidymart.Game.Levels.Base;

/// <summary>The keeper of the clock and score of a <see cref="BaseLevel{T}"/>.</summary>
public abstract class BaseGameHandle : Node;
