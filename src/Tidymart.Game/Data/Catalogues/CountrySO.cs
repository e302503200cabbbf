namespace Tidymart.Game.Data.Catalogues;

/// <summary>The countries that have a flag: one for each picture in the folder of flags.</summary>
public sealed class CountrySO
{
    private const string Folder = "flags";

    public static CountrySO Instance => World.Current.Shared<CountrySO>();

    public IReadOnlyList<CountryDataSO> countryList { get; } = LoadAssets();

    public Picture? GetFlag(string countryCode) => countryList.FirstOrDefault(country => country.id == countryCode)?.sprite;

    private static List<CountryDataSO> LoadAssets() =>
        [.. Assets.PictureNames(Folder).Select(code => new CountryDataSO(code, $"{Folder}/{code}"))];
}
