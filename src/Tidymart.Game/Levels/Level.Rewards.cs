/*
 * Turns a match into a text and flights towards the panel's counters: a star for each one the
 * combo yields and, by chance, one special item. The game handle hears of each flight as it is
 * sent, and the flight carries the handle's callback that counts it. The hint skill calls the star
 * sender directly, without the text or the roll for a special.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Flow.InGame;
using Tidymart.Game.Flow.Templates;

namespace Tidymart.Game.Levels;

// What a match sends to the counters.
public sealed partial class Level
{
    private const float SpecialChance = 0.1f;

    private static readonly Vector2 s_StarSize = new(70);
    private static readonly Vector2 s_SpecialSize = new(147, 164);
    private static readonly Vector2 s_SpecialScatter = new(1.5f, 0.8f);

    /// <summary>The stars that the latest match yields.</summary>
    public int StarFollowCombo => GameHandle.ComboStars;

    public void PayMatch(Vector2 position)
    {
        SpawnNear<CongratulationText>(Entity.CongratulationText, UI.CongratulationPool, position, Vector2.One);
        SendStars(position, StarFollowCombo);
        // A roll of 0.9 or more wins the special; with none left, no roll is made.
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
            SpawnNear<Star>(Entity.Star, UI.StarPool, from, Vector2.One)
                .Activate(s_StarSize, UI.StarTrans.Position, GameHandle.OnGetStar);
        }
    }

    /// <summary>
    /// The scatter is a half-width: from (2, 3), a scatter of (1.5, 0.8) gives x from 0.5 to 3.5
    /// and y from 2.2 to 3.8.
    /// </summary>
    private static T SpawnNear<T>(Entity entity, Node pool, Vector2 position, Vector2 scatter)
        where T : Node => AssetsManager.Instance.Spawn<T>(
        entity, pool, position + new Vector2(Rng.Range(-scatter.X, scatter.X), Rng.Range(-scatter.Y, scatter.Y)));

    private void SendSpecial(Vector2 from)
    {
        AudioManager.Instance.Play(AudioEnum.SpecialGoods, unstoppable: true);
        // Taken off at launch, not on arrival, so that matches made during the flight cannot send
        // more than are left.
        GameHandle.SpecialLeft--;
        GameHandle.OnSendSpecial();
        SpawnNear<SpecialItem>(Entity.SpecialItem, UI.SpecialPool, from, s_SpecialScatter)
            .Activate(s_SpecialSize, UI.SpecialTrans.Position, GameHandle.OnGetSpecial);
    }
}
