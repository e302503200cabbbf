/*
 * Builds one cell of the profile shop: a pressable card with a portrait, and a foot where the
 * tick, "Use", the event label and the two prices share one place. OnDataChange picks which of
 * them shows. The card and both price buttons lead to OnPurchase, which works out for itself what
 * the press means.
 */
using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Events.Profile;

public sealed partial class ItemInProfile
{
    private const float Width = 194;
    private const float Height = 248;
    private const float FootY = 50;

    private readonly Image m_Card = Surfaces.Card();
    private readonly Portrait m_Portrait = new Portrait(150).At(0, 36);
    private readonly Image m_Padlock = new Image("icons/lock").Sized(58).At(Anchors.TopRight, -32, -32);
    private readonly Image m_UsingFrame = new Image("icons/tick").Sized(70).At(Anchors.Bottom, 0, FootY).Named("InUse");
    private readonly Label m_UseLabel = Texts.Line("Use", Fonts.Caption, Width - 30).At(Anchors.Bottom, 0, FootY + 4);
    private readonly Pill m_EventLabel = new Pill(null, "Event", Width - 14, 60).At(Anchors.Bottom, 0, FootY);
    private readonly Particles m_Sparkle = Effects.Sparkle();

    private BaseButton m_AvailableButton = null!;
    private Button m_CoinPrice = null!;
    private Button m_AdsPrice = null!;

    /// <summary>
    /// The price buttons stand beside the card's button and not inside it, because OnDataChange
    /// turns that button off while the item is locked and the prices must still take presses.
    /// </summary>
    protected override Node Layout() => new Node
    {
        (m_AvailableButton = new BaseButton(OnPurchase) { m_Card, m_Portrait, m_UseLabel, m_UsingFrame }.Fill().Named("Use")),
        m_Padlock,
        m_EventLabel,
        (m_CoinPrice = Price(Buttons.Price(OnPurchase), item.m_CoinRequired)),
        (m_AdsPrice = Price(Buttons.WatchAd(OnPurchase), Phrase.Empty)),
        m_Sparkle,
    }.Sized(Width, Height);

    /// <summary>
    /// The ad button starts with an empty text because OnDataChange writes its count on every
    /// refresh.
    /// </summary>
    private static Button Price(Button button, Phrase text)
    {
        button.Text = text;
        return button.Sized(Width, 80).At(Anchors.Bottom, 0, 40);
    }
}
