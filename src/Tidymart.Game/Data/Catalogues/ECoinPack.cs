namespace Tidymart.Game.Data.Catalogues;

/// <summary>The coin packs of the shop.</summary>
public enum ECoinPack
{
    Pack2,
    Pack6,
    Pack10,
    Pack20,
    Pack40,
    Pack70,
}
