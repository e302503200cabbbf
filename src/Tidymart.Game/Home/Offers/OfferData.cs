using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidymart.Game.Home.Offers;

/// <summary>What the player has been offered and has bought, as saved. Times are ticks of the device's clock.</summary>
public sealed class OfferData : IHeldRecord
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

    /// <summary>Every time of the record is a stamp set at the device's now.</summary>
    public bool Hold()
    {
        var now = DeviceClock.Now;
        var held = CountRule.Days.Hold(ref numDayLogin) | MomentRule.Stamp.Hold(ref lastTimeLogin, now) | MomentRule.Stamp.Hold(ref lastPurchaseTime, now)
            | MomentRule.Stamp.Hold(ref lastTimeGetFreeCoin, now) | MomentRule.Stamp.Hold(ref lastTimeGetRewardedCoin, now)
            | MomentRule.Stamp.Hold(ref lastTimeShowOfferPopup, now);
        foreach (var kind in lastTimeBundleShow.Keys.ToList())
        {
            var start = lastTimeBundleShow[kind];
            if (MomentRule.Stamp.Hold(ref start, now))
            {
                (lastTimeBundleShow[kind], held) = (start, true);
            }
        }

        return held;
    }

    /// <summary>Stores kinds by number, where the save store would write their names.</summary>
    private sealed class KindNumbers : JsonConverter<List<BundleType>>
    {
        public override List<BundleType>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<List<BundleType>>(ref reader);

        public override void Write(Utf8JsonWriter writer, List<BundleType> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value);
    }
}
