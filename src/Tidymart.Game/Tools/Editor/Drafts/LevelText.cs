/*
 * Writes a level record as JSON text with a fixed layout. The record becomes a node tree, a
 * default ledge height and empty lists are dropped, and Member and Value call each other to write
 * what is left.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Tools.Editor.Drafts;

/// <summary>Lays a level's JSON out for small diffs: the settings first, then a line to each list entry.</summary>
internal static class LevelText
{
    private static readonly JsonSerializerOptions s_Options =
        new(Json.Options) { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static string Of(BaseLevelData level)
    {
        // The run-time type is passed because serialising as BaseLevelData would leave out the
        // fields of the derived record.
        var fields = JsonSerializer.SerializeToNode(level, level.GetType(), s_Options)!.AsObject();
        if (level is LevelData { boundPos: LevelData.DefaultBoundPos })
        {
            fields.Remove(nameof(LevelData.boundPos));
        }

        // False sorts before true, so lists come last; the sort is stable and otherwise keeps the
        // serialised order.
        var lines = fields
            .Where(field => field.Value is not JsonArray { Count: 0 })
            .OrderBy(field => field.Value is JsonArray)
            .Select(field => $"  {Member(field)}");
        return $"{{\n{string.Join(",\n", lines)}\n}}\n";
    }

    private static string Member(KeyValuePair<string, JsonNode?> field) => $"\"{field.Key}\": {Value(field.Value!)}";

    private static string Value(JsonNode node) => node switch
    {
        JsonArray entries => $"[\n{string.Join(",\n", entries.Select(entry => $"    {Value(entry!)}"))}\n  ]",
        JsonObject fields => $"{{{string.Join(", ", fields.Select(Member))}}}",
        _ => node.ToJsonString(),
    };
}
