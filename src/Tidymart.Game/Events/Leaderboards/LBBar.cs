using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.Leaderboards;

/// <summary>A player's row on a leaderboard. Rows are recycled, so filling one sets everything that it shows.</summary>
public sealed partial class LBBar(Palette hue) : Node, IListRow
{
    public void UpdateItemData(object data)
    {
        if (data is not LeaderboardBarData row)
        {
            Log.Info("Leaderboard view data null!");
            return;
        }

        m_RankImage.Picture = PlaceBadge.MedalOf(row.rank);
        (m_RankText.Text, m_RankText.Active) = (RankText(row.rank), m_RankImage.Picture is null);
        (m_NameText.Text, m_Points.Text) = (Phrase.Literal(row.name), row.point);
        m_Portrait.Wear(row.avatar, row.frame);
        m_Country.Picture = CountrySO.Instance.GetFlag(row.country);
    }

    public void Hide() => Active = false;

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
