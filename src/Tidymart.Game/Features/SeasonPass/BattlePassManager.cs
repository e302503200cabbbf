using Tidymart.Game.Core;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Home;
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Features.SeasonPass;

/// <summary>Keeps the dates of the season, counts keys into its tiers and pays them. A new season only moves the dates.</summary>
public sealed class BattlePassManager : Singleton<BattlePassManager>
{
    private const float ChestStartScale = 0.4f;

    private readonly HeldMoment m_Expired = new(BattlePassUtils.Season, BattlePassUtils.Now);
    private DateTime m_Now;

    private static BattlePassSO Config => BattlePassSO.Instance;

    private DateTime Cooldown => m_Expired.Value.AddDays(BattlePassUtils.BP_EVENT_COOLDOWN);

    /// <summary>The time left of the season or of its cooldown, as 12d04h; empty when both are over.</summary>
    /// <param name="checkState">Whether the next season then begins.</param>
    public Phrase GetTimeText(bool checkState)
    {
        m_Now = BattlePassUtils.Now();
        if (m_Now >= Cooldown)
        {
            if (checkState)
            {
                BeginSeason();
            }

            return Phrase.Empty;
        }

        return DeviceCountdown.InTwoPaddedUnits((m_Now < m_Expired.Value ? m_Expired.Value : Cooldown) - m_Now);
    }

    public void AddKey(int amount)
    {
        if (m_Now >= m_Expired.Value && m_Now < Cooldown)
        {
            return;
        }

        if (BattlePassUtils.LoadOverload())
        {
            AddToBank(amount);
            return;
        }

        var (index, keys, surplus) = Config.Advance(BattlePassUtils.LoadCurrentReward(), amount);
        BattlePassUtils.SaveCurrentReward(new BPRewardData(index, keys));
        if (Config.IsFull(index, keys))
        {
            BattlePassUtils.SaveOverload(true);
            BattlePassUtils.SavePreviousOverload(surplus);
            BattlePassUtils.SaveCurrentOverload(surplus);
        }
    }

    /// <summary>Pays the basic reward of a passed tier unless that has been done, and says whether it did.</summary>
    /// <param name="from">The world point at which a chest appears.</param>
    public bool ClaimBasic(int index, Vector2 from)
    {
        var flags = BattlePassUtils.LoadItemData(index);
        var passed = Config.AmountClaimed(default(BPRewardData), BattlePassUtils.LoadCurrentReward());
        if (flags.basicClaimed || index >= passed || !Pay(Config.rewards[index].basicReward, from))
        {
            return false;
        }

        BattlePassUtils.SaveItemData(index, flags with { basicClaimed = true });
        return true;
    }

    protected override void OnStart()
    {
        (m_Now, m_Expired.Value) = (BattlePassUtils.Now(), BattlePassUtils.LoadExpired());
        if (m_Now >= Cooldown)
        {
            BeginSeason();
        }
    }

    private static void AddToBank(int amount)
    {
        var bank = BattlePassUtils.LoadCurrentOverload();
        if (bank <= Config.maxOverload)
        {
            BattlePassUtils.SaveCurrentOverload(Math.Min(bank + amount, Config.maxOverload));
        }
    }

    private static bool Pay(BPRewardPartConfig reward, Vector2 from)
    {
        if (reward.rewardSO is { } chest)
        {
            // The counters that rewards fly to are those of the home screen.
            var claim = HomePanel.InstanceOrNull is null
                ? TypeClaimAnimation.JustScaleZero
                : TypeClaimAnimation.MoveToDestination;
            return ItemAnimationManager.Instance.OpenChest(
                chest.rewards, reward.typeChest, ChestStartScale, from, typeClaimAnimation: claim);
        }

        GameRewardManager.Instance.UpdateRewardData(reward.typeReward, reward.unit, reward.amount, forceUpload: true);
        GameRewardManager.Instance.UpdateRewardDisplay(reward.typeReward);
        return true;
    }

    /// <summary>Follows on from the last season, unless the player has missed the whole of the next.</summary>
    private void BeginSeason()
    {
        var next = m_Expired.Value.AddDays(BattlePassUtils.BP_EVENT_DURATION);
        m_Expired.Value = m_Now < next ? next : Dates.LastMinuteOf(m_Now.AddDays(BattlePassUtils.BP_EVENT_DURATION));
        BattlePassUtils.SaveExpired(m_Expired.Value);
    }
}
