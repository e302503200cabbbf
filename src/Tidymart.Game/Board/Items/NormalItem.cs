namespace Tidymart.Game.Board.Items;

/// <summary>A good of the main mode.</summary>
public sealed class NormalItem : BaseItem;
