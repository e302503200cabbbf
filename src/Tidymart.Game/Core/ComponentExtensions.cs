namespace Tidymart.Game.Core;

/// <summary>Delayed calls that belong to a node for as long as it stays active.</summary>
public static class ComponentExtensions
{
    /// <summary>Calls back after real seconds, unless the node is destroyed or deactivated first.</summary>
    public static void DelayedCallback(this Node component, float delay, Action? callback) =>
        component.ExecuteAfterDelay(delay, callback).Forget();

    /// <inheritdoc cref="DelayedCallback"/>
    public static async Task ExecuteAfterDelay(this Node component, float delay, Action? callback)
    {
        var elapsed = component.Wait.RealSeconds(delay);
        await component.Wait.Until(() => elapsed.IsCompleted || !component.IsActiveInHierarchy);
        if (component.IsActiveInHierarchy)
        {
            callback?.Invoke();
        }
    }
}
