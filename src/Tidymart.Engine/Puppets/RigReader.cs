/*
 * Loads a puppet's JSON file and checks it while building the rig. Read first follows the chain of
 * extended files, gathering pictures and merging entries, then numbers the parts by name. Only
 * then does it build parts, skins and clips, since these look names up in the two dictionaries
 * filled before. A misfit found on the way ends the reading with an AssetException that names the
 * field. An instance serves a single Read: the puppet's name stays in m_FilesRead, so a second
 * call is refused.
 */
using System.Text.Json;
using SkiaSharp;

namespace Tidymart.Engine.Puppets;

/// <summary>Turns a puppet's file, and those that it extends, into a <see cref="Rig"/>, refusing whatever does not fit.</summary>
internal sealed class RigReader(string name)
{
    private readonly Dictionary<string, Rig.Cutout> m_Cutouts = [];
    private readonly Dictionary<string, int> m_PartIndices = [];
    private readonly HashSet<string> m_FilesRead = [];

    /// <exception cref="AssetException">A file is missing or wrong.</exception>
    public Rig Read()
    {
        var file = ReadFile(name);
        var entries = file.Parts ?? throw Fault("parts", "missing");
        // Parts get their indices before ReadPart runs, so a part may name a parent that stands
        // later in the list.
        foreach (var entry in entries)
        {
            if (!m_PartIndices.TryAdd(entry.Name, m_PartIndices.Count))
            {
                throw Fault("parts", $"two are named {entry.Name}");
            }
        }

        var size = Point(file.Size, "size");
        var parts = Array.ConvertAll(entries, ReadPart);
        // Without an origin, the middle is taken: a size of [200, 300] gives (100, 150). The sort
        // by depth puts parents before their children and, being stable, leaves parts of equal
        // depth in list order.
        return new Rig(
            size is { X: > 0, Y: > 0 } ? size : throw Fault("size", "must be above 0"),
            file.Origin is null ? size / 2 : Point(file.Origin, "origin"),
            parts,
            [.. Enumerable.Range(0, parts.Length).OrderBy(index => DepthOf(index, parts))],
            file.Skins.ToDictionary(skin => skin.Key, skin => ReadSkin(skin.Value, $"skins.{skin.Key}")),
            ReadClips(file));
    }

    private static string PathOf(string puppet) => $"art/puppets/{puppet}/puppet.json";

    private PuppetFile ReadFile(string puppet)
    {
        // A name that comes up again, as when a extends b and b extends a, would otherwise recurse
        // without end.
        if (!m_FilesRead.Add(puppet))
        {
            throw Fault("extends", $"{puppet} extends itself");
        }

        var file = Assets.Load<PuppetFile>(PathOf(puppet));
        // The extending file is read before its basis, so its picture and corner win over a basis
        // picture of the same name. Artwork is sought in the folder of the puppet that lists it.
        foreach (var (picture, corner) in file.Pictures.Where(picture => !m_Cutouts.ContainsKey(picture.Key)))
        {
            m_Cutouts[picture] = ReadCutout($"puppets/{puppet}/{picture}", corner, $"pictures.{picture}");
        }

        return file.Extends is { } basis ? file.Over(ReadFile(basis)) : file;
    }

    private Rig.Cutout ReadCutout(string id, float[] corner, string field)
    {
        var artwork = ArtLibrary.Current.Get(id);
        var at = Point(corner, field);
        return artwork.IsMissing
            ? throw Fault(field, "no such file")
            : new Rig.Cutout(artwork, SKRect.Create(at.X, at.Y, artwork.Size.X, artwork.Size.Y));
    }

    private Rig.Part ReadPart(PuppetFile.PartEntry part)
    {
        var field = $"parts.{part.Name}";
        var cutout = CutoutNamed(part.Picture, field);
        return new Rig.Part(
            part.Parent is null ? Rig.NoParent : PartNamed(part.Parent, field),
            part.Pivot is null ? Vector2.Zero : Point(part.Pivot, $"{field}.pivot"),
            new PartPose(part.X, part.Y, part.Turn, part.Scale, part.ScaleX, part.ScaleY, part.Alpha, cutout));
    }

    /// <summary>
    /// Counts the parts from this one up to its root, both included: a hand on an arm on a body has
    /// depth 3. A chain without a circle cannot be longer than the number of parts, so a higher
    /// count proves one.
    /// </summary>
    private int DepthOf(int index, Rig.Part[] parts)
    {
        var depth = 0;
        for (; index != Rig.NoParent; index = parts[index].Parent)
        {
            if (++depth > parts.Length)
            {
                throw Fault("parts", "their parents form a circle");
            }
        }

        return depth;
    }

