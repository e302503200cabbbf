namespace Tidymart.Game.Services.Ads;

/// <summary>The ad platform that a revenue report names.</summary>
public enum EMediationType
{
    SecondAds = 1,
    ThirdAds = 2,
    Mediation = 3,
}
