/*
 * Pins down the results of the small text, bit, date, shuffle and clock helpers. Most tests are
 * tables of input and expected output that call a static helper directly. The rows sit at the
 * edges where a helper changes its behaviour, such as a limit, a rounding or an input it refuses.
 * Only the test of the day's end needs a world of its own, because that helper reads the current
 * clock and time zone.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Displays;
using Tidymart.Playtest;
using Tidymart.Tests.Engine;
using Bitmask = Tidymart.Game.Core.FastMath.Bitmask;

namespace Tidymart.Tests.Core;

public sealed class HelperTests : EngineTest
{
    /// <summary>
    /// The brief form cuts and never rounds up: 999,999 is 999K, not 1M. A negative number has no
    /// grouped form and gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(1005, "1,005", "1K")]
    [InlineData(999_999, "999,999", "999K")]
    [InlineData(1_234_567, "1,234,567", "1M")]
    [InlineData(1_000_000_000, "1,000,000,000", "1B")]
    [InlineData(-3, "", "-3")]
    public void Amounts(long number, string grouped, string brief) =>
        Assert.Equal((grouped, brief), (StringUtility.StandardNumber(number), StringUtility.NumberToShortString(number)));

    /// <summary>
    /// A negative time counts as zero. The two StringUtility forms take 3599.9999 for a full hour
    /// but leave 59.4 at 59, while the Stringify form cuts 3599.9999 to 59m 59s. 90061 seconds are
    /// 1 day, 1 hour, 1 minute and 1 second.
    /// </summary>
    [Theory]
    [InlineData(-0.004, "0:00", "0:00", "00m 00s")]
    [InlineData(59.4, "0:59", "0:59", "00m 59s")]
    [InlineData(3599.9999, "1:00:00", "1h00m", "59m 59s")]
    [InlineData(86399, "23:59:59", "23h59m", "23h 59m")]
    [InlineData(90061, "1d01h", "1d01h", "01d 01h")]
    public void Countdowns(double seconds, string full, string brief, string twoUnits)
    {
        Assert.Equal((full, brief), (StringUtility.ConvertIntToTimeStr(seconds), StringUtility.ConvertIntToShortStr(seconds)));
        Assert.Equal(twoUnits, Stringify.GetTimeLeftInString(TimeSpan.FromSeconds(seconds)));
    }

    /// <summary>
    /// A blank or a hyphen starts a new word, an underscore does not. Capitals already there stay,
    /// and the accented first letter is left as it is.
    /// </summary>
    [Theory]
    [InlineData("coin spread", "Coin Spread")]
    [InlineData("combo_max", "Combo_max")]
    [InlineData("in-game MUSIC 2x", "In-Game MUSIC 2x")]
    [InlineData("élan vital", "élan Vital")]
    public void Words_start_with_a_capital(string words, string capitalised) =>
        Assert.Equal(capitalised, Stringify.CapitalizeEachWord(words));

    [Fact]
    public void A_list_reads_with_a_comma_after_every_element() =>
        Assert.Equal(
            ("1, 2, 3, ", "", "a, , "),
            (Stringify.ToString([1, 2, 3]), Stringify.ToString<int>([]), Stringify.ToString<object?>(["a", null])));

    /// <summary>
    /// Parts compare as numbers, so 10 beats 9 and 02 equals 2. With equal parts the shorter
    /// version is the lower one. In "2.x" the first part already decides, so the x is never parsed.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.2", "1.2.0", -1)]
    [InlineData("1.02", "1.2", 0)]
    [InlineData("2.x", "1.0", 1)]
    [InlineData("", "", 0)]
    public void Versions(string first, string second, int order) =>
        Assert.Equal(order, StringUtility.CompareVersion(first, second));

    [Fact]
    public void A_version_that_is_no_number_is_a_format_error() =>
        Assert.Throws<FormatException>(() => StringUtility.CompareVersion("1.", "1.0"));

    /// <summary>
    /// The limit is inclusive: "Đặng Văn 123456789" has 18 characters and passes, "Kingfisher
    /// 12345678" has 19 and fails.
    /// </summary>
    [Theory]
    [InlineData("Owl 07", true)]
    [InlineData("", true)]
    [InlineData("Sea_Urchin", false)]
    [InlineData("Hi!", false)]
    [InlineData("Đặng Văn 123456789", true)]
    [InlineData("Kingfisher 12345678", false)]
    public void Names_are_letters_digits_and_blanks_up_to_eighteen(string name, bool isValid) =>
        Assert.Equal(isValid, StringUtility.CheckValidName(name));

    [Fact]
    public void Flags_count_positions_modulo_32_and_print_without_leading_zeros()
    {
        Assert.Equal(("101", "0", 32), (Bitmask.ToString(5), Bitmask.ToString(0), Bitmask.ToString(-1).Length));
        // Position 33 wraps to 1, so OnBit(0, 33) gives 2. OffBit(6, 1) turns 110 into 100, which
        // is 4.
        Assert.Equal((2, 32, 4), (Bitmask.OnBit(0, 33), Bitmask.GetOnBitAmount(-1), Bitmask.OffBit(6, 1)));
        Assert.Equal((true, 0), (Bitmask.IsOnBit(int.MinValue, 31), Bitmask.GetBit(5, 33)));
    }

    [Fact]
    public void Chance_dates_and_screen_blends_keep_to_their_ends()
    {
        Assert.All(Enumerable.Range(0, 200), _ => Assert.True(!FastMath.GachaSucceeded(0) && FastMath.GachaSucceeded(1)));
        var (morning, evening) = (new DateTime(2026, 1, 31, 0, 1, 0), new DateTime(2026, 1, 31, 23, 59, 0));
        var nextMonth = new DateTime(2026, 2, 1);
        Assert.Equal((0, -1), (FastMath.DMYComparison(morning, evening), FastMath.DMYComparison(evening, nextMonth)));
        Assert.Equal((0, 1), (FastMath.MYComparison(morning, evening), FastMath.MYComparison(nextMonth, evening)));

        var canvas = new CanvasSetups(aspectRange: new(0.5f, 1), matchRange: new(0.25f, 1));
        // The aspect is clamped to 0.5 to 1 and then mapped onto 0.25 to 1: 0.75 lies halfway,
        // which gives 0.625.
        Assert.Equal([0.25f, 0.25f, 0.625f, 1, 1], new[] { 0.1f, 0.5f, 0.75f, 1, 3 }.Select(canvas.GetMatch));
    }

    [Fact]
    public void Shuffles_reorder_only_their_range_and_lose_nothing()
    {
        var sorted = Enumerable.Range(0, 30).ToList();
        var partly = sorted.ToList();
        // Both ends are included: positions 10 to 19 may move, and the ten before and ten after
        // must stay.
        FastMath.ShuffleSublist(partly, 10, 19);

        Assert.Equal([.. sorted[..10], .. sorted[20..]], [.. partly[..10], .. partly[20..]]);
        Assert.Equal(sorted, FastMath.ShuffleWithProbability([.. sorted], 0));
        Assert.Empty(FastMath.GetRandomizedOrderList(4, 3));
        Assert.All([partly, FastMath.GetRandomizedOrderList(0, 29), FastMath.ShuffleWithProbability([.. sorted], 1)], shuffled =>
        {
            Assert.NotEqual(sorted, shuffled);
            Assert.Equal(sorted, shuffled.Order());
        });
    }

    [Theory]
    [InlineData(0, 86400)]
    [InlineData(86399.5, 0)]
    public void The_day_ends_at_local_midnight(double secondOfDay, long secondsLeft)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(7), "East", "East");
        // 17:00 UTC is midnight in the zone seven hours ahead, so secondOfDay counts from the
        // start of a local day. At 86399.5 the remaining half second is cut to 0.
        var midnight = new DateTime(2026, 3, 11, 17, 0, 0, DateTimeKind.Utc);
        using var world = new World(new WorldOptions { Clock = new TestClock(midnight.AddSeconds(secondOfDay), zone) });
        using var scope = world.Enter();

        Assert.Equal(secondsLeft, Utils.GetSecondToEndDay());
    }

    [Theory]
    [InlineData("Android OS 9 / API-28 (build)", 30)]
    [InlineData("Android OS 10 / API-29 (build)", 60)]
    [InlineData("Linux", 30)]
    public void Old_systems_get_the_lower_frame_rate(string system, int rate) =>
        Assert.Equal(rate, Utils.TargetFrameRateFor(system));
}
