namespace Tidymart.Platform.Web;

/// <summary>The one rule for what the game may request or open.</summary>
internal static class WebAddress
{
    /// <summary>Null unless the text is an absolute http or https address.</summary>
    public static Uri? Parse(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;
}
