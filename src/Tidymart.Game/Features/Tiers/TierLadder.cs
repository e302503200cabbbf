namespace Tidymart.Game.Features.Tiers;

/// <summary>Tiers that are filled in order, the surplus of one carrying into the next. Only the last can stay full.</summary>
public abstract record TierLadder : ICheckedAsset
{
    public abstract int Count { get; }

    /// <summary>How much it takes to fill a tier.</summary>
    public abstract int SizeOf(int index);

    public bool IsLastReward(int index) => index + 1 == Count;

    public bool IsFull(int index, int progress) => IsLastReward(index) && progress == SizeOf(index);

    public bool IsFull(ITierPosition position) => IsFull(position.index, position.progress);

    /// <summary>
    /// A saved place held to the ladder as it is now: on one of its tiers, with no more in it than that tier takes, and
    /// less than that below the last, since a tier that fills hands its surplus on to the next. So a place can pay for
    /// no tier that play has not filled, and a place beyond a ladder that an update has made shorter stands on its last.
    /// </summary>
    public (int Index, int Progress) Held(int index, int progress)
    {
        var tier = SavedIndex.Held(index, Count);
        return (tier, Math.Clamp(progress, 0, IsLastReward(tier) ? SizeOf(tier) : SizeOf(tier) - 1));
    }

    /// <summary>The tiers completed between two positions.</summary>
    public int AmountClaimed(ITierPosition previous, ITierPosition current) =>
        Math.Max(current.index - previous.index, 0) + (IsFull(current) ? 1 : 0);

    /// <summary>How much was gained between two positions.</summary>
    public int Distance(ITierPosition previous, ITierPosition current) =>
        Enumerable.Range(previous.index, Math.Max(current.index - previous.index, 0)).Sum(SizeOf)
        + current.progress - previous.progress;

    /// <summary>Where an amount leads from a position, and what of it the last tier has no room for.</summary>
    public (int Index, int Progress, int Surplus) Advance(ITierPosition from, int amount)
    {
        var (index, left) = (from.index, from.progress + amount);
        while (left >= SizeOf(index) && !IsLastReward(index))
        {
            left -= SizeOf(index++);
        }

        return (index, Math.Min(left, SizeOf(index)), Math.Max(left - SizeOf(index), 0));
    }

    /// <summary>The position of a tier among all of them, from 0 for the first to 1 for the last.</summary>
    public float ShareOf(int index) => (float)index / Math.Max(Count - 1, 1);

    /// <summary>Counts evenly from one position to another.</summary>
    /// <param name="show">Gets the tier reached and the amount in it, at every step.</param>
    /// <param name="onFilled">Gets each tier that the count completes, once.</param>
    public Tween CountUp(
        Node owner, ITierPosition from, ITierPosition to, float seconds, Action<int, float> show, Action<int> onFilled)
    {
        var nextToFill = from.index;
        return owner.Animate(0, Distance(from, to), seconds, gained =>
        {
            var (index, progress, _) = Advance(from, (int)gained);
            show(index, progress + (gained % 1));
            while (nextToFill < index + (IsFull(index, progress) ? 1 : 0))
            {
                onFilled(nextToFill++);
            }
        }).Eased(Ease.Linear);
    }

    /// <summary>Fills a bar and writes "3/5" on it; the text's entry decides what the "0" of a full ladder reads as.</summary>
    public void Show(ProgressBar bar, int index, float progress)
    {
        var count = IsFull(index, (int)progress) ? "0" : $"{(int)progress}/{SizeOf(index)}";
        (bar.Value, bar.Text) = (progress / SizeOf(index), Phrase.Of("Tier Progress", ("time", count)));
    }

    public virtual IEnumerable<string> Problems()
    {
        if (Count == 0 || Enumerable.Range(0, Count).Any(index => SizeOf(index) < 1))
        {
            yield return "rewards: needs at least one tier, and a maxProgress of at least 1 in each";
        }
    }
}
