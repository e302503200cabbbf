using Serilog;

namespace Tidymart.Engine;

/// <summary>Everything that a <see cref="World"/> takes from outside.</summary>
public sealed record WorldOptions
{
    /// <summary>The seed of the random source; the same seed, clock and input give the same game.</summary>
    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>The device's wall clock, time zone and monotonic counter.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Where the world's lines go. Only the engine reads it, so that every line is written through <see cref="Log"/>, its
    /// values quoted: a logger in other hands would write an outside text as it stands.
    /// </summary>
    public ILogger Logger { internal get; init; } = Serilog.Core.Logger.None;

    /// <summary>The folders searched for an asset, in order.</summary>
    public IReadOnlyList<string> AssetFolders { get; init; } = [Path.Combine(AppContext.BaseDirectory, "assets")];
}
