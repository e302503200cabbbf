using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidymart.Game.Home.Offers;

/// <summary>
/// What the player has been offered and has bought, as saved. Times are ticks of the device's clock, each a stamp set at
/// its now, and each read by its rule whenever it is read, so that a clock set back while the game runs finds it held as a
/// restart would, rather than a year ahead. Every member is a property, and each moment is stored from its field in the
/// place of its property, so that the members are stored in the order declared.
/// </summary>
public sealed class OfferData : IHeldRecord
{
    [JsonInclude]
    [JsonPropertyName(nameof(lastTimeLogin))]
    private long m_LastTimeLogin;

    [JsonInclude]
    [JsonPropertyName(nameof(lastPurchaseTime))]
    private long m_LastPurchaseTime;

    [JsonInclude]
    [JsonPropertyName(nameof(lastTimeGetFreeCoin))]
    private long m_LastTimeGetFreeCoin;

    [JsonInclude]
    [JsonPropertyName(nameof(lastTimeGetRewardedCoin))]
    private long m_LastTimeGetRewardedCoin;

    [JsonInclude]
    [JsonPropertyName(nameof(lastTimeShowOfferPopup))]
    private long m_LastTimeShowOfferPopup;

    public int numDayLogin { get; set; }

    /// <summary>The midnight that began the last counted login day.</summary>
    [JsonIgnore]
    public long lastTimeLogin
    {
        get => MomentRule.Stamp.Read(ref m_LastTimeLogin, DeviceClock.Now);
        set => m_LastTimeLogin = value;
    }

    /// <summary>Never written; stored records have it.</summary>
    [JsonIgnore]
    public long lastPurchaseTime
    {
        get => MomentRule.Stamp.Read(ref m_LastPurchaseTime, DeviceClock.Now);
        set => m_LastPurchaseTime = value;
    }

    [JsonConverter(typeof(KindNumbers))]
    public List<BundleType> purchasedItemList { get; set; } = [];

    /// <summary>When the current window of each bundle that was ever displayed began; read through its rule only.</summary>
    [JsonInclude]
    [JsonPropertyName("lastTimeBundleShow")]
    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    private Dictionary<BundleType, long> BundleShownAt { get; } = [];

    public float biggestPurchased { get; set; }

    /// <summary>The midnight that began the day on which the free coins were last taken.</summary>
    [JsonIgnore]
    public long lastTimeGetFreeCoin
    {
        get => MomentRule.Stamp.Read(ref m_LastTimeGetFreeCoin, DeviceClock.Now);
        set => m_LastTimeGetFreeCoin = value;
    }

    [JsonIgnore]
    public long lastTimeGetRewardedCoin
    {
        get => MomentRule.Stamp.Read(ref m_LastTimeGetRewardedCoin, DeviceClock.Now);
        set => m_LastTimeGetRewardedCoin = value;
    }

    [JsonIgnore]
    public long lastTimeShowOfferPopup
    {
        get => MomentRule.Stamp.Read(ref m_LastTimeShowOfferPopup, DeviceClock.Now);
        set => m_LastTimeShowOfferPopup = value;
    }

    /// <summary>When the current window of a bundle began; 0 for one that was never displayed.</summary>
    public long BundleShown(BundleType kind)
    {
        HoldBundleShown(kind, DeviceClock.Now);
        return BundleShownAt.GetValueOrDefault(kind);
    }

    public void SetBundleShown(BundleType kind, long ticks) => BundleShownAt[kind] = ticks;

    public bool Hold()
    {
        var now = DeviceClock.Now;
        var held = false;
        numDayLogin = CountRule.Days.Held(numDayLogin, ref held);
        held |= MomentRule.Stamp.Hold(ref m_LastTimeLogin, now) | MomentRule.Stamp.Hold(ref m_LastPurchaseTime, now)
            | MomentRule.Stamp.Hold(ref m_LastTimeGetFreeCoin, now) | MomentRule.Stamp.Hold(ref m_LastTimeGetRewardedCoin, now)
            | MomentRule.Stamp.Hold(ref m_LastTimeShowOfferPopup, now);
        foreach (var kind in BundleShownAt.Keys.ToList())
        {
            held |= HoldBundleShown(kind, now);
        }

        return held;
    }

    private bool HoldBundleShown(BundleType kind, DateTime now)
    {
        if (!BundleShownAt.TryGetValue(kind, out var start) || !MomentRule.Stamp.Hold(ref start, now))
        {
            return false;
        }

        BundleShownAt[kind] = start;
        return true;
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
