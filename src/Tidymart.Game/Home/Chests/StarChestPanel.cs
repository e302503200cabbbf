/*
 * Runs a chest screen from opening to payout. OnOpen resets the state and OnOpenDone counts the
 * bar up. OnOpenChest either closes to play the next level or starts OpenChestAsync, which plays
 * the chest, books the rewards, shows them and pays for the chest. OnConfirmReward then flies the
 * views kept in m_RewardList to their places and closes the panel. Subclasses swap the count,
 * target, rewards and payment, and the steps stay the same.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Home.Rewards;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Home.Chests;

/// <summary>A chest screen that opens its chest in place. Closing only hides it, and it can be opened again.</summary>
public partial class StarChestPanel : BasePopUp
{
    protected const float CountSeconds = 0.8f;

    private const float FrameFadeSeconds = 0.4f;
    private const float GlowAtSeconds = 1.23f;
    private const float ConfirmFadeSeconds = 0.5f;
    private const float FlyAtSeconds = 0.3f;
    private const float CloseAfterSeconds = 1.5f;

    /// <summary>
    /// Filled by ShowReward and emptied by FlyRewards; it serves the display alone, as the amounts
    /// are booked already.
    /// </summary>
    private readonly List<(ChestRewardItem View, ItemInShop Kind)> m_RewardList = [];
    private bool m_IsOpeningChest;
    /// <summary>
    /// Set before OnClose and read in OnCloseDone, so the next level starts only after the panel
    /// has closed.
    /// </summary>
    private bool m_PlayAfterClose;

    public StarChestPanel()
        : this("chest-star", "Star Chest", Theme.Purple)
    {
    }

    protected StarChestPanel(string puppet, Phrase title, Palette hue) => (m_Puppet, m_Title, m_Hue) = (puppet, title, hue);

    protected virtual int Collected => Player.Currency.star;

    protected virtual int Target => StarChest.Target();

    protected bool IsReady => Collected >= Target;

    protected virtual Phrase Description => IsReady ? "Star Chest Ready" : "Star Chest Description";

    public override void OnOpen()
    {
        (Active, m_IsOpeningChest, m_PlayAfterClose) = (true, false, false);
        ResetFrames();
        CheckUI();
        m_Bar.Show(0, Target);
        base.OnOpen();
    }

    public override void OnOpenDone()
    {
        base.OnOpenDone();
        // Read once so that the text and the bar count against the same number.
        var target = Target;
        this.CountFrom(0, Collected, CountSeconds, count => m_Bar.Text = Phrase.Raw($"{count}/{target}")).Eased(Ease.InOutSine);
        // The bar stops at full while the text does not: 4500 of 3000 stars fills 1 and reads
        // 4500/3000.
        m_Bar.Bar.FillTo(Math.Min((float)Collected / target, 1), CountSeconds).Eased(Ease.InOutSine).RealTime();
    }

    public override void OnCloseDone()
    {
        Active = false;
        if (m_PlayAfterClose)
        {
            HomePanel.PlayNextLevel();
        }
    }

    /// <summary>Opens the chest if it is full, and else sends the player off to fill it.</summary>
    public void OnOpenChest()
    {
        if (m_IsOpeningChest)
        {
            return;
        }

        if (!IsReady)
        {
            m_PlayAfterClose = true;
            OnClose();
            return;
        }

        // Stays set until the next OnOpen, so a second tap cannot book the rewards twice.
        m_IsOpeningChest = true;
        DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.RewardFromChest, 1);
        OpenChestAsync().Forget();
    }

    public void OnConfirmReward()
    {
        Log.Info($"On confirm reward");
        AdManager.Instance.HideBanner();
        m_ConfirmFrame.Interactable = false;
        m_ConfirmFrame.FadeTo(0, ConfirmFadeSeconds);
        m_Blur.FadeTo(0, ConfirmFadeSeconds);
        Wait.Call(FlyAtSeconds, FlyRewards);
        // Closes at 0.3 + 1.5 = 1.8 seconds, which leaves the flights 1.5 seconds from their
        // start.
        Wait.Call(FlyAtSeconds + CloseAfterSeconds, () => CloseFb.Play());
    }

    /// <summary>
    /// Matches the target exactly: 3500 gives 120 coins and one hammer booster, and a target not
    /// listed gives an empty list.
    /// </summary>
    protected virtual IReadOnlyList<ItemReward> DrawRewards() => Target switch
    {
        3000 => [new(ItemInShop.Coin, 100)],
        3500 => [new(ItemInShop.Coin, 120), new(ItemInShop.HammerBooster, 1)],
        4000 => [new(ItemInShop.Coin, 150), new(ItemInShop.ClockBooster, 1)],
        5000 => [new(ItemInShop.Coin, 200), new(ItemInShop.BonusBooster, 2)],
        _ => [],
    };

    protected virtual void PayForChest()
    {
        // The price is the present target, so the stars go before SetNextTarget moves it.
        CurrencyManager.Instance.AddStar(-Target);
        StarChest.SetNextTarget();
    }

    /// <summary>
    /// Whatever is not a booster counts as gold, which covers the coins.
    /// </summary>
    private static TypeGameReward KindOf(ItemInShop item) =>
        item.AsBooster() is { } booster ? GameUtils.ConvertType(booster) : TypeGameReward.Gold;

    private async Task OpenChestAsync()
    {
        m_MainFrame.Interactable = false;
        _ = m_MainFrame.FadeTo(0, FrameFadeSeconds).Eased(Ease.InOutSine);
        BringChestForward(FrameFadeSeconds);
        m_Chest.PlayOpen();
        await Wait.Seconds(GlowAtSeconds);

        AudioManager.Instance.Play(AudioEnum.ChestOpen);
        m_Chest.PlayGlow();
        await Wait.Seconds(GameChest.GlowToItemsSeconds);

        // Drawn before PayForChest, which moves the target that the rewards depend on.
        var rewards = DrawRewards();
        foreach (var (reward, path) in rewards.Zip(ItemPath.For(rewards.Count)))
        {
            var kind = KindOf(reward.type);
            // Booked as the reward appears, not on confirmation; the later flight only updates the
            // display.
            GameRewardManager.Instance.UpdateRewardData(kind, RewardUnit.Quantity, reward.amount, forceUpload: true);
            ShowReward(reward, path);
        }

        PayForChest();
        HomePanel.InstanceOrNull?.OnRefresh();
        ShowConfirmFrame();
    }

    private void ShowReward(ItemReward reward, ItemPath path)
    {
        var start = m_Chest.InsidePosition - new Vector2(0, 2);
        var view = AssetsManager.Instance.Spawn<ChestRewardItem>(Entity.ChestRewardItem, m_FxArea, start);
        view.LoadData(reward.type, reward.amount);
        view.ResetBeforeAppear();
        view.Appear(m_FxArea.ToWorld(path.Middle));
        m_RewardList.Add((view, reward.type));
    }

    private void FlyRewards()
    {
        var rewards = GameRewardManager.Instance;
        foreach (var (view, item) in m_RewardList)
        {
            view.ActiveHoldToB(rewards.GetRewardDestination(KindOf(item)), () => rewards.UpdateRewardDisplay(KindOf(item)));
        }

        m_RewardList.Clear();
    }
}
