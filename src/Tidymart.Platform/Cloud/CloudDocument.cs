using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Cloud;

/// <summary>A document as it was read. Anyone may have written it, so a field is only ever tried as a type.</summary>
public sealed class CloudDocument
{
    private readonly Dictionary<string, JsonElement> m_Fields;

    internal CloudDocument(string id, string? json)
    {
        Id = id;
        Exists = json is not null;
        m_Fields = json is not null && StoredJson.TryRead<Dictionary<string, JsonElement>>(json, out var fields) ? fields : [];
    }

    public string Id { get; }

    public bool Exists { get; }

    public bool Contains(string field) => m_Fields.ContainsKey(field);

    /// <summary>False when the field is missing, null, of another type, or a list with a null in it.</summary>
    public bool TryGet<T>(string field, [NotNullWhen(true)] out T? value)
    {
        value = default;
        return m_Fields.TryGetValue(field, out var element)
            && !IsListWithNull(element)
            && StoredJson.TryRead(element.GetRawText(), out value);
    }

    public T Get<T>(string field, T fallback) => TryGet<T>(field, out var value) ? value : fallback;

    internal string ToJsonWith(CloudDocument changes)
    {
        var merged = new Dictionary<string, JsonElement>(m_Fields);
        foreach (var (field, value) in changes.m_Fields)
        {
            merged[field] = value;
        }

        return StoredJson.Write(merged);
    }

    private static bool IsListWithNull(JsonElement element) =>
        element.ValueKind == JsonValueKind.Array && element.EnumerateArray().Any(item => item.ValueKind == JsonValueKind.Null);
}
