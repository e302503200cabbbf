/*
 * Sets up push messages once the services they depend on are available. OnInit asks the analytics
 * service whether its check is still running: if so, it raises the flag and leaves the call of
 * SetupCallback to that start-up. Otherwise SetUpWhenAvailableAsync makes the call itself.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Services.Tracking;
using Tidymart.Platform;

namespace Tidymart.Game.Services.Notifications;

/// <summary>Registers for push messages, and logs what arrives.</summary>
public sealed class PushMessageObject : Singleton<PushMessageObject>
{
    /// <summary>Whether it was made during the analytics start-up, which then calls <see cref="SetupCallback"/>.</summary>
    public bool IsWaitingForCheckDependency { get; private set; }

    public void SetupCallback()
    {
        IsWaitingForCheckDependency = false;
        var push = PlatformServices.Current.Push;
        // Both handlers are attached before Register, so that nothing it sets off can arrive
        // unheard.
        push.TokenReceived += _ => Log.Info($"Received Registration Token: ");
        push.MessageReceived += sender => Log.Info($"Received a new message from: {sender}");
        push.Register();
    }

    protected override void OnInit()
    {
        Log.Info($"PushMessageObject Init");
        IsWaitingForCheckDependency = AnalyticsServiceObj.Instance.IsCheckingDependency;
        if (!IsWaitingForCheckDependency)
        {
            SetUpWhenAvailableAsync().Forget();
        }
    }

    private async Task SetUpWhenAvailableAsync()
    {
        // Initialised analytics makes a check of its own unnecessary; a failed check leaves push
        // unregistered.
        if (AnalyticsServiceObj.Instance.IsInitialized || await DependencyCheck.PassesAsync(this))
        {
            SetupCallback();
        }
    }
}
