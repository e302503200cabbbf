/*
 * Draws a language as a card that hands its code to the panel when pressed. A press does not mark
 * the card itself: the panel answers by calling OnChangeLanguage on all its bars, so that the tick
 * moves from one to another.
 */
using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Flow.Languages;

/// <summary>One language of the language panel, named after its code, with a tick while it is the chosen one.</summary>
public sealed class LanguageBar : BaseButton
{
    private readonly string m_LanguageCode;
    private readonly Image m_Card = Surfaces.Card();
    private readonly Image m_Tick = new Image("icons/tick").Named("Tick").Sized(84).At(Anchors.TopRight, -26, -20).Hidden();

    public LanguageBar(GameLanguage language, Action<string> onPress)
        : base(() => onPress(language.Code))
    {
        Name = m_LanguageCode = language.Code;
        Size = new Vector2(376, 132);
        Add([m_Card, new Label(Phrase.Raw(language.LegibleName()), Fonts.Heading).Fill(new Insets(36, 0, 36, 14)), m_Tick]);
    }

    public void OnChangeLanguage(string code)
    {
        var isChosen = code == m_LanguageCode;
        m_Card.Recolour(isChosen ? Theme.Yellow : Theme.Paper);
        // Pops in only when it was hidden, so pressing the chosen language again does not replay
        // the motion.
        if (isChosen && !m_Tick.Active)
        {
            m_Tick.PopIn();
        }

        m_Tick.Active = isChosen;
    }
}
