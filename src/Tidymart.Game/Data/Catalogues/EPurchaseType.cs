namespace Tidymart.Game.Data.Catalogues;

/// <summary>Whether a bundle is offered again after it was bought.</summary>
public enum EPurchaseType
{
    OneTime,
    NoLimited,
}
