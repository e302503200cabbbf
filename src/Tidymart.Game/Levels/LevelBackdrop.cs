using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Levels;

/// <summary>The shop's wall and floor behind the board, in the colours of the level's kind.</summary>
public sealed class LevelBackdrop() : Canvas(Layers.Backdrop)
{
    private readonly Image m_Wall = new Image().Fill();

    public void Show(LevelType type) => m_Wall.Picture = type switch
    {
        LevelType.Hard => "themes/hard-level",
        LevelType.Bonus => "themes/bonus-level",
        LevelType.SuperHard => "themes/super-hard-level",
        _ => "themes/easy-level",
    };

    protected override Node Layout() => m_Wall;
}
