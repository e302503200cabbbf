namespace Tidymart.Game.Kit;

/// <summary>The sorting layers, from back to front.</summary>
public static class Layers
{
    public const int Backdrop = -2;
    public const int Cabinet = -1;

    /// <summary>Shelves and the shadows of resting goods, and whatever names no layer.</summary>
    public const int Shelf = 0;
    public const int QueueItem = 1;
    public const int Item = 2;

    /// <summary>Locks and other things that stand in front of the goods.</summary>
    public const int ShelfFront = 3;
    public const int MovingItem = 4;
    public const int BoardEffects = 5;

    /// <summary>A scene's own screen: the in-level panel, home, the win screen.</summary>
    public const int Hud = 6;
    public const int Popup = 7;

    /// <summary>Rewards on their way to a counter.</summary>
    public const int Flight = 8;
    public const int Notice = 9;

    /// <summary>The intro and the curtains between scenes.</summary>
    public const int Curtain = 10;

    /// <summary>Ads and the dialogs of outside services.</summary>
    public const int Overlay = 11;
}
