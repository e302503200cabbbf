namespace Tidymart.Platform.Configuration;

/// <summary>The settings file cannot be used; the message names the file and the place, and is meant for the user.</summary>
public sealed class SettingsException(string message) : Exception(message);
