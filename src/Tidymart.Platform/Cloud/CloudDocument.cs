using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Cloud;

/// <summary>A document as it was read. Anyone may have written it, so a field is only ever tried as a type.</summary>
public sealed class CloudDocument
{
    // Deeper than a field is read, so that one field nested too deep costs only itself; not much deeper, as the walk's
    // cost grows faster than the depth.
    private static readonly JsonDocumentOptions s_WholeDocument = new() { MaxDepth = 256 };

    private readonly Dictionary<string, JsonElement> m_Fields = [];

    internal CloudDocument(string id, string json)
    {
        Id = id;
        IsReadable = ReadFields(json);
    }

    public string Id { get; }

    /// <summary>False when the text is no JSON object, or not one of its fields can be read, as when it is cut short.</summary>
    internal bool IsReadable { get; }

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

    private static bool IsListWithNull(JsonElement element) =>
        element.ValueKind == JsonValueKind.Array && element.EnumerateArray().Any(item => item.ValueKind == JsonValueKind.Null);

    /// <summary>Null when the name holds half a letter (a lone surrogate), which no text can take.</summary>
    private static string? NameOf(JsonProperty field)
    {
        try
        {
            return field.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Keeps each field that can be read; false when there are fields and none of them can.</summary>
    private bool ReadFields(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, s_WholeDocument);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            var unreadable = 0;
            foreach (var field in document.RootElement.EnumerateObject())
            {
                if (NameOf(field) is { } name && StoredJson.IsReadable(field.Value.GetRawText()))
                {
                    m_Fields[name] = field.Value.Clone();
                }
                else
                {
                    unreadable++;
                }
            }

            return m_Fields.Count > 0 || unreadable == 0;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
