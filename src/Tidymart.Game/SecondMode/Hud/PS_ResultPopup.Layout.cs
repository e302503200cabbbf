/*
 * Lays out the result popup for a level that is won or lost. Story picks the title, text and
 * picture from the level's state and the time left, and Crowd draws customers whose mood fits the
 * ending. The coin bar and the confetti are fields because OnOpen, in the class's other half,
 * fills the one and plays the other.
 */
using Tidymart.Game.SecondMode.Orders;

namespace Tidymart.Game.SecondMode.Hud;

public sealed partial class PS_ResultPopup
{
    private const int Onlookers = 3;

    private readonly ProgressBar m_Coins = new ProgressBar(560, 84, Theme.Yellow).Named("Score");
    private readonly Particles m_Confetti = Effects.Confetti();

    /// <summary>
    /// A loss with time left comes from PushOrderAsync, which finds no goods for the next order.
    /// PS_GameHandle clamps the clock at 0, so a loss by time fails the &gt; 0 test.
    /// </summary>
    private (Phrase Title, Phrase Text, Picture Thing) Story =>
        IsWin ? ("All served!", "Every customer went home happy.", "plumstall/plums")
        : score.TimeLeft > 0 ? ("Sold out!", "The shelves ran empty before the last order.", "plumstall/basket-empty")
        : ("Out of time!", "The market closed with customers still waiting.", "icons/clock");

    protected override Node Layout() => new Node
    {
        new Dialog(Story.Title, hue: IsWin ? Theme.Purple : Theme.Red)
        {
            Crowd(),
            Texts.Paragraph(Story.Text),
            m_Coins.With(new Image("icons/coin").Sized(112).At(Anchors.Left, 8)),
            Buttons.Main("Home", OnHome, "icons/home"),
        },
        m_Confetti,
    }.Fill();

    /// <summary>
    /// The offsets are centred for three onlookers: numbers 0, 1 and 2 stand at -236, 0 and 236.
    /// </summary>
    private Image Crowd() => new("plumstall/result-square")
    {
        Enumerable.Range(0, Onlookers).Select(number => new Customer(number) { Mood = IsWin ? Mood.Happy : Mood.Worried }
            .Scaled(0.72f)
            .At(Anchors.Bottom, (number - 1) * 236, 56)),
        new Image("plumstall/result-counter").Docked(Anchors.Bottom),
        new Image(Story.Thing).Sized(140).At(Anchors.Bottom, 128, 96),
    };
}
