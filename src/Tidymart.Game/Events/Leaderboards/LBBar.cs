/*
 * Turns one LeaderboardBarData into what a row shows. The board passes the data to UpdateItemData,
 * which sets rank, name, points, portrait and flag together, so that nothing of the row's previous
 * player stays behind.
 */
using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.Leaderboards;

/// <summary>A player's row on a leaderboard. Rows are recycled, so filling one sets everything that it shows.</summary>
public sealed partial class LBBar(Palette hue) : Node, IListRow
{
    private int Rank
    {
        set
        {
            // The medal must be set first, since the text's visibility is read back from it.
            m_RankImage.Picture = PlaceBadge.MedalOf(value);
            (m_RankText.Text, m_RankText.Active) = (RankText(value), m_RankImage.Picture is null);
        }
    }

    public void UpdateItemData(object data)
    {
        if (data is not LeaderboardBarData row)
        {
            Log.Info($"Leaderboard view data null!");
            return;
        }

        Rank = row.rank;
        (m_NameText.Text, m_Points.Text) = (Phrase.Literal(Names.Cut(row.name, m_NameText)), row.point);
        m_Portrait.Wear(row.avatar, row.frame);
        m_Country.Picture = CountrySO.Instance.GetFlag(row.country);
    }

    public void Hide() => Active = false;

    /// <summary>
    /// The arms are tried from the top, so ranks 1 to 99 read exactly, 250 reads "200+", and zero
    /// or less reads "###".
    /// </summary>
    private static Phrase RankText(int rank) => rank switch
    {
        <= 0 => Phrase.Raw("###"),
        < 100 => rank,
        < 200 => Phrase.Raw("100+"),
        < 500 => Phrase.Raw("200+"),
        < 999 => Phrase.Raw("500+"),
        _ => Phrase.Raw("999+"),
    };
}
