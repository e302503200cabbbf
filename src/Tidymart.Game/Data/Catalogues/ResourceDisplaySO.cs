namespace Tidymart.Game.Data.Catalogues;

/// <summary>A skill or a booster as it is sold for coins; its name is a key of the string tables.</summary>
public sealed record ResourceDisplaySO(ItemInShop m_Type, string m_Name, int m_Price, Picture m_Icon)
{
    /// <summary>The key of the text that says what it does.</summary>
    public string m_Description => $"{m_Name} Description";
}
