using Tidymart.Platform;

namespace Tidymart.Game.Flow.Languages;

/// <summary>The game's languages, in the order in which they are offered.</summary>
public sealed record LanguageCatalogue(IReadOnlyList<GameLanguage> Languages) : ICheckedAsset
{
    public static LanguageCatalogue Instance => Assets.Table<LanguageCatalogue>("data/languages.json");

    /// <summary>Shows the device's language until the player has picked one, and the default for an unknown code.</summary>
    public void SelectForLaunch()
    {
        var device = PlatformServices.Current.Device.Language;
        var chosen = Player.Settings.languageFirstChange ? null : Languages.FirstOrDefault(each => each.IsSpokenOn(device));
        chosen ??= Languages.FirstOrDefault(each => each.Code == Player.Settings.language);
        Strings.Language = chosen?.Code ?? Strings.DefaultLanguage;
    }

    public IEnumerable<string> Problems() => Languages
        .CountBy(language => language.Code)
        .Where(code => code.Value > 1)
        .Select(code => $"{nameof(Languages)}: {code.Key} is listed twice");
}
