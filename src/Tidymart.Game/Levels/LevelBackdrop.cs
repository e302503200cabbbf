using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Levels;

/// <summary>The shop's wall and floor behind the board, in the colours of the level's kind.</summary>
public sealed class LevelBackdrop() : Canvas(Layers.Backdrop)
{
    private readonly Image m_Wall = new Image().Fill();

    public void Show(LevelType type) => m_Wall.Picture = DifficultyThemeSO.Instance.Of(type).inGame[0];

    protected override Node Layout() => m_Wall;
}
