/*
 * Runs one update check when the node starts and writes the outcome to the log. The check is not
 * awaited by OnStart, and nothing here opens a popup or starts an update.
 */
using Tidymart.Platform;

namespace Tidymart.Game.Services.Review;

/// <summary>Asks the store for a newer version and logs the answer; only remote configuration makes a player update.</summary>
public sealed class InAppUpdateObject : Node
{
    private const string CheckText = "InAppUpdateObject CheckForUpdate";
    private const string NextSceneText = "InAppUpdateObject NextScene";
    private const int ImmediatePriority = 5;
    private const int ImmediateVersionStep = 10;

    protected override void OnStart() => CheckForUpdateAsync().Forget();

    private async Task CheckForUpdateAsync()
    {
        Log.Info($"{CheckText}");
        var answer = await Wait.ForAnswer(PlatformServices.Current.Updates.CheckAsync(), Patience.Background, Late.Drop);
        // A failed answer ends the method here, before its Value is read.
        if (!answer.Succeeded)
        {
            Log.Info($"{CheckText} failed: {answer.Error}");
            return;
        }

        var update = answer.Value;
        if (update.IsAvailable)
        {
            Log.Info($"{CheckText} {update.Status}, priority = {update.Priority}, appVersion = {update.AvailableVersionCode} ");
        }
        else
        {
            Log.Info($"{CheckText} found no update");
        }

        // An available update is immediate at priority 5 or when its version code is a multiple of
        // 10: code 120 counts, code 123 at priority 4 does not.
        var isImmediate = update.IsAvailable
            && (update.Priority == ImmediatePriority || update.AvailableVersionCode % ImmediateVersionStep == 0);
        if (!isImmediate)
        {
            Log.Info($"{NextSceneText}");
        }
    }
}