    private (int, Rig.Cutout?)[] ReadSkin(Dictionary<string, string?> skin, string field) =>
        [.. skin.Select(entry => (PartNamed(entry.Key, field), CutoutNamed(entry.Value, field)))];

    /// <summary>
    /// Aliases are resolved in turn, so one may point to an alias added before it. The copy differs
    /// in name only and shares its channels and events with the target.
    /// </summary>
    private Dictionary<string, Clip> ReadClips(PuppetFile file)
    {
        var clips = file.Clips.ToDictionary(clip => clip.Key, clip => ReadClip(clip.Key, clip.Value));
        foreach (var (alias, target) in file.Aliases)
        {
            var clip = clips.GetValueOrDefault(target) ?? throw Fault($"aliases.{alias}", $"no clip {target}");
            clips[alias] = clip with { Name = alias };
        }

        return clips;
    }

    private Clip ReadClip(string clipName, PuppetFile.ClipEntry clip)
    {
        var field = $"clips.{clipName}";
        if (clip.Length < Time.StepSeconds)
        {
            throw Fault(field, "shorter than a step");
        }

        (string Name, float Time)[] events = [.. (clip.Events ?? []).OrderBy(at => at.Value).Select(at => (at.Key, at.Value))];
        // Times are sorted by now; an event at 0 is refused, one exactly at the clip's length is
        // allowed.
        if (events.Any(at => at.Time <= 0 || at.Time > clip.Length))
        {
            throw Fault($"{field}.events", "must come after the start and by the end");
        }

        var channels = clip.Keys.Select(keys => ReadChannel(keys.Key, keys.Value, clip.Length, $"{field}.{keys.Key}"));
        return new Clip(clipName, clip.Length, [.. channels], events);
    }

    private Channel ReadChannel(string target, JsonElement[][] entries, float length, string field)
    {
        if (target.Split('.') is not [var part, var word]
            || !Enum.TryParse(word, ignoreCase: true, out Channel.Property property))
        {
            throw Fault(field, "not a part's property");
        }

        var keys = Array.ConvertAll(entries, entry => ReadKey(entry, property, field));
        // Rejects an empty list too. Each key is paired with its successor and must be strictly
        // earlier: times 0, 0.5, 0.5 fail at the second pair.
        return keys is [{ Time: >= 0 }, ..] && keys[^1].Time <= length && keys.Zip(keys[1..]).All(IsInOrder)
            ? new Channel(PartNamed(part, field), property, keys)
            : throw Fault(field, "needs keys in order of time, within the clip's length");

        static bool IsInOrder((Channel.Key Earlier, Channel.Key Later) pair) => pair.Earlier.Time < pair.Later.Time;
    }

    /// <summary>
    /// A picture key has exactly two items and cannot be eased; its value of 0 is a filler. Other
    /// keys ease with InOutSine unless a third item names a curve.
    /// </summary>
    private Channel.Key ReadKey(JsonElement[] key, Channel.Property property, string field) => (property, key) switch
    {
        (Channel.Property.Picture, [{ ValueKind: JsonValueKind.Number } time, var picture])
            when picture.ValueKind is JsonValueKind.String or JsonValueKind.Null =>
            new(time.GetSingle(), 0, CutoutNamed(picture.GetString(), field), Ease.Linear),
        (not Channel.Property.Picture, [{ ValueKind: JsonValueKind.Number } time, { ValueKind: JsonValueKind.Number } value, ..])
            when key.Length <= 3 =>
            new(time.GetSingle(), value.GetSingle(), null, key.Length == 3 ? CurveNamed(key[2], field) : Ease.InOutSine),
        _ => throw Fault(field, "a key is [time, number], [time, number, ease] or [time, picture]"),
    };

    /// <summary>
    /// Finds the curve by reflection, so the names in puppet files are those of Ease's public
    /// properties, case included; renaming a property there breaks the files that use it.
    /// </summary>
    private Curve CurveNamed(JsonElement ease, string field) =>
        typeof(Ease).GetProperty(ease.ToString())?.GetValue(null) as Curve ?? throw Fault(field, $"no ease {ease}");

    private int PartNamed(string part, string field) =>
        m_PartIndices.TryGetValue(part, out var index) ? index : throw Fault(field, $"no part {part}");

    /// <summary>
    /// Null is a valid answer, meaning no picture; only a name that is not in m_Cutouts is a fault.
    /// </summary>
    private Rig.Cutout? CutoutNamed(string? picture, string field) =>
        picture is null ? null : m_Cutouts.GetValueOrDefault(picture) ?? throw Fault(field, $"no picture {picture}");

    private Vector2 Point(float[]? pair, string field) =>
        pair is [var x, var y] ? new Vector2(x, y) : throw Fault(field, "must be [x, y]");

    private AssetException Fault(string field, string problem) => new(PathOf(name), $"{field}: {problem}");
}
