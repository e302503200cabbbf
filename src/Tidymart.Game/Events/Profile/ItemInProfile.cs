/*
 * Decides what a shop cell shows and what a press on it does. LockedBy names the one barrier to
 * show, and OnDataChange draws the cell from it. OnPurchase either puts an owned item on or goes
 * by way of coins or ads to Unlock, which ends in PutOn. Nothing is cached in the cell: state is
 * read from the player's profile, and changes are committed through the panel's OnProfileChange,
 * which also redraws the other cells.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Events.Profile;

/// <summary>An avatar or a frame on offer, tried on with the other half of what the player wears.</summary>
public sealed partial class ItemInProfile(ProfileItemSO item, ProfilePanel panel) : Node
{
    private enum Barrier
    {
        None,
        Ads,
        Coins,
        EventKey,
    }

    /// <summary>
    /// Reads and writes go straight to the profile, so a change made with "with" counts only once
    /// it is assigned back here.
    /// </summary>
    private ProfileItemData Data
    {
        get => Player.Profile.GetItemData(item.m_Type, item.m_Id);
        set => Player.Profile.SetItemData(item.m_Type, item.m_Id, value);
    }

    private bool IsAvatar => item.m_Type == ProfileItemType.Avatar;

    private bool IsOwned => Data.status == ProfileItemData.Owned;

    private bool IsInUse => Player.Profile.Using(item.m_Type) == item.m_Id;

    private bool IsAffordable => Player.Currency.coin >= item.m_CoinRequired;

    /// <summary>
    /// The order of the arms is the rule: ownership beats everything, then an event key, then ads,
    /// then coins. An item that asks for both 3 ads and 500 coins is therefore offered for ads. One
    /// that asks for nothing is open even before it is owned.
    /// </summary>
    private Barrier LockedBy => item switch
    {
        _ when IsOwned => Barrier.None,
        { m_EventKeyRequired: not ProfileItemSO.NoEventKey and var key } =>
            Player.Profile.eventKeys.Contains(key) ? Barrier.None : Barrier.EventKey,
        { m_AdsRequired: > 0 } => Barrier.Ads,
        { m_CoinRequired: > 0 } => Barrier.Coins,
        _ => Barrier.None,
    };

    /// <summary>Puts the item on, after taking what it costs if the player does not own it yet.</summary>
    public void OnPurchase()
    {
        if (IsOwned && IsInUse)
        {
            return;
        }

        if (IsOwned)
        {
            PutOn();
        }
        else if (LockedBy == Barrier.EventKey)
        {
            m_Padlock.Bump();
        }
        else if (item.m_AdsRequired <= 0)
        {
            // Free items come this way too: PayCoins takes nothing for a price of zero and goes on
            // to unlock.
            PayCoins();
        }
        else if (Data.adShowed < item.m_AdsRequired)
        {
            // One press shows one ad. An item that needs 3 takes three presses, at counts 0, 1 and
            // 2.
            RewardedAd.Show(panel, IsAvatar ? "profile_avatar" : "profile_frame", OnAdWatched);
        }
    }

    /// <summary>
    /// Runs when the panel refreshes its cells and whenever the coins change, since a new balance
    /// can turn the price from grey to green.
    /// </summary>
    public void OnDataChange()
    {
        var (profile, barrier) = (Player.Profile, LockedBy);
        var isWorn = barrier == Barrier.None && IsInUse;
        m_Portrait.Wear(IsAvatar ? item.m_Id : profile.avatar, IsAvatar ? profile.frame : item.m_Id);
        m_Card.Recolour(isWorn ? Theme.Yellow : Theme.Paper);
        m_AvailableButton.Interactable = barrier == Barrier.None && !isWorn;
        (m_UsingFrame.Active, m_UseLabel.Active) = (isWorn, m_AvailableButton.Interactable);

        m_Padlock.Active = barrier != Barrier.None;
        m_EventLabel.Active = barrier == Barrier.EventKey;
        (m_AdsPrice.Active, m_AdsPrice.Text) = (barrier == Barrier.Ads, Phrase.Raw($"({Data.adShowed}/{item.m_AdsRequired})"));
        (m_CoinPrice.Active, m_CoinPrice.Hue) = (barrier == Barrier.Coins, IsAffordable ? Theme.Green : Theme.Grey);
    }

    protected override void OnCreate()
    {
        Name = $"{item.m_Type}-{item.m_Id}";
        // Held in a local so that the handler is taken off the same manager it was added to.
        var currency = CurrencyManager.Instance;
        currency.m_OnCoinChange += OnDataChange;
        WhenDestroyed(() => currency.m_OnCoinChange -= OnDataChange);
    }

    private void PayCoins()
    {
        if (item.m_CoinRequired > 0)
        {
            // A balance equal to the price is enough. When it falls short, the method ends before
            // any coins are taken.
            if (!IsAffordable)
            {
                panel.PlayNotice(ProfilePanel.NotEnoughCoinsNotice);
                return;
            }

            AudioManager.Instance.Play(AudioEnum.CoinPayment);
            CurrencyManager.Instance.AddCoin(-item.m_CoinRequired);
        }

        Unlock();
    }

    private void OnAdWatched()
    {
        panel.Interactable = true;
        Data = Data with { adShowed = Data.adShowed + 1 };
        // Data already holds the new count here. With 2 ads needed, the first leaves 1 and just
        // saves and redraws, and the second makes 2 and unlocks.
        if (Data.adShowed >= item.m_AdsRequired)
        {
            Unlock();
        }
        else
        {
            panel.OnProfileChange();
        }
    }

    /// <summary>
    /// Neither the status nor the added item is committed here, so PutOn must come last: its call
    /// to the panel commits both along with the new choice.
    /// </summary>
    private void Unlock()
    {
        Data = Data with { status = ProfileItemData.Owned };
        Player.Profile.AddItem(item.m_Type, item.m_Id);
        PutOn();
    }

    private void PutOn()
    {
        // The choice must be set before the panel is told, since the panel commits and redraws
        // from the profile.
        Player.Profile.SetUsing(item.m_Type, item.m_Id);
        panel.OnProfileChange();
        m_Sparkle.Play();
        AudioManager.Instance.Play(AudioEnum.Pop);
    }
}
