using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Core.Displays;

/// <summary>A counter at the top of a screen. While it shows its plus, a tap anywhere on it asks for more.</summary>
public abstract class CounterBar : BaseButton
{
    private const float Height = 84;
    private const float PlusSide = 72;

    private readonly Node m_Plus;

    protected CounterBar(Picture icon, float width)
    {
        Pill = new Pill(icon, Phrase.Empty, width, Height);
        m_Plus = new Image(new Picture("kit/round-button", Theme.Green)) { new Image("icons/plus").Sized(46).At(0, 4) }
            .Sized(PlusSide, PlusSide + 6).At(Anchors.Right, -PlusSide / 2 + 6).Named("Plus");
    }

    /// <summary>The picture that rewards fly to.</summary>
    public Image Icon => Pill.Icon;

    protected Pill Pill { get; }

    protected bool OffersMore
    {
        set
        {
            m_Plus.Active = Interactable = value;
            Pill.Label.Fill(new Insets(Height + 6, 0, value ? PlusSide : Height * 0.3f, 0));
        }
    }

    protected override Node Layout() => Pill.With(m_Plus);
}
