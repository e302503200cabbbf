namespace Tidymart.Game.Board.Shelves;

/// <summary>The number on top of a dispenser and the bar under it, which has one cell for each item.</summary>
public sealed class DispenserGauge : Node
{
    private const float BarWidth = 2.835f;
    private const float BarHeight = 0.31f;

    /// <summary>The length that the marks divide into cells.</summary>
    private const float CellsWidth = 2.8f;

    /// <summary>The length by whose half cell the marks are shifted when the count is odd.</summary>
    private const float OddCellsWidth = 2.85f;

    private readonly Label m_AmountText = Texts.Line(0, Fonts.Heading with { Size = 38 }, maxWidth: 58);
    private readonly Image m_Bar = BoardUnits.Art("board/dispenser-bar").Pivoted(Anchors.Left).At(-BarWidth / 2, 0);
    private readonly Node m_Marks = new();
    private Node m_Plate = null!;
    private int m_OriginalAmount;

    public void SetUp(int amount)
    {
        m_OriginalAmount = amount;
        var cell = CellsWidth / amount;
        var start = (((amount / 2) - 1) * cell) + (amount % 2 == 1 ? OddCellsWidth / amount / 2 : 0);
        m_Marks.DestroyChildren();
        m_Marks.Add(Enumerable.Range(0, amount - 1)
            .Select(i => BoardUnits.Art("board/dispenser-mark").At(start - (i * cell), 0)));
        Write(amount);
    }

    public void Show(int amount)
    {
        if (m_AmountText.Text != amount)
        {
            Write(amount);
            m_Plate.Punch(0.25f, 0.3f);
        }
    }

    protected override Node Layout() => new Node
    {
        (m_Plate = BoardUnits.Art("board/dispenser-plate").At(0, 1.165f).With(m_AmountText.Scaled(BoardUnits.PerArtUnit))),
        BoardUnits.Art("board/dispenser-track").At(0, -1.095f).Scaled(0.42f).With(m_Bar, m_Marks),
    }.OnLayer(Layers.ShelfFront);

    private void Write(int amount)
    {
        m_AmountText.Text = amount;
        m_Bar.Size = new Vector2(amount * BarWidth / m_OriginalAmount, BarHeight);
        m_Bar.Active = amount > 0;
    }
}
