using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Flow.Templates;

namespace Tidymart.Game.Home;

// The rewards that fly to the screen. They have been granted already.
public sealed partial class HomePanel
{
    /// <summary>Lets the Play button answer a reward that has landed on it.</summary>
    public void OnRewardButtonPlay() => m_PlayButton.Receive();

    public void OnReceiveItem(ItemReward item, Vector2 startPos, Action? callback) =>
        new RewardFlights(m_FxAreaTrans, m_CoinBarTrans, m_PlayButtonTrans).Fly(item, startPos, callback);

    /// <summary>Puts a flying reward into the effects layer at a world point.</summary>
    public RewardItem SpawnReward(Vector2 position) =>
        AssetsManager.Instance.Spawn<RewardItem>(Entity.RewardItem, m_FxAreaTrans, position);
}
