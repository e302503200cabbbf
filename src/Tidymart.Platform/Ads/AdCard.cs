namespace Tidymart.Platform.Ads;

/// <summary>A full-screen ad while it shows: what the view draws, and what its controls call.</summary>
public sealed class AdCard
{
    public const int RewardSeconds = 5;

    private readonly TaskCompletionSource m_Closed = new();
    private readonly Action m_OnClick;

    public AdCard(AdFormat format, HouseAd ad, Action onClick)
    {
        Format = format;
        Ad = ad;
        m_OnClick = onClick;
        SecondsLeft = IsRewarded ? RewardSeconds : 0;
    }

    /// <summary>Raised when <see cref="SecondsLeft"/> changes.</summary>
    public event Action? Changed;

    public AdFormat Format { get; }

    public HouseAd Ad { get; }

    public bool IsRewarded => Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    /// <summary>Whole seconds until the reward is given; closing before 0 gives it up.</summary>
    public int SecondsLeft { get; private set; }

    /// <summary>Whether the player has closed it; it stays on screen a moment longer, as it fades out.</summary>
    public bool IsClosed => m_Closed.Task.IsCompleted;

    internal Task Closed => m_Closed.Task;

    public void Click() => m_OnClick();

    public void Close() => m_Closed.TrySetResult();

    internal void CountDown()
    {
        SecondsLeft--;
        Changed?.Invoke();
    }
}
