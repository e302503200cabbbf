/*
 * Runs one basket through opening, taking a good and closing. PS_OrderHandle calls OnAppear and
 * OnDisAppear, and waits for IsDoneAnim on each slot before it opens the next order. A drop is
 * checked against the open order, then handed to the slot, whose event leads to OnItemIn, where a
 * picture replaces the good.
 */
using Tidymart.Game.Board;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.SecondMode.Orders;

/// <summary>A basket on the counter. It takes one good that the open order needs, and never gives it back.</summary>
public sealed class PS_Order : Node, ISlotInteract
{
    /// <summary>How much wider than the basket the area is that takes a drop.</summary>
    public const float Reach = 100;

    private const float Width = 150;
    private const float Height = 250;
    private const float AnimSeconds = 0.3f;

    private readonly PS_Level m_Level;
    private readonly Slot m_Slot = new();
    private readonly Node m_Basket = new();
    private readonly Image m_ItemImage = new Image().Sized(100, 180).Pivoted(Anchors.Bottom);
    private readonly Particles m_Sparkle = Effects.Sparkle();

    /// <summary>
    /// The area is 150 + 100 = 250 wide. OrderBar's gap of 50 - 100 = -50 lets neighbouring areas
    /// overlap, while the baskets themselves stand 50 apart.
    /// </summary>
    public PS_Order(PS_Level level)
    {
        (m_Level, Size, Active) = (level, new Vector2(Width + Reach, Height), false);
        m_Slot.m_OnItemIn += OnItemIn;
    }

    /// <summary>Whether the slot is still opening, and so refuses drops.</summary>
    public bool IsLock { get; private set; }

    /// <summary>
    /// Starts true so that the wait before the first order passes at once.
    /// </summary>
    public bool IsDoneAnim { get; private set; } = true;

    /// <summary>Whether a wanted good that is dropped here now is taken.</summary>
    public bool IsOpen => Active && !IsLock && m_Slot.IsEmpty;

    public void LiftUp(Vector2 pos)
    {
    }

    public void DropDown(Vector2 pos)
    {
        var controller = ControllerManager.Instance;
        // CheckOrderIn comes last because it ticks the wish off. For the order's last wish it also
        // pays and starts closing the baskets, all before the good reaches the slot.
        if (IsOpen && controller.GetItem() is { } item && m_Level.OrderHandle.CheckOrderIn(item.GetFinalId()))
        {
            controller.SetTouchEnded(m_Slot);
            m_Level.CheckMatch();
        }
        else
        {
            controller.SetTouchEnded(null);
        }
    }

    public void OnAppear()
    {
        (IsLock, IsDoneAnim, m_Slot.Item) = (true, false, null);
        m_Basket.KillTweens();
        m_ItemImage.KillTweens();
        m_Basket.Scale = m_ItemImage.Scale = Vector2.Zero;
        Active = true;
        m_Basket.ScaleTo(1, AnimSeconds).Eased(Ease.OutBack).Then(() => (IsLock, IsDoneAnim) = (false, true));
    }

    /// <summary>
    /// IsLock stays false here, but the order's wishes are all gone by now, so CheckOrderIn refuses
    /// further drops.
    /// </summary>
    public void OnDisAppear()
    {
        IsDoneAnim = false;
        m_Basket.KillTweens();
        m_Basket.ScaleTo(0, AnimSeconds).Eased(Ease.InBack).Then(() => (Active, IsDoneAnim) = (false, true));
    }

    protected override Node Layout() => new()
    {
        m_Basket.At(0, -20).With(new Image("plumstall/basket-back"), m_ItemImage.At(0, -44), new Image("plumstall/basket-front")),
        m_Slot,
        m_Sparkle,
    };

    private void OnItemIn(IItem item)
    {
        m_ItemImage.Picture = PS_ItemSO.GetSprite(item.GetColor(), item.GetId());
        // Once out of the front goods, it can no longer be drawn as a wish or keep the board from
        // counting as empty.
        m_Level.RemoveFront(item);
        item.GetTransform().Destroy();
        m_ItemImage.Scaled(0.6f).ScaleTo(1, AnimSeconds).Eased(Ease.OutBack);
        m_Sparkle.Play();
        AudioManager.Instance.Play(AudioEnum.Pop);
    }
}
