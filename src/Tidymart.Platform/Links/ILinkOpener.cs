namespace Tidymart.Platform.Links;

/// <summary>Sends the player to a web page.</summary>
public interface ILinkOpener
{
    /// <summary>The system's browser, which the window supplies; without one, links are only recorded in the outbox.</summary>
    Action<Uri>? Browser { get; set; }

    /// <summary>The game's own page at the store; empty when no store address is set.</summary>
    string StorePage { get; }

    /// <summary>Opens an http or https link; anything else is logged and refused.</summary>
    bool Open(string link);
}
