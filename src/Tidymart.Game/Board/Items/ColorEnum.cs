namespace Tidymart.Game.Board.Items;

/// <summary>The seven colours of goods, then the colours under which mystery and special pictures are filed.</summary>
public enum ColorEnum
{
    Blu,
    Gre,
    Ora,
    Pink,
    Pur,
    Red,
    Yel,
    Mys,
    Spe,
    Null,
}
