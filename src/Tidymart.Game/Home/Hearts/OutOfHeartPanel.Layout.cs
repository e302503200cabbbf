/*
 * Builds the hearts dialog and rewrites its changing parts. Layout assigns the labels, time
 * display and buttons that ShowHearts, ShowPrice and the event handlers use, so it has to run
 * before them. ShowHearts and ShowPrice only draw what they are given; the caller decides what
 * counts as full, unlimited or payable.
 */
using Tidymart.Game.Core.Displays;

namespace Tidymart.Game.Home.Hearts;

public sealed partial class OutOfHeartPanel
{
    private readonly List<Image> m_Slots = [.. Enumerable.Range(0, LevelManager.MaxHearts).Select(_ => new Image().Sized(104))];
    private Label m_AmountText = null!;
    private Label m_Remark = null!;
    private HeartTime m_Time = null!;
    private Node m_ButtonGroup = null!;
    private Button m_CoinButton = null!;

    protected override Node Layout() => new Dialog("Hearts", OnClose, Theme.Pink)
    {
        new Showcase("icons/heart", 320, Theme.Pink).With(
            m_AmountText = Texts.Line(Phrase.Empty, Fonts.Display with { Size = 140 }).At(0, 14).Bobbing().Named("Amount")),
        new Row(Theme.SmallGap, new Insets(34, 20)) { Surfaces.Well(), m_Slots },
        (m_Remark = Texts.Box(Phrase.Empty, Fonts.Body, Dialog.ContentWidth, 60)),
        new Pill("icons/clock", width: 380, height: 92).Named("Time").With(m_Time = new HeartTime()),
        (m_ButtonGroup = new Row(Theme.Gap)
        {
            RefillChoice("Refill", m_CoinButton = Buttons.Price(OnCoinFill)),
            RefillChoice("One heart", Buttons.WatchAd(OnAdFill)),
        }),
    };

    private static Column RefillChoice(Phrase title, Button button) =>
        new(gap: 6) { Texts.Line(title, Fonts.Caption, button.Size.X), button };

    /// <summary>
    /// Unlimited is tested first and overrides the count in all three displays. Otherwise, with 2
    /// hearts, slots 0 and 1 show a heart and the later ones an empty one.
    /// </summary>
    private void ShowHearts(int hearts, bool isUnlimited, bool isFull)
    {
        m_AmountText.Text = isUnlimited ? Phrase.Raw("∞") : hearts;
        m_Remark.Text = isUnlimited ? "Play as often as you like!" : isFull ? "You are ready to play!" : "Time to the next heart";
        for (var i = 0; i < m_Slots.Count; i++)
        {
            m_Slots[i].Picture = isUnlimited ? "icons/heart-unlimited" : i < hearts ? "icons/heart" : "home/heart-empty";
        }
    }

    /// <summary>
    /// Only text and hue change here; OnCoinFill checks again what the coins pay for.
    /// </summary>
    private void ShowPrice(int coins, bool canPay) =>
        (m_CoinButton.Text, m_CoinButton.Hue) = (Phrase.Raw($"{coins}"), canPay ? Theme.Green : Theme.Grey);
}
