using Tidymart.Platform;
using Tidymart.Platform.Configuration;

namespace Tidymart.Playtest;

/// <summary>The device and the player that a <see cref="Playthrough"/> starts with.</summary>
public sealed partial record GameSetup
{
    public int Seed { get; init; } = 1;

    /// <summary>The device's clock at the first launch; a Wednesday noon unless set.</summary>
    public DateTime UtcNow { get; init; } = new(2026, 3, 11, 12, 0, 0, DateTimeKind.Utc);

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>A language or region that these leave open is American English, whatever the machine's own is.</summary>
    public Settings Settings { get; init; } = new();

    /// <summary>Folders that are searched for an asset before the game's own, such as those of fixture levels.</summary>
    public IReadOnlyList<string> AssetFolders { get; init; } = [];

    /// <summary>Texts that are added to the assets or replace some, by paths such as "data/shop.json".</summary>
    public Dictionary<string, string> Assets { get; init; } = [];

    /// <summary>The folder to play on, which is then left behind; null for a temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>What the save holds before the first launch, by key.</summary>
    public Dictionary<string, object> Save { get; init; } = [];

    /// <summary>The remote values that differ from the shipped ones, by key.</summary>
    public Dictionary<string, object> Remote { get; init; } = [];

    /// <summary>Runs inside the world before any game code of the first launch, after <see cref="Save"/> was stored.</summary>
    public Action<PlatformServices>? Prepare { get; init; }

    /// <summary>What the first scene holds besides the player's data, in every launch: for testing a piece by itself.</summary>
    public Func<IEnumerable<Node>>? FirstScene { get; init; }
}
