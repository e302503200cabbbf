/*
 * Open parses a link, records it in the outbox and only then hands it to Browser, so a link is
 * recorded even when no browser is set.
 */
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Outgoing;
using Tidymart.Platform.Web;

namespace Tidymart.Platform.Links;

/// <summary>Checks and records a link before the browser gets it.</summary>
internal sealed class LinkOpener(Settings settings, Outbox outbox) : ILinkOpener
{
    public Action<Uri>? Browser { get; set; }

    /// <summary>
    /// Prefix and package id are joined as they stand, so any separator must already end the
    /// prefix.
    /// </summary>
    public string StorePage => settings.Links.StorePagePrefix is { Length: > 0 } prefix ? prefix + settings.PackageId : "";

    public bool Open(string link)
    {
        if (WebAddress.Parse(link) is not { } uri)
        {
            if (link.Length == 0)
            {
                Log.Warning($"No link is set for this page.");
            }
            else
            {
                Log.Warning($"A link that is not http(s) was refused.");
            }

            return false;
        }

        outbox.Append(OutboxChannel.Links, "open", new { link = uri.AbsoluteUri });
        Browser?.Invoke(uri);
        return true;
    }
}
