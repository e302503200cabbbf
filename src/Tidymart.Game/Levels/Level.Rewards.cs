using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Levels;

// What a match sends to the counters.
public sealed partial class Level
{
    private const float SpecialChance = 0.1f;

    /// <summary>The stars that the latest match yields.</summary>
    public int StarFollowCombo => GameHandle.ComboStars;

    public void PayMatch(Vector2 position)
    {
        SendStars(position, StarFollowCombo);
        if (GameHandle.SpecialLeft > 0 && Rng.Value >= 1 - SpecialChance)
        {
            SendSpecial(position);
        }
    }

    /// <summary>Sends stars from around a world position to the star counter, where each is counted as it arrives.</summary>
    public void SendStars(Vector2 from, int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            GameHandle.OnSendStar();
            GameHandle.OnGetStar();
        }
    }

    private void SendSpecial(Vector2 from)
    {
        AudioManager.Instance.Play(AudioEnum.SpecialGoods, unstoppable: true);
        GameHandle.SpecialLeft--;
        GameHandle.OnSendSpecial();
        GameHandle.OnGetSpecial();
    }
}
