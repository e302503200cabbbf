namespace Tidymart.Game.Features.Tiers;

/// <summary>A place on a <see cref="TierLadder"/>: the tier that is being filled, and how much is in it.</summary>
public interface ITierPosition
{
    int index { get; }

    int progress { get; }

    bool IsAheadOf(ITierPosition other) => index == other.index ? progress > other.progress : index > other.index;
}
