namespace Tidymart.Engine.UI;

/// <summary>
/// A vertical list of any length, shown by just enough rows to cover the view, refilled as they scroll into it.
/// </summary>
/// <param name="rowPitch">The distance from one row to the next, gap included.</param>
public class RecyclingList<TRow>(float rowPitch, Func<TRow> makeRow) : ScrollView(new Node().FillWidth(0))
    where TRow : Node, IListRow
{
    private const int NoItem = -1;

    private readonly List<(TRow Row, int Item)> m_Rows = [];

    public IReadOnlyList<object> Items { get; private set; } = [];

    /// <summary>Replaces all items and goes back to the top.</summary>
    public void SetItems(IEnumerable<object> items)
    {
        Items = [.. items];
        Content.Size = new Vector2(0, Items.Count * rowPitch);
        Progress = 0;
        for (var i = 0; i < m_Rows.Count; i++)
        {
            Assign(i, NoItem);
        }

        Refill();
    }

    protected internal override void OnLateUpdate() => Refill();

    private void Refill()
    {
        var needed = Math.Min((int)MathF.Ceiling(Size.Y / rowPitch) + 1, Items.Count);
        while (IsActiveInHierarchy && m_Rows.Count < needed)
        {
            var row = Content.Add(makeRow().At(Anchors.Top));
            row.Hide();
            m_Rows.Add((row, NoItem));
        }

        // Each item has a fixed row, so scrolling by one refills one.
        var first = Math.Max((int)(Distance / rowPitch), 0);
        for (var item = first; item < first + m_Rows.Count; item++)
        {
            Assign(item % m_Rows.Count, item < Items.Count ? item : NoItem);
        }
    }

    private void Assign(int index, int item)
    {
        var (row, shown) = m_Rows[index];
        if (item == shown)
        {
            return;
        }

        m_Rows[index] = (row, item);
        if (item == NoItem)
        {
            row.Hide();
            return;
        }

        row.Active = true;
        row.Offset = new Vector2(0, -(item + 0.5f) * rowPitch);
        row.UpdateItemData(Items[item]);
    }
}
