using Tidymart.Game.Home.Tabs;

namespace Tidymart.Game.Home;

// The three pages, and the tabs that follow them.
public sealed partial class HomePanel
{
    private const int ShopPageIndex = 0;
    private const int HomePageIndex = 1;
    private const int LeaderBoardPageIndex = 2;

    /// <summary>How far the home tab moves aside for an open neighbour.</summary>
    private const float HomeTabShift = 88;

    /// <summary>Turns to the shop as its tab would.</summary>
    /// <param name="viewportPosition">Where its list is scrolled to, from 0 at the top to 1 at the bottom.</param>
    public void OnOpenShop(float viewportPosition)
    {
        m_ShopButton.OnOpen(trigger: true);
        m_Shop.Descendants<ScrollView>().FirstOrDefault()?.Progress = viewportPosition;
    }

    private void SetUpPages()
    {
        m_Scroll.ValueChanged += OnScrollValueChange;
        m_Scroll.JumpTo(HomePageIndex);
        m_Scroll.PageChanged += OnPageChange;
    }

    /// <summary>Switches off the pages that are out of sight.</summary>
    private void OnScrollValueChange()
    {
        var x = m_Scroll.NormalizedPosition;
        m_Home.Active = x is > 0 and < 1;
        if (m_Home.Active)
        {
            (m_Shop.Active, m_LeaderBoard.Active) = (x < 0.5f, x >= 0.5f);
        }
    }

    private void OnPageChange()
    {
        var tab = m_Scroll.Page switch
        {
            ShopPageIndex => m_ShopButton,
            HomePageIndex => m_HomeButton,
            _ => m_LeaderBoardButton,
        };
        CloseTabsBeside(tab.Kind);
        tab.OnOpen(trigger: false);
        if (m_Scroll.Page == LeaderBoardPageIndex)
        {
            m_LeaderBoard.LoadUserData();
        }
    }

    private void OnChangeButton(HomeButton button)
    {
        if (button == HomeButton.Home)
        {
            OnRefresh();
        }

        CloseTabsBeside(button);
        m_Scroll.Page = button switch
        {
            HomeButton.Shop => ShopPageIndex,
            HomeButton.Home => HomePageIndex,
            _ => LeaderBoardPageIndex,
        };
    }

    private void CloseTabsBeside(HomeButton open)
    {
        if (open != HomeButton.Home)
        {
            m_HomeButton.OnClose(open == HomeButton.Shop ? HomeTabShift : -HomeTabShift);
        }

        if (open != HomeButton.Shop)
        {
            m_ShopButton.OnClose();
        }

        if (open != HomeButton.LeaderBoard)
        {
            m_LeaderBoardButton.OnClose();
        }
    }
}
