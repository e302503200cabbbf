using System.Text.Json;
using Tidymart.Platform.Store;

namespace Tidymart.Game.Services.Purchases;

/// <summary>What a store receipt holds: the purchase data, as JSON text, and the store's signature of it.</summary>
public sealed class Receipt(string purchaseData, string signature)
{
    public string PurchaseData => purchaseData;

    public string Signature => signature;

    /// <summary>Null when the text has no readable payload.</summary>
    public static Receipt? Read(string text) =>
        TextOf(text, "Payload") is { } payload
        && TextOf(payload, "json") is { } data
        && TextOf(payload, "signature") is { } signature
            ? new Receipt(data, signature)
            : null;

    /// <summary>
    /// The units bought; one when the receipt does not say so readably, and never more than one purchase sells, since each
    /// unit is granted and saved within the step.
    /// </summary>
    public static int QuantityOf(string text) =>
        Member(Read(text)?.PurchaseData ?? "", "quantity") is { ValueKind: JsonValueKind.Number } number
        && number.TryGetInt32(out var quantity)
            ? Math.Clamp(quantity, 1, Purchase.MaxQuantity)
            : 1;

    private static string? TextOf(string json, string name) =>
        Member(json, name) is { ValueKind: JsonValueKind.String } member ? member.GetString() : null;

    private static JsonElement? Member(string json, string name)
    {
        try
        {
            var root = JsonElement.Parse(json);
            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var member) ? member : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
