/*
 * Builds the look of one leaderboard row: a card with the medal or rank, portrait, flag, name and
 * points from left to right. The parts are fields made once with the row, and UpdateItemData in
 * the other half of the class only changes what they show, so a recycled row keeps its nodes.
 */
namespace Tidymart.Game.Events.Leaderboards;

public sealed partial class LBBar
{
    /// <summary>
    /// LBBoard derives its row pitch and the room for the player's own bar from this, so a change
    /// here moves both.
    /// </summary>
    public const float Height = 144;

    private const float Width = 950;
    private const float RankX = 78;

    /// <summary>The middle of the card's face, which lies above its lip.</summary>
    private const float FaceY = 7;

    private readonly Image m_RankImage = new Image().Sized(100).Named("Medal");
    /// <summary>
    /// Stands on the same spot as the medal, so the Rank setter shows it only when there is no
    /// medal picture.
    /// </summary>
    private readonly Label m_RankText = Texts.Box(Phrase.Empty, Fonts.Medium, 124, 70).Named("Rank");
    private readonly Portrait m_Portrait = new(112);
    private readonly Image m_Country = new Image().Sized(68, 48).Named("Flag");
    private readonly Label m_NameText = Texts.Box(Phrase.Empty, Fonts.Body.Left, 330, 64).Named("PlayerName");
    private readonly Pill m_Points = new Pill("icons/star", width: 220, height: 68).Named("Points");

    protected override Node Layout() => new Node
    {
        Surfaces.Card(hue),
        m_RankImage.At(Anchors.Left, RankX, FaceY),
        m_RankText.At(Anchors.Left, RankX, FaceY),
        m_Portrait.At(Anchors.Left, 202, FaceY),
        m_Country.At(Anchors.Left, 306, FaceY),
        m_NameText.Docked(Anchors.Left, 354, FaceY),
        m_Points.Docked(Anchors.Right, -22, FaceY),
    }.Sized(Width, Height);
}
