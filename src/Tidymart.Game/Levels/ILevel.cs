namespace Tidymart.Game.Levels;

/// <summary>What the board and the controller tell a level of either game mode.</summary>
public interface ILevel
{
    /// <summary>A touch began over a shelf.</summary>
    void OnStartInteract();

    /// <summary>A held item was released.</summary>
    void OnEndInteract();

    /// <summary>The board has changed: has every shelf check itself.</summary>
    void CheckMatch();

    /// <summary>Three goods of one final id were cleared.</summary>
    void OnMatch(string id);

    void Clear();
}
