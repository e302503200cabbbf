/*
 * Takes a chest from its entry to the handover of its rewards. LoadData builds a view for each
 * reward, and OnOpenDone times the entry, the items and the buttons. A claim or a finished ad goes
 * through Grant, which credits the inventory, and then HandOver, which only shows the rewards
 * flying to the handler. The first landing runs the callback and closes the popup. Views and
 * rewards are paired by position, so both lists must keep the same order.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Home.Rewards;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Home.Chests;

/// <summary>Opens a chest and hands out its contents: as they are, or doubled for an ad.</summary>
public partial class ChestRewardPopup : BasePopUp
{
    protected const float EntrySeconds = 0.5f;

    private const string AdPlacement = "ChestRewardPopup";
    private const float ItemGapSeconds = 0.1f;
    private const float ControlsDelaySeconds = 0.7f;
    private const float RelabelSeconds = 0.5f;
    private const float FadeSeconds = 0.5f;

    private IReadOnlyList<ItemReward> m_RewardDataList = [];
    private List<ChestRewardItem> m_RewardItemList = [];
    private IReceiveItemHandler? m_ReceiveItemHandler;
    private Action? m_Callback;
    /// <summary>
    /// Goes true in Grant and is not reset, not even by LoadData, so one popup pays for one chest.
    /// </summary>
    private bool m_IsGranted;

    public ChestRewardPopup()
        : this("chest-star", "Star Chest")
    {
    }

    protected ChestRewardPopup(string puppet, Phrase title) => (Chest, m_Title) = (new GameChest(puppet), title);

    /// <summary>Raised in the step that grants: the moment to pay for the chest, so that quitting sooner loses nothing.</summary>
    public event Action? Granting;

    protected GameChest Chest { get; }

    /// <summary>The seconds from the end of the popup's opening until the rewards come out.</summary>
    protected virtual float ItemsAtSeconds => 2.2f;

    public void LoadData(IReadOnlyList<ItemReward> dataList)
    {
        m_RewardDataList = dataList;
        m_ItemPanel.DestroyChildren();
        m_RewardItemList = [.. dataList.Select(SpawnView)];
        // Falls back to the home panel only if no handler was set before; a later
        // SetReceiveHandler still replaces it. With neither, HandOver ends without flights.
        m_ReceiveItemHandler ??= HomePanel.InstanceOrNull;
    }

    /// <param name="callback">Runs once, when the first reward has landed at the handler.</param>
    public void SetReceiveHandler(IReceiveItemHandler? handler, Action? callback) =>
        (m_ReceiveItemHandler, m_Callback) = (handler, callback);

    public override void OnOpenDone()
    {
        PlayEntry();
        m_Confetti.Play();
        Wait.Call(ItemsAtSeconds, ShowItems);
        // The buttons follow the items by 0.7 s, which by default is 2.9 s after the opening.
        Wait.Call(ItemsAtSeconds + ControlsDelaySeconds, ShowControls);
    }

    public void OnClaim()
    {
        if (Grant(m_RewardDataList))
        {
            HandOver();
        }
    }

    public void OnAdClaim()
    {
        if (RewardedAd.CheckReady())
        {
            AdManager.Instance.ShowRewardedVideoAd(AdPlacement, DoubleReward);
        }
    }

    public void DoubleReward(bool success)
    {
        // A failed ad stops before Grant, so the plain claim stays open. The doubled rewards are
        // copies: amounts of 3 and 5 are granted as 6 and 10.
        if (!success || !Grant([.. m_RewardDataList.Select(reward => reward with { amount = reward.amount * 2 })]))
        {
            return;
        }

        // Grant has put the doubled rewards into m_RewardDataList, so each view receives its new
        // total, not the old amount.
        foreach (var (view, reward) in m_RewardItemList.Zip(m_RewardDataList))
        {
            view.DoubleItem(reward.amount);
        }

        // Leaves half a second to see the doubled numbers before the views go.
        Wait.Call(RelabelSeconds, HandOver);
    }

    /// <summary>
    /// Takes the callback out of its field before running it, so that a second call finds nothing
    /// to run.
    /// </summary>
    public void OnItemFlyComplete()
    {
        Log.Info($"OnItemFlyComplete");
        (var callback, m_Callback) = (m_Callback, null);
        World.Guard(callback);
        OnClose();
    }

    public void HideAll()
    {
        Chest.Active = false;
        this.FadeTo(0, FadeSeconds);
    }

    protected virtual void PlayEntry()
    {
        Enter(scale: 1);
        Chest.Skeleton.Play("chest/intro").Queue("chest/open");
    }

    /// <summary>Drops the chest into its place while it grows.</summary>
    protected Tween Enter(float scale)
    {
        m_ChestHolder.ScaleTo(scale, EntrySeconds);
        return m_ChestHolder.SlideTo(s_ChestEnd, EntrySeconds).Eased(Ease.InQuad);
    }

    private ChestRewardItem SpawnView(ItemReward reward)
    {
        // Rewards spawn where the chest comes to rest and stay reset until ShowItems sends them to
        // their slots.
        var view = AssetsManager.Instance.Spawn<ChestRewardItem>(Entity.ChestRewardItem, m_ItemPanel, m_ItemPanel.Position);
        view.LoadData(reward.type, reward.amount);
        view.ResetBeforeAppear();
        return view;
    }

    private void ShowItems()
    {
        AudioManager.Instance.Play(AudioEnum.ChestOpen);
        Chest.PlayGlow();
        var entrances = new Sequence(this);
        // Asks for as many paths as there are views, since Zip would silently drop a view without
        // one.
        foreach (var (i, (view, path)) in m_RewardItemList.Zip(ItemPath.For(m_RewardItemList.Count)).Index())
        {
            entrances.Pause(i * ItemGapSeconds).Call(() => view.Appear(SlotOf(path)));
        }
    }

    /// <summary>False when the chest has paid already, as when an ad's answer comes after a claim.</summary>
    private bool Grant(IReadOnlyList<ItemReward> rewards)
    {
        if (m_IsGranted)
        {
            return false;
        }

        (m_IsGranted, Interactable, m_RewardDataList) = (true, false, rewards);
        // The flag is already set, so a subscriber that led back to Grant would be turned away.
        // WinPanel moves the level chest on to its next phase here, before the rewards are added.
        Granting?.Invoke();
        InventoryMgr.Instance.AddRewards(rewards, false);
        DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.RewardFromChest, 1);
        return true;
    }

    private void HandOver()
    {
        HideAll();
        // With no handler or no rewards nothing would ever land, so the ending is called directly;
        // otherwise the popup would stay open.
        if (m_ReceiveItemHandler is null || m_RewardDataList.Count == 0)
        {
            OnItemFlyComplete();
            return;
        }

        foreach (var (i, view) in m_RewardItemList.Index())
        {
            // Only the first reward carries the ending, so the popup can close while later ones
            // still fly. The start is read before the view disappears.
            m_ReceiveItemHandler.OnReceiveItem(m_RewardDataList[i], view.Position, i == 0 ? OnItemFlyComplete : null);
            view.DisAppear();
        }
    }
}
