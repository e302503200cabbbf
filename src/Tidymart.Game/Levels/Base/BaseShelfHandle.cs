namespace Tidymart.Game.Levels.Base;

/// <summary>The keeper of the shelves of a <see cref="BaseLevel{T}"/>.</summary>
public abstract class BaseShelfHandle : Node;
