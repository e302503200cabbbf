namespace Tidymart.Game.Data.Catalogues;

/// <summary>The flag of a country, by its code in lower case.</summary>
public sealed record CountryDataSO(string id, Picture sprite);
