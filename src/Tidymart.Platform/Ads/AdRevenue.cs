namespace Tidymart.Platform.Ads;

/// <summary>What one impression paid, in US dollars.</summary>
public sealed record AdRevenue(string NetworkName, string UnitId, string Placement, double Revenue);
