namespace Tidymart.Game.Kit;

/// <summary>The buttons that screens are made of. Each is named after its text or its job, for tests to tap.</summary>
public static class Buttons
{
    public const float Height = 140;
    public const float Width = 440;

    /// <summary>The width at which two buttons stand side by side in a dialog.</summary>
    public const float HalfWidth = 365;

    /// <summary>
    /// The width of a price in coins beside an ad, which takes the rest of the two half widths: the ad's word shares its room
    /// with the ad's icon, where a price is a few digits beside the coin.
    /// </summary>
    public const float PriceWidth = 330;

    /// <summary>The width of an ad's button, beside a price or alone.</summary>
    public const float AdWidth = (2 * HalfWidth) - PriceWidth;

    /// <summary>The one obvious thing to do.</summary>
    public static Button Main(Phrase text, Action? onClick, Picture? icon = null) => Labelled(Theme.Green, text, onClick, icon);

    public static Button Neutral(Phrase text, Action? onClick, Picture? icon = null) => Labelled(Theme.Blue, text, onClick, icon);

    public static Button Warning(Phrase text, Action? onClick, Picture? icon = null) => Labelled(Theme.Red, text, onClick, icon);

    /// <summary>Pays coins; set its text to the price.</summary>
    public static Button Price(Action? onClick) =>
        Main(Phrase.Empty, onClick, "icons/coin").Sized(PriceWidth, Height).Named("Pay");

    public static Button WatchAd(Action? onClick, Phrase? text = null) =>
        Labelled(Theme.Orange, text ?? "Free", onClick, "icons/watch-ad").Sized(AdWidth, Height).Named("WatchAd");

    /// <summary>A square button with only a picture.</summary>
    public static Button Icon(string name, Picture icon, Action? onClick, Palette? hue = null) =>
        new Button(hue ?? Theme.Blue, onClick) { Name = name, Icon = icon }.Sized(116, 124);

    public static Button Round(string name, Picture icon, Action? onClick, Palette? hue = null) =>
        new Button(hue ?? Theme.Blue, onClick, isRound: true) { Name = name, Icon = icon }.Sized(104, 112);

    public static Button Close(Action? onClick) => Round("Close", "icons/close", onClick, Theme.Red);

    public static Button Info(Action? onClick) => Round("Info", "kit/info", onClick);

    public static Button Labelled(Palette hue, Phrase text, Action? onClick, Picture? icon = null) =>
        new Button(hue, onClick) { Name = text.Key ?? nameof(Button), Text = text, Icon = icon }.Sized(Width, Height);
}
