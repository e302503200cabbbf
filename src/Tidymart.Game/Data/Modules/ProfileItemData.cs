namespace Tidymart.Game.Data.Modules;

/// <summary>Whether the player owns an avatar or a frame, and the ads watched towards it.</summary>
public record struct ProfileItemData(int status, int adShowed)
{
    /// <summary>The <see cref="status"/> of an item that the player owns; any other item has 0.</summary>
    public const int Owned = 1;

    /// <summary>No item asks for more ads than this; the count of one stops there.</summary>
    private static readonly CountRule s_AdsWatched = new(0, 100);

    /// <summary>The record with its status one of the two and its ads within what unlocking an item takes.</summary>
    public readonly ProfileItemData Held() =>
        new(status == Owned ? Owned : 0, s_AdsWatched.Held(adShowed));
}
