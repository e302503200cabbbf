/*
 * Lays out the language dialog, with one bar for each language of the catalogue, in its order.
 * Pressing a bar only marks the choice through OnLanguageChange; the button below applies it
 * through OnSave.
 */
namespace Tidymart.Game.Flow.Languages;

public sealed partial class LanguagePanel
{
    protected override Node Layout() => new Dialog("Language", OnClose, Theme.Teal)
    {
        new Row(Theme.Gap)
        {
            new Bubble { new Label(Phrase.Raw("Hello!"), Fonts.Body) }.Rotated(8).Bobbing(),
            new Showcase("icons/language", side: 210),
            new Bubble { new Label(Phrase.Raw("¡Hola!"), Fonts.Body) }.Rotated(-8).Bobbing(-10),
        },
        new Grid(columns: 2, Theme.Gap * 0.75f)
        {
            LanguageCatalogue.Instance.Languages.Select(language => new LanguageBar(language, OnLanguageChange)),
        },
        Buttons.Main("Save language", OnSave).Named("Save"),
    };
}
