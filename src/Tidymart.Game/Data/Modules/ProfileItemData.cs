namespace Tidymart.Game.Data.Modules;

/// <summary>Whether the player owns an avatar or a frame, and the ads watched towards it.</summary>
public record struct ProfileItemData(int status, int adShowed) : IHeldRecord
{
    /// <summary>The <see cref="status"/> of an item that the player owns; any other item has 0.</summary>
    public const int Owned = 1;

    /// <summary>No item asks for more ads than this; the count of one stops there.</summary>
    private static readonly CountRule s_AdsWatched = new(0, 100);

    /// <summary>Holds the status to one of the two and the ads to what unlocking an item takes.</summary>
    public bool Hold()
    {
        var before = this;
        (status, adShowed) = (status == Owned ? Owned : 0, s_AdsWatched.Held(adShowed));
        return before != this;
    }
}
