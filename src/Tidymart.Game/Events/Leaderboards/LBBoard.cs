using Tidymart.Game.Data.Cloud;

namespace Tidymart.Game.Events.Leaderboards;

/// <summary>The top players and the player's own row, fetched no more often than the database should be asked.</summary>
public sealed partial class LBBoard(LBBoardType type) : Node
{
    private const float ReloadSeconds = 60;
    private const float RetrySeconds = 30;

    private readonly HeldMoment m_LastLoad = HeldMoment.DeviceStamp();
    private bool m_IsShowed;
    private List<LeaderboardBarData> m_Rows = [];

    /// <summary>The player's own row as the last answer gave it; it may be one of <see cref="m_Rows"/>.</summary>
    private LeaderboardBarData? m_Own;

    public void OnLoad()
    {
        if ((DeviceClock.Now - m_LastLoad.Value).TotalSeconds <= (m_IsShowed ? ReloadSeconds : RetrySeconds))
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

    protected override void OnCreate()
    {
        Name = $"{type}Board";
        Player.Watch<ProfileData>(this, _ => OnProfileChange());
    }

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
        m_Encouragement.Active = rows.Count <= ShortListRows;
        m_Rows = rows;
        m_Scroll.SetItems(rows.Select(Dressed));
    }

    /// <summary>An empty list shows as such, but counts as a failed load, which may be tried again sooner.</summary>
    private void OnLoadDone(bool hasRows)
    {
        (m_IsShowed, m_LastLoad.Value) = (hasRows, DeviceClock.Now);
        (m_Scroll.Active, m_LoadingView.Active) = (true, false);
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
            m_Own = row;
            m_PlayerBar.Active = true;
            m_PlayerBar.UpdateItemData(Dressed(row));
        }
    }

    /// <summary>Shows a rename or a new look on the player's own rows at once, rather than at the next load.</summary>
    private void OnProfileChange()
    {
        if (m_Own is null)
        {
            return;
        }

        m_PlayerBar.UpdateItemData(Dressed(m_Own));
        if (m_Rows.Exists(row => ReferenceEquals(row, m_Own)))
        {
            var progress = m_Scroll.Progress;
            m_Scroll.SetItems(m_Rows.Select(Dressed));
            m_Scroll.Progress = progress;
        }
    }

    /// <summary>
    /// The player's own ranked row wears the profile as it is now, which the cloud document follows only once uploaded.
    /// An unranked one is the stand-in for a player the board does not know, and stays as it came.
    /// </summary>
    private LeaderboardBarData Dressed(LeaderboardBarData row) =>
        ReferenceEquals(row, m_Own) && row.rank != LeaderboardBarData.NoRank
            ? row with { name = Player.Profile.name, avatar = Player.Profile.avatar, frame = Player.Profile.frame }
            : row;
}
