namespace Tidymart.Game.Core.Popups;

/// <summary>A screen-sized panel that is made afresh for each use and stands in front of the popup that called for it.</summary>
public abstract class WorldPopup : Canvas
{
    private const int OrderAbovePopups = 100;

    protected WorldPopup()
        : base(Layers.Popup) => Order = OrderAbovePopups;
}
