namespace Tidymart.Game.Home.Tabs;

/// <summary>The tabs of the home screen.</summary>
public enum HomeButton
{
    Home,
    Shop,
    LeaderBoard,
}
