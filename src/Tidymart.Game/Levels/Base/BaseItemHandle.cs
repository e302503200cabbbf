namespace Tidymart.Game.Levels.Base;

/// <summary>The keeper of the items of a <see cref="BaseLevel{T}"/>.</summary>
public abstract class BaseItemHandle : Node;
