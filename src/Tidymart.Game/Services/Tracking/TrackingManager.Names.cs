/*
 * Holds the texts that tracking calls use as event names and, in the second group, as parameter
 * keys. It has no logic: a caller passes one constant as the event's name and others as the keys
 * of its MParameter values. What matters outside the game is the text, so a constant may be
 * renamed freely, but a changed value starts a new name in the reports.
 */
namespace Tidymart.Game.Services.Tracking;

// The names of the game's own events, and then of parameters. Dashboards rely on them.
public static partial class TrackingManager
{
    public const string FIRST_OPEN = "first_open";
    public const string LEVEL_START = "level_start";
    public const string LEVEL_WIN = "level_win";
    public const string LEVEL_LOSE = "level_lose";
    public const string USE_SKILL = "use_skill";
    public const string USE_BOOSTER = "use_booster";
    public const string USE_REVIVE = "use_revive";
    public const string RESOURCES_PER_LEVEL = "resources_per_level";
    public const string INIT_AD = "init_ad";
    public const string AD_IMPRESSION = "ad_impression";

    public const string LEVEL = "level";
    public const string AVERAGE_PLAYTIME = "average_playtime";
    public const string SKILL = "skill";
    public const string BOOSTER = "booster";
    public const string GOLD = "gold";
    public const string LOSE_TYPE = "lose_type";
    public const string PLACEMENT = "placement";
    public const string ERROR_MESSAGE = "errormsg";
    public const string AD_PLATFORM = "ad_platform";
    public const string AD_SOURCE = "ad_source";
    /// <summary>
    /// The text sent is "ad_unit_name", which differs from the constant's own name.
    /// </summary>
    public const string AD_UNIT_ID = "ad_unit_name";
    public const string AD_FORMAT = "ad_format";
    public const string VALUE = "value";
    public const string CURRENCY = "currency";
}
