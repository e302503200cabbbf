using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;

namespace Tidymart.Game.Levels.FirstLevel;

/// <summary>
/// The tutorial's three shelves. At any time only one good can be lifted, and every place that takes it either
/// completes its triple or lets it be lifted again, so no move can strand the player.
/// </summary>
public sealed class TutorialBoard
{
    /// <summary>In world units; closer than in any level, since the board is so small.</summary>
    public const float CameraHalfHeight = 7.6f;

    /// <summary>The height of the lower shelves, at which their cabinet stands on the shop's floor.</summary>
    private const float LowerRow = -3.3f;

    private static readonly ItemData s_Teddy = new(ColorEnum.Yel, IdEnum._06, isMystery: false);
    private static readonly ItemData s_Soda = new(ColorEnum.Red, IdEnum._02, isMystery: false);

    public TutorialBoard(Node parent)
    {
        SodaShelf = parent.Add(new NormalShelf().At(ShelfArt.NormalWidth / 2, LowerRow));
        TeddyShelf = parent.Add(new NormalShelf().At(-ShelfArt.NormalWidth / 2, LowerRow));
        TopShelf = parent.Add(new NormalShelf().At(0, LowerRow + ShelfArt.Height));

        Stock(SodaShelf.SlotList[1], s_Soda);
        Stock(SodaShelf.SlotList[2], s_Soda);
        Stock(TeddyShelf.SlotList[0], s_Teddy);
        Stock(TeddyShelf.SlotList[1], s_Teddy);
        var teddy = Stock(TopShelf.SlotList[1], s_Teddy);

        var soda = Stock(TeddyShelf.SlotList[1], s_Soda).At(0, BaseItem.QueueRise);
        soda.SetHide(true);
        soda.GetDisplay().BehindDisplay();

        Moves = [(teddy, TeddyShelf.SlotList[2]), (soda, SodaShelf.SlotList[0])];
    }

    public NormalShelf SodaShelf { get; }

    /// <summary>Two teddies, and behind them the third soda.</summary>
    public NormalShelf TeddyShelf { get; }

    public NormalShelf TopShelf { get; }

    /// <summary>The two moves that clear the board.</summary>
    public IReadOnlyList<(BaseItem Item, Slot To)> Moves { get; }

    private static NormalItem Stock(Slot slot, ItemData good) => slot.Add(new NormalItem { IsTut = true, Data = good });
}
