using Tidymart.Game.Board.Items;

namespace Tidymart.Game.SecondMode.Shelves;

/// <summary>A good of the stall.</summary>
public sealed class PS_NormalItem : BaseItem;
