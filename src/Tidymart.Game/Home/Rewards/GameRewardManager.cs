using Tidymart.Game.Core;

namespace Tidymart.Game.Home.Rewards;

/// <summary>Credits the rewards of features and events. The counters on screen follow when the icons land on them.</summary>
public sealed partial class GameRewardManager : Singleton<GameRewardManager>
{
    private static readonly ModuleType[] s_Modules =
        [ModuleType.Skill, ModuleType.Booster, ModuleType.Currency, ModuleType.LevelPlay];

    /// <summary>Grants one reward and saves it.</summary>
    public void UpdateRewardData(TypeGameReward typeReward, RewardUnit unit, int amount, bool forceUpload)
    {
        if (Grant(typeReward, unit, amount) is { } touched)
        {
            Write(touched, forceUpload);
        }
    }

    /// <summary>Grants one of several rewards; <see cref="WriteDataAll"/> has to follow the last.</summary>
    public void AddRewardData(TypeGameReward typeReward, RewardUnit unit, int amount) => Grant(typeReward, unit, amount);

    public void WriteDataAll(bool forceUpload) => Array.ForEach(s_Modules, module => Write(module, forceUpload));

    /// <returns>The module that is still to be saved; null when the grant saves itself or changes nothing.</returns>
    private static ModuleType? Grant(TypeGameReward kind, RewardUnit unit, int amount)
    {
        switch (kind, unit)
        {
            case (TypeGameReward.Gold, _):
                CurrencyManager.Instance.AddCoin(amount, refresh: false, forceUpdate: false);
                return ModuleType.Currency;
            case (TypeGameReward.InfinityLives, RewardUnit.Quantity):
                LevelManager.Instance.AddHeart(amount);
                return null;
            case (TypeGameReward.InfinityLives, RewardUnit.Time):
                LevelManager.Instance.AddDataHeartImmortal(amount);
                return ModuleType.LevelPlay;
            case (_, _) when kind.AsSkill() is { } skill:
                Player.Skills.Add(skill, amount);
                return ModuleType.Skill;
            case (_, RewardUnit.Quantity) when kind.AsBooster() is { } booster:
                Player.Boosters.Add(booster, amount);
                return ModuleType.Booster;
            case (_, RewardUnit.Time) when kind.AsBooster() is { } booster:
                BoosterManager.Instance.AddUnlimited(booster, TimeSpan.FromMinutes(amount).TotalSeconds);
                return null;
            default:
                return null;
        }
    }

    private static void Write(ModuleType module, bool upload)
    {
        DataManager.Instance.WriteCustom(module);
        if (upload)
        {
            DataManager.Instance.UploadCustom(module);
        }
    }
}
