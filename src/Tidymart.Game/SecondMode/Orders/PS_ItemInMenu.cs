/*
 * Shows one wish and is reused from order to order. PS_OrderMenu calls Activate when an order
 * opens, OnDone when the good is served, and Deactive on entries beyond the order's length.
 */
namespace Tidymart.Game.SecondMode.Orders;

/// <summary>One wish in the customer's bubble: the good that is wanted, and a tick once it has been served.</summary>
public sealed class PS_ItemInMenu : Node
{
    private const float AppearSeconds = 0.3f;
    private const float ShrinkSeconds = 0.2f;
    private const float TickSeconds = 0.35f;

    private readonly Image m_Icon = new Image().Sized(100, 180);
    private readonly Image m_GreenMask = new Image("icons/tick").Sized(104).Named("Tick").Hidden();

    /// <summary>The final id of the good.</summary>
    public string? m_Id { get; private set; }

    /// <summary>
    /// Tells equal wishes apart, as m_Id stays after serving: with two wishes for one good, the
    /// second serving skips the ticked entry and finds the other.
    /// </summary>
    public bool m_IsDone { get; private set; }

    public void Activate(Picture sprite, string id)
    {
        StopMotion();
        (m_Id, m_IsDone, m_Icon.Picture) = (id, false, sprite);
        (m_GreenMask.Active, Active) = (false, true);
        m_Icon.Scaled(0).ScaleTo(1, AppearSeconds).Eased(Ease.OutBack);
    }

    public void Deactive() => Active = false;

    public void OnDone()
    {
        StopMotion();
        m_IsDone = m_GreenMask.Active = true;
        m_Icon.ScaleTo(0, ShrinkSeconds).Eased(Ease.InBack);
        m_GreenMask.Scaled(0).ScaleTo(1, TickSeconds).Eased(Ease.OutBack);
    }

    protected override Node Layout() => new Node { m_Icon, m_GreenMask }.Sized(112, 180);

    /// <summary>
    /// Each animation starts with this, since a good served within 0.3 seconds of appearing would
    /// otherwise have its icon grown and shrunk at once.
    /// </summary>
    private void StopMotion()
    {
        m_Icon.KillTweens();
        m_GreenMask.KillTweens();
    }
}
