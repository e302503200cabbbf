/*
 * The picker draws three grids: the colours, the catalogue in the chosen colour, and the goods in
 * the draft's ItemInLevel list. Its only state of its own is the chosen colour, and the list stays
 * in the builder. Clicks on a swatch, a cell, All or None run through Change, which applies the
 * edit and then has Show rebuild the grids and the count. The "Keep this list" switch writes to
 * the builder directly, since nothing drawn here depends on it.
 */
using Tidymart.Game.Board.Items;
using Tidymart.Game.Core.Controls;
using Tidymart.Game.Tools.Editor.Drafts;

namespace Tidymart.Game.Tools.Editor.Panels;

/// <summary>The catalogue, a colour at a time, over the level's own goods. A click puts one in or takes it out.</summary>
internal sealed class GoodsPicker(LevelBuilder builder) : Node
{
    private const int Columns = 7;
    private const float CellGap = 3;

    private readonly Grid m_Colours = new(Columns, CellGap);
    private readonly Grid m_Catalogue = new(Columns, CellGap);
    private readonly Grid m_Chosen = new(Columns, CellGap, centresLastRow: false);
    private readonly Label m_Count = Controls.Caption(Phrase.Empty);
    private ColorEnum m_Colour;

    protected override Node Layout() => new Column(10)
    {
        m_Colours.Named("Colours"),
        m_Catalogue.Named("Catalogue"),
        new Row(10)
        {
            Controls.Small("All", () => Change(builder.AddAllItem)).Sized(Controls.HalfWidth, Controls.Height),
            Controls.Small("None", () => Change(builder.ItemInLevel.Clear)).Sized(Controls.HalfWidth, Controls.Height),
        },
        Controls.Toggle("Keep this list", builder.CustomItem, isOn => builder.CustomItem = isOn),
        m_Count,
        m_Chosen.Named("Chosen"),
    };

    protected override void OnCreate() => Show();

    private static void Fill(Grid grid, IEnumerable<Node> cells)
    {
        // Show runs after each change, so without this the old cells would stay and the new ones
        // would be appended after them.
        grid.DestroyChildren();
        grid.Add(cells);
    }

    private void Change(Action change)
    {
        change();
        Show();
    }

    private void Show()
    {
        var catalogue = ItemSO.Instance;
        Fill(m_Colours, catalogue.m_ColorType.Select(Swatch));
        Fill(m_Catalogue, catalogue.m_IdType.Select(id => Cell(new ItemDataSO(m_Colour, id))));
        Fill(m_Chosen, builder.ItemInLevel.Select(Cell));
        m_Count.Text = Phrase.Of("In the level: {count}", ("count", builder.ItemInLevel.Count));
    }

    private Button Swatch(ColorEnum colour)
    {
        var hue = ItemSO.Instance.PictureOf(colour, default).Palette!;
        var icon = colour == m_Colour ? new Picture("icons/tick") : (Picture?)null;
        // Picking a colour goes through Change as well, because the tick has to move and the
        // catalogue has to be refilled in the new colour.
        return new Button(hue, () => Change(() => m_Colour = colour), isRound: true) { Name = $"{colour}", Icon = icon }
            .Sized(52, 56);
    }

    private BaseButton Cell(ItemDataSO good) => new BaseButton(() => Change(() => Toggle(good)))
    {
        new Solid(builder.ItemInLevel.Contains(good) ? Theme.Green.Base : Theme.Sand.Base, cornerRadius: 12).Fill(),
        new Image(ItemSO.Instance.PictureOf(good.m_Color, good.m_Id)).Sized(45, 81),
    }.Named(good.m_FinalId).Sized(52, 94);

    private void Toggle(ItemDataSO good)
    {
        // RemoveAll answers how many entries it took out, and 0 means that the good was absent and
        // has to be added. If the list holds a good three times, one click removes all three.
        if (builder.ItemInLevel.RemoveAll(good.Equals) == 0)
        {
            builder.ItemInLevel.Add(good);
        }
    }
}
