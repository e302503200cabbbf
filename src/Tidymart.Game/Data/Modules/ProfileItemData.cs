namespace Tidymart.Game.Data.Modules;

/// <summary>Whether the player owns an avatar or a frame, and the ads watched towards it.</summary>
public record struct ProfileItemData(int status, int adShowed)
{
    /// <summary>The <see cref="status"/> of an item that the player owns; any other item has 0.</summary>
    public const int Owned = 1;
}
