namespace Tidymart.Engine.Text;

/// <summary>What the game has asked of the system's fonts for the letters that its own font lacks.</summary>
public static class SystemFonts
{
    /// <summary>How often the system has been asked for a font in a language's forms, by every game in the process.</summary>
    public static int Lookups(string language) => Typeface.Lookups(language);
}
