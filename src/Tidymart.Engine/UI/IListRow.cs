namespace Tidymart.Engine.UI;

/// <summary>A row of a <see cref="RecyclingList{TRow}"/>, which shows one item after another.</summary>
public interface IListRow
{
    void UpdateItemData(object data);

    /// <summary>The row has no item for now. The list makes it active again when it has one.</summary>
    void Hide();
}
