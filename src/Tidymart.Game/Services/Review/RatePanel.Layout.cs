/*
 * Builds the rate dialog with its question and feedback states in place together. Both columns are
 * docked to the top of the same 440-high node, so they overlap, and the feedback column and Submit
 * start hidden. The fields keep the nodes within reach of the rest of the class, whose ChangeStar
 * receives the star taps.
 */
namespace Tidymart.Game.Services.Review;

public sealed partial class RatePanel
{
    /// <summary>
    /// RateManager shows this text as its title too, so a new wording must fit both boxes.
    /// </summary>
    internal const string Question = "Do you enjoy Tidymart? Tell us how we are doing!";

    private ShopWindow m_Picture = null!;
    private Node m_Star = null!;
    private StarRow m_Stars = null!;
    private Label m_Hint = null!;
    private Node m_Feedback = null!;
    private Node m_SubmitButton = null!;

    protected override Node Layout() => new Dialog("Rate us", OnClose, Theme.Pink)
    {
        (m_Picture = new ShopWindow("review/star-jar")),
        new Node
        {
            (m_Star = new Column(Theme.Gap)
            {
                Texts.Box(Question, Fonts.Body, Dialog.ContentWidth, 120),
                (m_Stars = new StarRow(ChangeStar)),
            }.Docked(Anchors.Top)),
            (m_Hint = Texts.Line("Tap a star to rate", Fonts.Body).Faded(0.6f).At(Anchors.Bottom, 0, 90)),
            (m_Feedback = new Column(Theme.Gap)
            {
                Texts.Box("Sorry to hear that! What could we do better?", Fonts.Body, Dialog.ContentWidth, 120),
                Buttons.Neutral("Write to us", FeedbackOpen, "icons/mail").Sized(520, 124),
            }.Docked(Anchors.Top).Hidden()),
            (m_SubmitButton = new Node { Buttons.Main("Submit", OnRequestFeedback).Sized(520, Buttons.Height) }
                .At(Anchors.Bottom, 0, Buttons.Height / 2).Hidden()),
        }.Sized(Dialog.ContentWidth, 440),
    };
}
