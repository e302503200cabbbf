/*
 * Runs the profile dialog. OnOpen wires the controls and fills them from the player's profile;
 * from then on, the name field drives the rename button, and the shop cells call OnProfileChange
 * after each change to save and redraw. A rename passes from OnChangeName to Rename, which checks
 * the coins, saves and charges. The end of editing and the click on the button are separate
 * events, and m_WasEditingAtPress carries what the first knew over to the second.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Tools.Cheats;
using Tidymart.Platform;
using ProfileModule = Tidymart.Game.Data.Modules.Profile;

namespace Tidymart.Game.Events.Profile;

/// <summary>Lets the player change their name, and unlock and pick an avatar and a frame.</summary>
public sealed partial class ProfilePanel : BasePopUp
{
    public const int EditNamePrice = 200;

    /// <summary>
    /// Internal because the shop cells raise this notice as well.
    /// </summary>
    internal const int NotEnoughCoinsNotice = 2;

    private const int NameChangedNotice = 1;
    private const int NoNewNameNotice = 3;
    private const int AvatarPage = 0;
    private const int FramePage = 1;

    private NoticeText? m_Notice;

    /// <summary>A press on the rename button ends the editing before its click arrives, which must still know of it.</summary>
    private bool m_WasEditingAtPress;

    /// <summary>
    /// The text must differ from the saved name and also be one that may be typed. Typing the old
    /// name back makes this false again.
    /// </summary>
    private bool ChangeNameAvailable =>
        m_PlayerNameInput.Text != Player.Profile.name && ProfileModule.IsTypeableName(m_PlayerNameInput.Text);

    public override void OnOpen()
    {
        SetUp();
        m_PlayerNameInput.Text = Player.Profile.name;
        // Must follow the line that fills in the name, since it compares the field with the
        // profile.
        ShowRenameTerms();
        base.OnOpen();
    }

    /// <summary>Shows a numbered notice, unless the last one is still there and this one is not forced.</summary>
    internal void PlayNotice(int code, bool isForce = false)
    {
        if (isForce || !m_Notice.Exists())
        {
            m_Notice = AssetsManager.Instance.Spawn<NoticeText>(Entity.Notice, this);
            m_Notice.ShowNotice(code, 0);
        }
    }

    /// <summary>Saves and uploads what a cell has changed, and shows it everywhere in the panel.</summary>
    internal void OnProfileChange()
    {
        Player.Commit<ProfileData>();
        UpdateProfile();
        m_PlayerPortrait.Bump();
    }

    private void SetUp()
    {
        m_PlayerId.Text = Phrase.Of("ID: {id}", ("id", Phrase.Literal(Player.Profile.id)));
        m_PlayerCountry.Picture = CountrySO.Instance.GetFlag(AuthManager.Instance.Country);
        m_PlayerNameInput.MaxLength = ProfileModule.MaxNameLength;
        m_PlayerNameInput.Changed += _ => ShowRenameTerms();
        m_PlayerNameInput.EditEnded += _ => OnEditNameDone();
        m_ShopScroll.PageChanged += OnPageChange;
        // Called by hand, as the handler added above hears only of later page changes;
        // UpdateProfile does the same for the cells.
        OnPageChange();
        UpdateProfile();
    }

    /// <summary>
    /// Redraws every cell and not just the one that changed: putting on one item takes the tick
    /// from another, and each avatar cell also wears the current frame.
    /// </summary>
    private void UpdateProfile()
    {
        m_PlayerPortrait.Wear(Player.Profile.avatar, Player.Profile.frame);
        foreach (var item in Descendants<ItemInProfile>())
        {
            item.OnDataChange();
        }
    }

    /// <summary>
    /// Sets just the page. The tabs are marked by OnPageChange when the pager reports the change.
    /// </summary>
    private void OnShowAvatar() => m_ShopScroll.Page = AvatarPage;

    private void OnShowFrame() => m_ShopScroll.Page = FramePage;

    private void OnPageChange()
    {
        m_AvatarTab.IsSelected = m_ShopScroll.Page == AvatarPage;
        m_FrameTab.IsSelected = m_ShopScroll.Page == FramePage;
    }

    private void OnEditNameDone()
    {
        // True only if the editing ended because the selection moved to the rename button, and not
        // in some other way.
        m_WasEditingAtPress = World.Input.Selected == m_RenameButton;
        if (!ChangeNameAvailable)
        {
            // An unusable text gives way to the saved name. By the time the click arrives the
            // field looks untouched, which is why the flag above is needed.
            m_PlayerNameInput.Text = Player.Profile.name;
        }

        ShowRenameTerms();
    }

    /// <summary>Follows the typing, so that a price is on the button before the player can press it.</summary>
    private void ShowRenameTerms() => (m_RenameButton.Hue, m_RenameButton.Icon, m_RenameButton.Text) =
        !ChangeNameAvailable ? (Theme.Blue, (Picture)"icons/pencil", (Phrase)"Rename")
        : Player.Profile.nameFirstEdit ? (Theme.Green, "icons/tick", "Save for free")
        : (Theme.Green, "icons/coin", Phrase.Of("Save for {coin}", ("coin", EditNamePrice)));

    /// <summary>
    /// Takes the flag and clears it in one step, so that one edit accounts for one press at most.
    /// What the press does then depends on the field: a usable new name is saved, a rejected edit
    /// gets a notice, and otherwise editing begins.
    /// </summary>
    private void OnChangeName()
    {
        (var wasEditing, m_WasEditingAtPress) = (m_WasEditingAtPress, false);
        if (PlatformServices.Current.Settings.AccessCode.Matches(m_PlayerNameInput.Text))
        {
            CheatPanel.Instance.OnOpen();
        }
        else if (ChangeNameAvailable)
        {
            Rename();
        }
        else if (wasEditing)
        {
            PlayNotice(NoNewNameNotice);
        }
        else
        {
            m_PlayerNameInput.Focus();
        }
    }

    private void Rename()
    {
        var profile = Player.Profile;
        // Read before nameFirstEdit is cleared below, because the charge and the sound still
        // depend on it.
        var isFree = profile.nameFirstEdit;
        // With a price of 200, a balance of 200 passes and 199 does not. A refusal leaves the
        // profile as it was.
        if (!isFree && Player.Currency.coin < EditNamePrice)
        {
            PlayNotice(NotEnoughCoinsNotice);
            return;
        }

        (profile.name, profile.nameFirstEdit) = (m_PlayerNameInput.Text, false);
        Player.Commit<ProfileData>();
        if (!isFree)
        {
            CurrencyManager.Instance.AddCoin(-EditNamePrice);
        }

        AudioManager.Instance.Play(isFree ? AudioEnum.Twinkle : AudioEnum.CoinPayment);
        // The saved name now equals the field, so this turns the button back to "Rename".
        ShowRenameTerms();
        // Forced, so that it shows even while an earlier notice is still up.
        PlayNotice(NameChangedNotice, isForce: true);
    }
}
