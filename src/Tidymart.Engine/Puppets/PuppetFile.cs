/*
 * Holds a puppet description before it is checked, with null or an empty dictionary for what was
 * left out. Over layers one description on another and leaves both unchanged: size, origin and
 * parts are each taken whole from one side, while the dictionaries are joined by key. The result
 * carries no Extends of its own.
 */
using System.Text.Json;

namespace Tidymart.Engine.Puppets;

/// <summary>A puppet.json as it is written; assets/art/puppets/README.md describes the format.</summary>
internal sealed record PuppetFile
{
    public string? Extends { get; init; }

    public float[]? Size { get; init; }

    public float[]? Origin { get; init; }

    public Dictionary<string, float[]> Pictures { get; init; } = [];

    public PartEntry[]? Parts { get; init; }

    public Dictionary<string, Dictionary<string, string?>> Skins { get; init; } = [];

    public Dictionary<string, ClipEntry> Clips { get; init; } = [];

    public Dictionary<string, string> Aliases { get; init; } = [];

    /// <summary>This file, with whatever it leaves out taken from the one that it extends.</summary>
    public PuppetFile Over(PuppetFile basis) => new()
    {
        Size = Size ?? basis.Size,
        Origin = Origin ?? basis.Origin,
        Parts = Parts ?? basis.Parts,
        Pictures = Merge(Pictures, basis.Pictures),
        Skins = Merge(Skins, basis.Skins),
        Clips = Merge(Clips, basis.Clips),
        Aliases = Merge(Aliases, basis.Aliases),
    };

    /// <summary>
    /// UnionBy keeps the first entry of a key, so the own one wins whole: a skin named in both is
    /// replaced, not merged part by part.
    /// </summary>
    private static Dictionary<string, T> Merge<T>(Dictionary<string, T> own, Dictionary<string, T> inherited) =>
        own.UnionBy(inherited, entry => entry.Key).ToDictionary();

    /// <summary>
    /// The defaults leave a part unmoved, at full size and opaque.
    /// </summary>
    internal sealed record PartEntry(
        string Name,
        string? Parent = null,
        float[]? Pivot = null,
        string? Picture = null,
        float X = 0,
        float Y = 0,
        float Turn = 0,
        float Scale = 1,
        float ScaleX = 1,
        float ScaleY = 1,
        float Alpha = 1);

    internal sealed record ClipEntry(
        float Length, Dictionary<string, JsonElement[][]> Keys, Dictionary<string, float>? Events = null);
}
