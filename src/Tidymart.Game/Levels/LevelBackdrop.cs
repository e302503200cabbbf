using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Levels;

/// <summary>The shop's wall and floor behind the board, in the colours of the level's kind.</summary>
public sealed class LevelBackdrop() : Canvas(Layers.Backdrop)
{
    /// <summary>From the bottom of the screen to the top of the skirting board.</summary>
    private const float FloorHeight = 403;

    private const int BeforeLocks = 100;

    /// <summary>A picture of the shop, cut off at a height above the bottom of the screen.</summary>
    public static Node Floor(Picture shop, float height) =>
        new Node { new Image(shop).Sized(Screen.Width, Screen.Height).Docked(Anchors.Bottom) }
            .FillWidth(height).Docked(Anchors.Bottom).Clipped();

    /// <summary>Upright lanes run down behind the floor; on other boards a ledge may stand in front of it.</summary>
    public void Show(LevelData level)
    {
        var shop = DifficultyThemeSO.Instance.Of(level.levelType).inGame[0];
        DestroyChildren();
        Add(new Image(shop).Fill());
        if (level.movingShelf.Concat(level.oneSlotMovingShelf).Any(shelf => shelf.m_Direction is Direction.Up or Direction.Down))
        {
            Add(Floor(shop, FloorHeight).OnLayer(Layers.ShelfFront, BeforeLocks).Blocking());
        }
    }
}
