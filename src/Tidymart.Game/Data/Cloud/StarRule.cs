namespace Tidymart.Game.Data.Cloud;

/// <summary>Takes a number of stars that nobody can have earned back to a modest one.</summary>
internal static class StarRule
{
    public const int MostStars = 1_000_000;
    public const int StarsInstead = 2945;

    /// <summary>Corrects a count; true if it had to.</summary>
    public static bool Correct(ref int stars)
    {
        if (stars <= MostStars)
        {
            return false;
        }

        stars = StarsInstead;
        return true;
    }
}
