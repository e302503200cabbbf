using Tidymart.Game.Data.Cloud;

namespace Tidymart.Game.Events.Leaderboards;

/// <summary>The top players and the player's own row, fetched no more often than the database should be asked.</summary>
public sealed partial class LBBoard(LBBoardType type) : Node
{
    private const float ReloadSeconds = 60;
    private const float RetrySeconds = 30;

    private DateTime m_LastLoad = Dates.Never;
    private bool m_IsShowed;

    public void OnLoad()
    {
        if ((DeviceClock.Now - m_LastLoad).TotalSeconds <= (m_IsShowed ? ReloadSeconds : RetrySeconds))
        {
            return;
        }

        m_Status.Text = Waiting;
        if (type == LBBoardType.Country)
        {
            CloudDocumentManager.Instance.LoadCountryBoard(OnShowBoard, OnShowPlayer, OnLoadFailed);
        }
        else
        {
            CloudDocumentManager.Instance.LoadWorldBoard(OnShowBoard, OnShowPlayer, OnLoadFailed);
        }
    }

    protected override void OnCreate() => Name = $"{type}Board";

    private void OnReload()
    {
        PlayReload();
        OnLoad();
    }

    private void OnShowBoard(List<LeaderboardBarData> rows)
    {
        // An answer may arrive after the player has left home.
        if (IsDestroyed)
        {
            return;
        }

        OnLoadDone(hasRows: rows.Count > 0);
        m_Encouragement.Active = rows.Count is > 0 and <= ShortListRows;
        m_Scroll.SetItems(rows);
    }

    /// <summary>An empty list counts as a failed load, which may be tried again sooner.</summary>
    private void OnLoadDone(bool hasRows)
    {
        (m_IsShowed, m_LastLoad) = (hasRows, DeviceClock.Now);
        (m_Scroll.Active, m_LoadingView.Active) = (hasRows, !hasRows);
    }

    /// <summary>
    /// A board that could not be had says so, and keeps what it showed. It restarts no time limit, so that Reload or the
    /// next visit asks again at once.
    /// </summary>
    private void OnLoadFailed()
    {
        if (!IsDestroyed)
        {
            m_Status.Text = CouldNotLoad;
        }
    }

    private void OnShowPlayer(LeaderboardBarData row)
    {
        if (!IsDestroyed)
        {
            m_PlayerBar.Active = true;
            m_PlayerBar.UpdateItemData(row);
        }
    }
}
