/*
 * Lays out the rules as one full-screen button over which three steps, two arrows, a title and a
 * prompt stand. Each of these passes through Fading, which collects it in m_Graphics. The opening
 * code hides and then reveals that list, so it must be filled before the popup opens.
 */
using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Events.Screens;

public abstract partial class GameEventTutorialPanel
{
    /// <summary>
    /// The steps zigzag down the screen at x = -220, 220 and -220.
    /// </summary>
    private const float SideStep = 220;

    /// <summary>The middle step, which is what sets the event apart.</summary>
    protected abstract (Node Picture, Phrase Text) Goal();

    protected override Node Layout()
    {
        var (goal, goalText) = Goal();
        var prompt = new Node { Texts.Line("Tap to continue", Fonts.Large).Pulsing() };
        return new BaseButton(Continue) { Body = prompt }.Fill().Named("Continue").With(
            new Solid(Theme.Dim).Fill(),
            new Solid(Theme.Dim).Fill(),
            Fading(new Ribbon(look.Title, look.Hue).At(0, 770)),
            Fading(Step(new Image("events/tidy-shelf"), "Win levels!").At(-SideStep, 490)),
            Fading(new Image("events/step-arrow").At(130, 370)),
            Fading(Step(goal, goalText).At(SideStep, 90)),
            Fading(new Image("events/step-arrow") { Scale = new Vector2(-1, 1) }.At(-150, -30)),
            Fading(Step(look.Controller.PrizeOf(1).Figure(300), "Finish in the top 3 to win a prize!").At(-SideStep, -330)),
            Fading(prompt.At(0, -740)));
    }

    private static Node Step(Node picture, Phrase text) => new()
    {
        new Image("effects/rays").Sized(460).Tinted(Theme.Yellow.Light).Faded(0.4f).Spinning(),
        picture,
        Texts.Paragraph(text, Fonts.Medium, 540).Pivoted(Anchors.Top).At(0, -140),
    };

    /// <summary>
    /// Arguments are evaluated in written order, so the calls in Layout set the order of
    /// appearance: title first, prompt last. A graphic that bypasses this method does not take part
    /// in the fade.
    /// </summary>
    private Node Fading(Node graphic)
    {
        m_Graphics.Add(graphic);
        return graphic;
    }
}
