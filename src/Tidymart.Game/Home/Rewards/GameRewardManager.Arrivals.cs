using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Home.Rewards;

// Where on the home screen a reward's icon flies to, and what happens when it lands.
public sealed partial class GameRewardManager
{
    /// <summary>A world position.</summary>
    public Vector2 GetRewardDestination(TypeGameReward typeReward) => typeReward switch
    {
        TypeGameReward.Gold => HomePanel.Instance.m_CoinBarTrans.Centre,
        TypeGameReward.InfinityLives => HomePanel.Instance.m_HeartBarTrans.Centre,
        _ when GoesToPlayButton(typeReward) => HomePanel.Instance.m_PlayButtonTrans.Centre,
        _ => Vector2.Zero,
    };

    public void UpdateRewardDisplay(TypeGameReward typeReward) => ArrivalOf(typeReward, isFirst: true)?.Invoke();

    /// <summary>What an icon does as it lands: the first of a flight refreshes its counter, the others only sound.</summary>
    public Action? ArrivalOf(TypeGameReward typeReward, bool isFirst) => typeReward switch
    {
        TypeGameReward.Gold => isFirst ? CoinDisplay : CoinSound,
        TypeGameReward.InfinityLives => isFirst ? HeartDisplay : HeartSound,
        _ when GoesToPlayButton(typeReward) => OtherItemsDisplay,
        _ => null,
    };

    public void CoinDisplay()
    {
        CurrencyManager.Instance.RefreshCoin();
        CoinSound();
    }

    public void CoinSound() => AudioManager.Instance.Play(AudioEnum.CoinSpread);

    public void HeartDisplay()
    {
        LevelManager.Instance.RefreshHeartImmortal();
        HeartSound();
    }

    public void HeartSound() => AudioManager.Instance.Play(AudioEnum.ReceivedItem);

    public void OtherItemsDisplay()
    {
        // Pooled icons outlive the home screen, and may land after the player has left it.
        HomePanel.InstanceOrNull?.OnRewardButtonPlay();
        AudioManager.Instance.Play(AudioEnum.ReceivedItem);
    }

    private static bool GoesToPlayButton(TypeGameReward kind) =>
        kind == TypeGameReward.DoubleReward || kind.AsSkill() is not null || kind.AsBooster() is not null;
}
