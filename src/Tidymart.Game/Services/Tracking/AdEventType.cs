namespace Tidymart.Game.Services.Tracking;

/// <summary>What can happen to an ad; event names are formed from these names.</summary>
public enum AdEventType
{
    Click,
    Load,
    FailToLoad,
    FailToShow,
    Open,
    Impression,
    Paid,
    Close,
    CallShow,
    CallLoad,
    AddReward,
    Available,
    UnAvailable,
    Ready,
    Show,
    Dismiss,
    NotReadyToShow,
}
