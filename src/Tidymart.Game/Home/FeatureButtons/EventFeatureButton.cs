using Tidymart.Game.Home.Offers;

namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>A feature's picture on a medallion, with a caption and a badge. It jumps now and then to catch the eye.</summary>
public partial class EventFeatureButton : HomeFeature
{
    /// <summary>The pause after a jump.</summary>
    public const float RestSeconds = 25;

    private const float RepeatDelaySeconds = 1;
    private const float BumpSeconds = 0.1f;

    private Tween? m_Cycle;
    private float? m_FirstDelay;

    /// <summary>The button is named after its feature.</summary>
    public EventFeatureButton(HomeFeatureType type, Picture icon, Palette hue, Action? onClick, Phrase caption = default)
        : this(type, new Image(icon).Sized(IconSide), hue, onClick) => Caption = caption;

    /// <param name="icon">Any figure about <see cref="IconSide"/> across.</param>
    protected EventFeatureButton(HomeFeatureType type, Node icon, Palette hue, Action? onClick)
        : base(onClick) =>
        (Type, Name, m_Hue, Figure, m_CaptionPlate) = (type, $"{type}", hue, new Node { icon }, new CaptionPlate(m_Caption));

    public HomeFeatureType Type { get; }

    /// <summary>Whether the feature is on offer; only then does its button jump.</summary>
    public virtual bool IsAvailable() => Type == HomeFeatureType.PiggyBank
        ? PiggyBank.LimitedTime() > DeviceClock.Now
        : BundleOf(Type) is not { } bundle || OfferMgr.Instance.IsBundleAvailable(bundle);

    /// <summary>Only the no-ads button, which needs no class of its own, has anything to do here.</summary>
    public override void OnRefresh()
    {
        if (Type == HomeFeatureType.NoAdsPack)
        {
            Active &= IsAvailable();
            NoticeIcon.Show(!OpenedPopups.Has(Type));
        }
    }

    /// <summary>Starts the jumps, the first of them after a delay.</summary>
    public void Action(float delayTime)
    {
        m_FirstDelay = delayTime;
        Idle();
        DoAction(delayTime);
    }

    /// <summary>Answers something that has landed on the button.</summary>
    public void OnReceiveTicket()
    {
        new Sequence(this)
            .Append(this.ScaleTo(1.1f, BumpSeconds))
            .Append(this.ScaleTo(0.95f, BumpSeconds))
            .Append(this.ScaleTo(1, BumpSeconds));
        ReceiveEffect.Play();
    }

    /// <summary>The bundle that a feature sells, if it sells one.</summary>
    protected static BundleType? BundleOf(HomeFeatureType type) => type switch
    {
        HomeFeatureType.NoAdsPack => BundleType.NoAds,
        HomeFeatureType.StarterPack => BundleType.StarterPack,
        HomeFeatureType.TrainingDeal => BundleType.TrainingDealPack,
        HomeFeatureType.LimitedPack => BundleType.LimitedPack,
        HomeFeatureType.SurprisePack => BundleType.SurprisePack,
        HomeFeatureType.MysteryPack => BundleType.MysteryPack,
        _ => null,
    };

    /// <summary>The jumps go on when the player comes back from another page.</summary>
    protected override void OnEnable()
    {
        if (m_FirstDelay is { } delay)
        {
            DoAction(delay);
        }
    }

    protected override void OnDisable() => m_Cycle?.Kill();

    private void DoAction(float delayTime)
    {
        m_Cycle?.Kill();
        m_Cycle = new Sequence(this).Pause(delayTime).Call(Jump).Pause(RestSeconds).Then(() => DoAction(RepeatDelaySeconds));
    }
}
