/*
 * Draws a tier's number over a rosette that starts grey. Show recolours it in place and switches
 * the rays and glints together, so the same badge serves before, while and after its tier is
 * filled.
 */
namespace Tidymart.Game.Features.Tiers;

/// <summary>The number of a tier on a rosette, which glitters while the tier is being filled.</summary>
public sealed class TierBadge(int number) : Node
{
    private const float Side = 124;

    private readonly Image m_Rosette = new(new Picture("tiers/rosette", Theme.Grey));
    private readonly Image m_Rays = new Image("effects/rays").Sized(Side * 2).Tinted(Theme.Yellow.Base).Hidden();
    private readonly Particles m_Glints = Effects.Twinkle(Side * 1.5f, Side * 1.5f).Hidden();

    public void Show(Palette hue, bool isCurrent)
    {
        m_Rosette.Recolour(hue);
        m_Rays.Active = m_Glints.Active = isCurrent;
        if (isCurrent)
        {
            m_Glints.Play();
        }
    }

    /// <summary>
    /// The order puts the rays and glints behind the rosette, and the number on top.
    /// </summary>
    protected override Node Layout() => new Node
    {
        m_Rays.Spinning(),
        m_Glints,
        m_Rosette.Sized(Side),
        Texts.Box(number, Fonts.Medium, Side * 0.7f, 64),
    }.Sized(Side);
}
