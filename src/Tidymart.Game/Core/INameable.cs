namespace Tidymart.Game.Core;

/// <summary>Anything that has a name.</summary>
public interface INameable
{
    string Name { get; }
}
