namespace Tidymart.Game.Services.Country;

/// <summary>The player's country as it is stored; <c>IsUpdateCountry</c> says that a lookup has found it.</summary>
public sealed record IAPTrackingData(string CountryCode = "", bool IsUpdateCountry = false);
