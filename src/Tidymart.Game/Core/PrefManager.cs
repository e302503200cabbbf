/*
 * Keeps typed values as text in the platform's preference store: a boolean becomes the integer 1
 * or 0, and an integer becomes culture-independent digits.
 */
using System.Globalization;
using Tidymart.Platform;
using Tidymart.Platform.Preferences;

namespace Tidymart.Game.Core;

/// <summary>Typed access to the few preferences that are kept apart from the save.</summary>
public static class PrefManager
{
    private static IPreferenceStore Store => PlatformServices.Current.Preferences;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void Clear() => Store.Clear();

    public static void SetString(string key, string val) => Store.SetString(key, val);

    public static string GetString(string key, string def = "") => Store.GetString(key, def);

    public static void SetInt(string key, int val) => SetString(key, val.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Text that is no int, or overflows one as 3000000000 does, gives defVal instead of throwing.
    /// </summary>
    public static int GetInt(string key, int defVal = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : defVal;

    public static void SetBool(string key, bool val) => SetInt(key, val ? 1 : 0);

    /// <summary>
    /// Only 1 reads as true; a stored 2 is false even when def is true.
    /// </summary>
    public static bool GetBool(string key, bool def = false) => GetInt(key, def ? 1 : 0) == 1;
}
