namespace Tidymart.Platform.Ads;

/// <summary>A gameplay tip that stands in for an ad: a picture's name and two English texts to look up in the tables.</summary>
public sealed record HouseAd(string Icon, string Headline, string Body);
