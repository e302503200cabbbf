using System.Drawing;
using Tidymart.Platform.Configuration;

namespace Tidymart.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="WindowSize">Null for a size that fits the monitor.</param>
/// <param name="Build">Null for the one in the settings.</param>
public sealed record LaunchOptions(string DataFolder, Size? WindowSize, BuildKind? Build)
{
    /// <summary>The folder of levels to edit, in place of playing the game.</summary>
    public string? LevelsToEdit { get; init; }

    /// <summary>The folder of Plumstall's levels to edit, in place of playing the game.</summary>
    public string? PlumstallToEdit { get; init; }

    /// <summary>Whether a start that cannot go on is also told in a message box, which waits for the user.</summary>
    public bool ShowsMessageBox { get; init; } = true;
}
