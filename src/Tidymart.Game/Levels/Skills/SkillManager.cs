using Tidymart.Game.Core;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Purchase;
using Tidymart.Game.Flow.Skills;

namespace Tidymart.Game.Levels.Skills;

/// <summary>The bar of skill buttons. This file spends the skills and starts their effects; the other recommends them.</summary>
public sealed partial class SkillManager : SceneSingleton<SkillManager>
{
    private bool m_IsLocked;
    private bool m_UsingTimeStop;
    private bool m_IsBoardTaken;

    /// <summary>Raised after every use and every gain of a skill.</summary>
    public event Action<SkillType>? m_OnChangeAmount;

    /// <summary>The buttons, in the order of the skills.</summary>
    public IReadOnlyList<SkillButton> Button { get; } = [.. Enum.GetValues<SkillType>().Select(type => new SkillButton(type))];

    public SkillButton ButtonOf(SkillType type) => Button[(int)type];

    /// <summary>Readies the buttons for the player's level; the authoring tool does so again for every trial.</summary>
    public void Init()
    {
        foreach (var button in Button)
        {
            button.Init(this);
        }

        Level.Instance.GameHandle.SkillHintDue -= OnHintDue;
        Level.Instance.GameHandle.SkillHintDue += OnHintDue;
    }

    public void OnStartPlay()
    {
        foreach (var button in Button)
        {
            button.OnStartPlay();
        }
    }

    /// <summary>The level's own lock on the bar. Lifting it frees no button that a running effect has locked.</summary>
    public void OnLock(bool isLock)
    {
        m_IsLocked = isLock;
        ShowLocks();
    }

    /// <param name="isTut">Whether a lesson makes the use, which then counts for nothing.</param>
    /// <param name="minus">The change of the stock: -1 for a press and 0 for a gift. Callers have checked the stock.</param>
    public void OnUseSkill(SkillType type, bool isTut, int minus)
    {
        if (Level.Instance.IsOver)
        {
            return;
        }

        OnStopRecommend();
        if (!isTut)
        {
            Spend(type, minus);
        }

        m_OnChangeAmount?.Invoke(type);
        (type == SkillType.TimeStop ? StopTimeAsync() : TakeBoardAsync(type)).Forget();
        LevelReports.SkillUsed(type);
    }

    public void OnShowPurchase(SkillType type)
    {
        var shop = GameManager.Instance.ShowFeature<ResourcePurchasePanel>(forceOpen: false);
        shop.Type = type.ToItem();
        shop.OnOpen();
    }

    public void OnGetSkill(SkillType type, int amount)
    {
        Player.Skills.Add(type, amount);
        Player.Module<SkillData>().WriteData(upload: true);
        m_OnChangeAmount?.Invoke(type);
    }

    protected override Node Layout() => new Row(Theme.WideGap) { Button };

    private static void Spend(SkillType type, int minus)
    {
        DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.UseSkill, 1);
        DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.UseItem, 1);
        if (Player.Skills.Free(type))
        {
            Player.Skills.AddFree(type, minus);
        }
        else
        {
            Player.Skills.Add(type, minus);
        }

        Player.Module<SkillData>().WriteData(upload: true);
    }

    private async Task StopTimeAsync()
    {
        m_UsingTimeStop = true;
        ShowLocks();
        await Level.Instance.OnUseTimeStop();
        m_UsingTimeStop = false;
        ShowLocks();
    }

    private async Task TakeBoardAsync(SkillType type)
    {
        // A revive or a lesson can ask for a skill while another still has the board.
        while (m_IsBoardTaken)
        {
            await Wait.NextStep();
        }

        m_IsBoardTaken = true;
        ShowLocks();
        await (type switch
        {
            SkillType.Hint => Level.Instance.OnUseHint(),
            SkillType.Shuffle => Level.Instance.OnUseShuffle(),
            _ => Level.Instance.OnUseTransform(),
        });
        m_IsBoardTaken = false;
        ShowLocks();
    }

    private void ShowLocks()
    {
        foreach (var button in Button)
        {
            button.Lock = m_IsLocked || m_IsBoardTaken || (m_UsingTimeStop && button.Type == SkillType.TimeStop);
        }
    }
}
