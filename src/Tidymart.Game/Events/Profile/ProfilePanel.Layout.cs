/*
 * Builds the profile dialog: a staff card with portrait, flag, name field and rename button, the
 * player's ID, and two tabs over a paged shop. Layout also assigns the buttons, tabs and pager
 * that SetUp and ShowRenameTerms in the other half of the class rely on, so it has to run before
 * OnOpen.
 */
using Tidymart.Game.Core.Displays;

namespace Tidymart.Game.Events.Profile;

public sealed partial class ProfilePanel
{
    private const float DialogWidth = 980;
    private const float SheetWidth = 840;
    private const float NameWidth = 480;
    private const float NameX = 150;
    private const float TabWidth = 400;
    private const float ShelfHeight = 800;

    private readonly Portrait m_PlayerPortrait = new(250) { Name = "PlayerPortrait" };
    private readonly Image m_PlayerCountry = new() { Name = "Flag" };
    private readonly Label m_PlayerId = Texts.Line(Phrase.Empty, Fonts.Caption, SheetWidth);
    private readonly TextField m_PlayerNameInput = Fields.Text("NameInput", width: NameWidth);

    private Button m_RenameButton = null!;
    private Tab m_AvatarTab = null!;
    private Tab m_FrameTab = null!;
    private PagedView m_ShopScroll = null!;

    /// <summary>
    /// The avatar shelf must stay ahead of the frame shelf, because the tabs find them by number:
    /// AvatarPage is 0 and FramePage is 1.
    /// </summary>
    protected override Node Layout() => new Dialog("Profile", OnClose, Theme.Teal, DialogWidth)
    {
        new Column(Theme.SmallGap) { StaffCard(), m_PlayerId },
        new Row(Theme.SmallGap)
        {
            (m_AvatarTab = new Tab("Avatars", "avatars/shopper", TabWidth, OnShowAvatar)),
            (m_FrameTab = new Tab("Frames", "frames/candy", TabWidth, OnShowFrame)),
        },
        new Node
        {
            Surfaces.Well(),
            (m_ShopScroll = new PagedView(Shelf(ProfileItemType.Avatar), Shelf(ProfileItemType.Frame)).Fill(6)),
            new CoinBar(leadsToShop: false).At(Anchors.BottomRight, -190, 76),
        }.Sized(SheetWidth, ShelfHeight),
    }.At(0, 10);

    /// <summary>
    /// The button's caption here lasts until OnOpen, when ShowRenameTerms sets its colour, icon and
    /// text.
    /// </summary>
    private Node StaffCard() => new Image("profile/staff-card")
    {
        m_PlayerPortrait.At(-258, -22),
        m_PlayerCountry.At(-166, -118).Rotated(8),
        m_PlayerNameInput.At(NameX, 38),
        (m_RenameButton = Buttons.Neutral("Rename", OnChangeName).Sized(NameWidth, 112).At(NameX, -82)),
    };

    /// <summary>
    /// Rows hold four cells and the last one is not centred, so 9 items make rows of 4, 4 and 1.
    /// </summary>
    private Node Shelf(ProfileItemType type) => new Node
    {
        new Grid(columns: 4, gap: 10, centresLastRow: false)
        {
            // Each cell gets the panel so that it can report changes and raise notices.
            // UpdateProfile finds the cells again by searching the tree, on both pages.
            ProfileSO.Instance.m_ItemList.Where(item => item.m_Type == type).Select(item => new ItemInProfile(item, this)),
        }.Docked(Anchors.Top, 0, -12),
    }.Fill();
}
