namespace Tidymart.Platform.Dialogs;

/// <summary>Holds the game's dialogs for the providers, which exist before the game does.</summary>
internal sealed class DialogHost
{
    public const string MissingText = "There is no screen to show this on.";

    public IProviderDialogs? Dialogs { get; set; }
}
