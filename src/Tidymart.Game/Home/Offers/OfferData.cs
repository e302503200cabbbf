using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidymart.Game.Home.Offers;

/// <summary>What the player has been offered and has bought, as saved. Times are ticks of the device's clock.</summary>
public sealed class OfferData
{
    public int numDayLogin;

    /// <summary>The midnight that began the last counted login day.</summary>
    public long lastTimeLogin;

    /// <summary>Never written; stored records have it.</summary>
    public long lastPurchaseTime;

    [JsonConverter(typeof(KindNumbers))]
    public List<BundleType> purchasedItemList = [];

    /// <summary>When the current window of each bundle that was ever displayed began.</summary>
    public Dictionary<BundleType, long> lastTimeBundleShow = [];

    public float biggestPurchased;

    /// <summary>The midnight that began the day on which the free coins were last taken.</summary>
    public long lastTimeGetFreeCoin;

    public long lastTimeGetRewardedCoin;
    public long lastTimeShowOfferPopup;

    /// <summary>Stores kinds by number, where the save store would write their names.</summary>
    private sealed class KindNumbers : JsonConverter<List<BundleType>>
    {
        public override List<BundleType>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<List<BundleType>>(ref reader);

        public override void Write(Utf8JsonWriter writer, List<BundleType> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value);
    }
}
