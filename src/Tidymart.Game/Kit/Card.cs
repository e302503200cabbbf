namespace Tidymart.Game.Kit;

/// <summary>A raised card that stacks its children and is as large as they need unless sized.</summary>
public sealed class Card : Column
{
    private readonly Image m_Surface;

    public Card(Palette? hue = null, float gap = Theme.SmallGap)
        : base(gap, new Insets(26, 24, 26, 38)) => Add(m_Surface = Surfaces.Card(hue));

    public void Recolour(Palette hue) => m_Surface.Recolour(hue);
}
