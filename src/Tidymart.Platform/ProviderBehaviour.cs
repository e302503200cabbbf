namespace Tidymart.Platform;

/// <summary>How a provider answers; the default is success in the next step.</summary>
public readonly record struct ProviderBehaviour(bool Fails = false, float DelaySeconds = 0);
