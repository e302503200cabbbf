namespace Tidymart.Game.Kit;

/// <summary>
/// The colours and measures of the game's look. Green goes on, blue is neutral, red warns or closes, yellow rewards.
/// </summary>
public static class Theme
{
    public const float SmallGap = 14;
    public const float Gap = 28;
    public const float WideGap = 48;

    /// <summary>The strip along the bottom of the screen that the banner may cover; no control stands in it.</summary>
    public const float BannerHeight = 110;

    /// <summary>The one colour of all outlines.</summary>
    public static Colour Ink { get; } = Colour.Parse("#3a2213");

    /// <summary>Ink for what matters less.</summary>
    public static Colour SoftInk { get; } = Colour.Parse("#8a6240");

    public static Colour Cream { get; } = Colour.Parse("#fff8e8");

    /// <summary>What lies over the screen behind a dialog.</summary>
    public static Colour Dim { get; } = Colour.Parse("#1d0f06bd");

    /// <summary>The darkness in which a chest is opened.</summary>
    public static Colour Night { get; } = Colour.Parse("#1c0f33");

    /// <summary>The tint of something locked, spent or out of reach.</summary>
    public static Colour Unavailable { get; } = Colour.Grey(0.6f);

    public static Palette Blue { get; } = Shades("#2f86f0", "#8cc4ff", "#1b55a8");

    public static Palette Green { get; } = Shades("#3fb548", "#9be88f", "#237a2e");

    public static Palette Orange { get; } = Shades("#ff8a1f", "#ffc37d", "#c25a05");

    public static Palette Pink { get; } = Shades("#ff7ac2", "#ffc4e4", "#cc4590");

    public static Palette Purple { get; } = Shades("#8d4fe0", "#c6a0ff", "#5c2ba3");

    public static Palette Red { get; } = Shades("#e5343a", "#ff8f88", "#a01a24");

    public static Palette Yellow { get; } = Shades("#ffd426", "#fff29a", "#cf9c00");

    public static Palette Teal { get; } = Shades("#4fbfb6", "#a5e6dc", "#2b8a85");

    public static Palette Grey { get; } = Shades("#a9a29b", "#d8d3cc", "#756d66");

    public static Palette Wood { get; } = Shades("#e2a866", "#f7d3a1", "#a9713a");

    /// <summary>Cream for a card that stands out from a dialog or a page.</summary>
    public static Palette Paper { get; } = Shades("#fff8e8", "#ffffff", "#e6c998");

    /// <summary>A shade darker than paper, for what is sunk into it.</summary>
    public static Palette Sand { get; } = Shades("#f6e3bd", "#fff3d9", "#e3c693");

    /// <summary>The brown behind counters and bars.</summary>
    public static Palette Cocoa { get; } = Shades("#5b3420", "#7d4d31", "#3a2213");

    private static Palette Shades(string @base, string light, string dark) =>
        new(Colour.Parse(@base), Colour.Parse(light), Colour.Parse(dark));
}
