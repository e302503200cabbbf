using Tidymart.Game.Board.Items;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Levels;
using Tidymart.Game.SecondMode.Hud;
using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.SecondMode.Orders;

/// <summary>The stall's counter, at which the level's orders open one at a time, are served and are paid for.</summary>
public sealed partial class PS_OrderHandle(PS_Level level) : Node
{
    /// <summary>The share of wishes that name a queued good and not one in front.</summary>
    private const float QueuedWishChance = 0.08f;

    private const float CoinSide = 120;

    private readonly List<string> m_CurrentOrder = [];
    private Queue<PS_OrderData> m_Order = [];
    private Customer? m_Customer;

    /// <summary>The final ids of the goods that the open order still needs. Any of them may go on any open slot.</summary>
    public IReadOnlyList<string> CurrentOrder => m_CurrentOrder;

    public IReadOnlyList<PS_Order> OrderInBar => m_OrderInbar;

    /// <summary>The coins that customers have handed over, those still in the air included.</summary>
    public int CoinsPaid { get; private set; }

    public void SetUp(PS_LevelData levelData) => m_Order = new(levelData.order);

    /// <summary>Opens the next order as soon as the bar has closed; with none left, wins the level.</summary>
    public void OnPushOrder() => PushOrderAsync().Forget();

    /// <summary>Ticks a good off the open order; false if that does not need it.</summary>
    public bool CheckOrderIn(string id)
    {
        if (!m_CurrentOrder.Remove(id))
        {
            return false;
        }

        m_Menu.OnItemIn(id);
        if (m_CurrentOrder.Count == 0)
        {
            OnDoneOrder();
            OnPushOrder();
        }

        return true;
    }

    protected override void OnUpdate()
    {
        if (m_Customer is { Mood: Mood.Waiting } && level.GameHandle is { IsTimeOver: true } or { State: GameState.Lose })
        {
            m_Customer.Mood = Mood.Worried;
        }
    }

    private async Task PushOrderAsync()
    {
        await Wait.Until(() => Array.TrueForAll(m_OrderInbar, static slot => slot.IsDoneAnim));
        if (level.IsOver)
        {
            return;
        }

        if (!m_Order.TryDequeue(out var order))
        {
            level.OnWin().Forget();
        }
        else if (level.ItemHandle is { Front: [], Behind: [] })
        {
            level.OnLose().Forget();
        }
        else
        {
            Open(order);
        }
    }

    private void Open(PS_OrderData order)
    {
        foreach (var slot in m_OrderInbar.Take(order.itemAmount))
        {
            m_CurrentOrder.Add(DrawWish().GetFinalId());
            slot.OnAppear();
        }

        m_Menu.OnChangeOrder(m_CurrentOrder);
        m_Customer = m_Pavement.Add(new Customer(level.LevelIndex + (CoinsPaid / PS_OrderData.Coins)));
        m_Customer.WalkIn();
    }

    private IItem DrawWish()
    {
        var (front, behind) = (level.ItemHandle.Front, level.ItemHandle.Behind);
        var (drawn, other) = Rng.Value > QueuedWishChance ? (front, behind) : (behind, front);
        return Rng.Pick(drawn.Count > 0 ? drawn : other);
    }

    private void OnDoneOrder()
    {
        Pay();
        Array.ForEach(m_OrderInbar, static slot => slot.OnDisAppear());
        m_Customer!.Mood = Mood.Happy;
        if (m_Order.Count > 0)
        {
            m_Customer.WalkOff();
        }
        else
        {
            level.OnLastOrderServed();
        }
    }

    private void Pay()
    {
        var panel = level.InGamePanel;
        AudioManager.Instance.Play(AudioEnum.ShopBell);
        CoinsPaid += PS_OrderData.Coins;
        for (var i = 0; i < PS_OrderData.Coins; i++)
        {
            var coin = AssetsManager.Instance.Spawn<PS_Coin>(Entity.PS_Coin, panel.CoinPool, m_SpawnCoinRect.Position);
            coin.Offset += new Vector2(Rng.Range(-100f, 100f), Rng.Range(-50f, 50f));
            coin.Activate(new Vector2(CoinSide), panel.CoinRect.Position, level.GameHandle.OnGetCoin);
        }
    }
}
