/*
 * Builds the answer afresh from the store settings once the switchboard has applied the delay or
 * failure set for update checks.
 */
using Tidymart.Platform.Configuration;

namespace Tidymart.Platform.Updates;

/// <summary>Offers the update that the settings name, if any.</summary>
internal sealed class LocalUpdates(StoreSettings settings, Switchboard switches) : IUpdateService
{
    public Task<Answer<UpdateInfo>> CheckAsync() => switches.AnswerAsync(Provider.UpdateCheck, () =>
    {
        // A version code of zero means no update.
        var isAvailable = settings.UpdateVersionCode > 0;
        var status = isAvailable ? UpdateStatus.Pending : UpdateStatus.Unknown;
        return new UpdateInfo(isAvailable, status, settings.UpdatePriority, settings.UpdateVersionCode);
    });
}
