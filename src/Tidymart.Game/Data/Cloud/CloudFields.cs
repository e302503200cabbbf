/*
 * Names the keys of the cloud document and converts its dates to and from text. DocumentImport
 * looks fields up by these keys and UnsentChanges saves them in its mark, so a renamed key no
 * longer matches stored documents or marks.
 */
using System.Globalization;

namespace Tidymart.Game.Data.Cloud;

/// <summary>The format of the player's cloud document: the names of its fields and the text of its dates.</summary>
public static class CloudFields
{
    public const string Collection = "statistic";

    public const string Level = "level";
    public const string WinStreak = "winstreak";
    public const string Heart = "heart";
    public const string HeartRefill = "heart_refill";
    public const string HeartImmortal = "heart_immortal";
    public const string PiggyCoin = "piggy_coin";
    public const string Star = "star";
    public const string Coin = "coin";
    public const string Music = "music";
    public const string Sound = "sound";
    public const string Vibration = "vibration";
    public const string Language = "language";
    public const string StarAchievement = "star_achievement";
    /// <summary>
    /// An array with one element per BoosterType, in enum value order; a shorter one is rejected
    /// whole.
    /// </summary>
    public const string Booster = "booster";
    public const string BoosterFree = "booster_free";
    public const string BoosterUnlimited = "booster_unlimited";
    public const string Skill = "skill";
    public const string SkillFree = "skill_free";
    public const string Name = "name";
    /// <summary>
    /// UnsentChanges skips this key, so it is never marked as unsent.
    /// </summary>
    public const string Id = "id";
    public const string NameFirstEdit = "name_first_edit";
    public const string EventKeys = "event_keys";
    public const string Avatar = "avatar";
    public const string Frame = "frame";
    public const string UsingProfile = "using_profile";
    public const string Country = "country";

    /// <summary>
    /// With the invariant culture this gives MM/dd/yyyy HH:mm:ss, so fractions of a second are
    /// lost.
    /// </summary>
    private const string DateFormat = "G";

    internal static string ToText(DateTime time) => time.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Null, empty or differently formatted text gives null rather than an exception;
    /// DocumentImport adds the upper limit.
    /// </summary>
    internal static DateTime? ToDate(string? text) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, default, out var time) ? time : null;
}
