using Serilog;

namespace Tidymart.Engine;

/// <summary>Everything that a <see cref="World"/> takes from outside.</summary>
public sealed record WorldOptions
{
    /// <summary>The seed of the random source; the same seed, clock and input give the same game.</summary>
    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>The device's wall clock, time zone and monotonic counter.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ILogger Logger { get; init; } = Serilog.Core.Logger.None;

    /// <summary>The folders searched for an asset, in order.</summary>
    public IReadOnlyList<string> AssetFolders { get; init; } = [Path.Combine(AppContext.BaseDirectory, "assets")];
}
