using Tidymart.Platform;

namespace Tidymart.Game.Flow.Languages;

/// <summary>The game's languages, in the order in which they are offered.</summary>
public sealed record LanguageCatalogue(IReadOnlyList<GameLanguage> Languages) : ICheckedAsset
{
    public static LanguageCatalogue Instance => Assets.Table<LanguageCatalogue>("data/languages.json");

    /// <summary>
    /// Shows the device's language until the player has picked one, and the default for an unknown code. A device language
    /// that no installed font can draw is passed over, as an unknown one is: every text in it would be blank.
    /// </summary>
    public void SelectForLaunch()
    {
        var device = PlatformServices.Current.Device.Language;
        var spoken = Player.Settings.languageFirstChange ? null : Languages.FirstOrDefault(each => each.IsSpokenOn(device));
        var legible = spoken?.HasFont() == true ? spoken : null;
        var chosen = legible ?? Languages.FirstOrDefault(each => each.Code == Player.Settings.language);
        Strings.Language = chosen?.Code ?? Strings.DefaultLanguage;
        if (spoken is not null && legible is null)
        {
            Log.Warning($"No font for the device's language, {spoken.EnglishName} ({spoken.Code}), is installed, so "
                + $"{Strings.Language} is shown; one such as Noto Sans CJK is needed.");
        }
    }

    public IEnumerable<string> Problems() => Languages
        .CountBy(language => language.Code)
        .Where(code => code.Value > 1)
        .Select(code => $"{nameof(Languages)}: {code.Key} is listed twice");
}
