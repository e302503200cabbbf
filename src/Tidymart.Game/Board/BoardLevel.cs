namespace Tidymart.Game.Board;

/// <summary>Finds the level being played. The board knows it only by interface, since both game modes share the board.</summary>
public static class BoardLevel
{
    public static T Find<T>()
        where T : class => Scenes.Find<T>() ?? throw new InvalidOperationException($"No scene holds an {typeof(T).Name}.");
}
