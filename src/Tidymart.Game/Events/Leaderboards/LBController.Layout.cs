/*
 * Lays out the leaderboard page: a backdrop, a title, two tabs, and a clipped window over a strip
 * that holds both boards side by side. A tab's click reaches Show in the other half of the class,
 * which loads the board and slides the strip until that board fills the window.
 */
using Tidymart.Game.Home;

namespace Tidymart.Game.Events.Leaderboards;

public sealed partial class LBController
{
    private const float TabWidth = 440;
    private const float BoardsTop = 590;

    /// <summary>The room over the tab bar into which its open tab's icon rises.</summary>
    private const float TabIconRise = 50;

    private readonly LBBoard m_WorldBoard = new(LBBoardType.World);
    private readonly LBBoard m_CountryBoard = new(LBBoardType.Country);

    /// <summary>
    /// The strip that slides; its parent stays still and clips the board that is out of view.
    /// </summary>
    private Node m_Content = null!;
    private Tab m_WorldToggle = null!;
    private Tab m_CountryToggle = null!;

    /// <summary>
    /// The country board lies one screen width to the right. Show slides to the negative of a
    /// board's offset, so on a screen 1080 wide the strip goes to -1080 for the country and to 0
    /// for the world.
    /// </summary>
    protected override Node Layout() => new Node
    {
        new Image("leaderboard/hall").Fill(),
        Effects.Twinkle(960, 200).At(Anchors.Top, 0, -300).Play(),
        new Ribbon("Leaderboard", Theme.Red, 660).At(Anchors.Top, 0, -330),
        new Row(Theme.Gap)
        {
            (m_WorldToggle = new Tab("World", "icons/language", TabWidth, OnShowWorld)),
            (m_CountryToggle = new Tab("Country", "leaderboard/pennant", TabWidth, OnShowCountry)),
        }.At(Anchors.Top, 0, -520),
        new Node
        {
            (m_Content = new Node { m_WorldBoard.Fill(), m_CountryBoard.Fill().At(Screen.Size.X, 0) }.Fill()),
        }.Fill(new Insets(0, BoardsTop, 0, HomePanel.TabBarHeight + TabIconRise)).Clipped(),
    }.Fill();
}
