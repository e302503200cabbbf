namespace Tidymart.Game.Events.Screens;

/// <summary>A place in the standings: a medal for the first three, a plain number for the others.</summary>
public sealed class PlaceBadge : Node
{
    private readonly Image m_Medal;
    private readonly Label m_Number;

    public PlaceBadge(float side)
    {
        Size = new Vector2(side);
        Add(m_Medal = new Image().Sized(side));
        var style = side switch { >= 180 => Fonts.Display, >= 100 => Fonts.Title, _ => Fonts.Medium };
        Add(m_Number = new Label(Phrase.Empty, style));
    }

    public static Picture? MedalOf(int place) => place switch
    {
        1 => "icons/medal-gold",
        2 => "icons/medal-silver",
        3 => "icons/medal-bronze",
        _ => (Picture?)null,
    };

    /// <param name="isMain">Whether the place is the player's, whose number stands out.</param>
    public PlaceBadge Show(int place, bool isMain = false)
    {
        m_Medal.Picture = MedalOf(place);
        (m_Number.Text, m_Number.Active) = (place, m_Medal.Picture is null);
        m_Number.Style = m_Number.Style with { Colour = isMain ? Theme.Yellow.Light : Theme.Cream };
        return this;
    }
}
