namespace Tidymart.Playtest.Speed;

/// <summary>The times of a query's runs after its warm-up, none when it failed.</summary>
/// <param name="Key">Its name in the line of JSON.</param>
internal sealed record QueryTime(string Name, string Key, IReadOnlyList<double> RunsMs)
{
    public double? BestMs => RunsMs.Count > 0 ? RunsMs.Min() : null;
}
