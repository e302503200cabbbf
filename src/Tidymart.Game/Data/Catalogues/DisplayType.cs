using Tidymart.Game.Board.Items;

namespace Tidymart.Game.Data.Catalogues;

/// <summary>A good and its picture.</summary>
public sealed record DisplayType(ItemDataSO m_ItemData, Picture m_Sprite);
