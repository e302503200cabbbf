/*
 * The stage holds what full-screen ads and banners have in common: the card on screen, the owners
 * that want a banner, and the turn of the house ads. To show a card, a caller checks that Obstacle
 * is null, takes NextAd, calls Show and disposes the result when the card closes. The banner is
 * separate from this and stays up as long as at least one owner wants it.
 */
using Tidymart.Engine.Sound;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Dialogs;
using Tidymart.Platform.Outgoing;

namespace Tidymart.Platform.Ads;

/// <summary>The screen that both networks share: one full-screen card at a time, one banner strip, tips in turn.</summary>
internal sealed class AdStage(World world, Switchboard switches, DialogHost host, Outbox outbox, AdSettings settings)
{
    private const string NetworkName = "House";
    private const string HouseAdsAsset = "data/house-ads.json";

    /// <summary>
    /// A set, so an owner that asks twice counts once and a single withdrawal is enough.
    /// </summary>
    private readonly HashSet<object> m_BannerOwners = [];
    private int m_NextAd;
    private IDisposable? m_Banner;

    public World World => world;

    public Switchboard Switches => switches;

    public AdCard? Card { get; private set; }

    public bool IsBannerVisible => m_BannerOwners.Count > 0;

    /// <summary>What keeps a card from being shown now, if anything.</summary>
    public AdError? Obstacle => host.Dialogs is null ? AdError.DisplayFailed : Card is null ? null : AdError.AlreadyShowing;

    public HouseAd NextAd()
    {
        var ads = Assets.Table<HouseAd[]>(HouseAdsAsset);
        // With three ads the turns run 0, 1, 2, 0. Cards and banners draw on the same counter, and
        // the table needs at least one entry.
        return ads[m_NextAd++ % ads.Length];
    }

    public AdRevenue RecordImpression(AdFormat format, string unitId)
    {
        outbox.Append(OutboxChannel.Ads, "impression", new { format, unitId });
        return new AdRevenue(NetworkName, unitId, Placement: "", settings.ImpressionRevenue);
    }

    /// <summary>Shows the card and holds game time and sound until the result is disposed.</summary>
    public IDisposable Show(AdCard card)
    {
        // Requires a null Obstacle, which also means that Dialogs is present. Card is set after
        // the view opens, so a view that throws does not leave the stage occupied.
        var view = host.Dialogs!.ShowAd(card);
        Card = card;
        return new Showing(this, view, Time.Hold(), SoundSystem.Current.Hold());
    }

    public void SetBanner(object owner, bool isVisible)
    {
        _ = isVisible ? m_BannerOwners.Add(owner) : m_BannerOwners.Remove(owner);
        if (IsBannerVisible)
        {
            // A strip already up is kept. Without dialogs the field stays null and no ad's turn is
            // used up, so a later call tries again.
            m_Banner ??= host.Dialogs?.ShowBanner(NextAd());
        }
        else
        {
            m_Banner?.Dispose();
            m_Banner = null;
        }
    }

    private sealed class Showing(AdStage stage, IDisposable view, IDisposable timeHold, IDisposable soundHold) : IDisposable
    {
        public void Dispose()
        {
            // Cleared first, so that the stage is free for another card even if a later step
            // throws.
            stage.Card = null;
            timeHold.Dispose();
            soundHold.Dispose();
            view.Dispose();
        }
    }
}
