namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>How far a hunt has come. The numbers are saved.</summary>
public enum TreasureHuntState
{
    NOT_STARTED = 0,
    JOINED = 1,

    /// <summary>Won, with the prize still to be claimed.</summary>
    COMPLETE = 2,

    /// <summary>Over: the prize is paid, or the loss has been shown.</summary>
    RECEIVED = 3,

    /// <summary>Lost or run out, which is still to be shown.</summary>
    LOSE = 4,
}
