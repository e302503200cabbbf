namespace Tidymart.Game.Events.Leaderboards;

/// <summary>The home screen's leaderboard page: the world's board and the country's, side by side under two tabs.</summary>
public sealed partial class LBController : Node
{
    private const float SlideSeconds = 0.1f;

    public void LoadUserData()
    {
        m_WorldBoard.OnLoad();
        m_CountryBoard.OnLoad();
    }

    protected override void OnStart() => m_WorldToggle.IsSelected = true;

    private void OnShowWorld() => Show(m_WorldBoard);

    private void OnShowCountry() => Show(m_CountryBoard);

    private void Show(LBBoard board)
    {
        board.OnLoad();
        (m_WorldToggle.IsSelected, m_CountryToggle.IsSelected) = (board == m_WorldBoard, board == m_CountryBoard);
        m_Content.SlideXTo(-board.Offset.X, SlideSeconds).Eased(Ease.InOutSine);
    }
}
