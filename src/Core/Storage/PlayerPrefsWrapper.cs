/*
 * Turns flags, lists, long numbers and dates into the texts and ints that the preferences can
 * hold, and back again. Dates travel as long numbers, and a long number as two ints under two
 * suffixed keys. The store is looked up through the current stage at each call, so nothing here
 * works before that stage has one.
 */
using Plumfeld.Engine;

namespace Plumfeld.Core.Storage;

/// <summary>Keeps flags, lists, long numbers and dates in the preferences, which know only texts and numbers.</summary>
public static class PlayerPrefsWrapper
{
    private const string ListSeparator = "\n";
    private const string True = "1";
    private const string False = "0";
    private const string LowSuffix = "_lowBits";
    private const string HighSuffix = "_highBits";
    private const int HalfBits = 32;

    private static Preferences Preferences => Stage.Current.Get<SaveStore>().Preferences;

    public static bool Exists(string key) => Preferences.Contains(key);

    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Preferences.SetString(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public static int GetInt32(string key, int defaultValue = 0) => GetInt(key, defaultValue);

    public static void SetInt32(string key, int value) => SetInt(key, value);

    public static float GetFloat(string key) => Preferences.GetFloat(key);

    public static void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    /// <summary>
    /// The default is turned into its digit and compared like a stored text, so a missing key gives
    /// the default, while a stored text other than "1" gives false.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) => GetString(key, Digit(defaultValue)) == True;

    public static void SetBool(string key, bool value) => SetString(key, Digit(value));

    public static List<string> GetStringList(string key) =>
        [.. GetString(key).Split(ListSeparator, StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// Each item is followed by a line break, so "a" and "b" become "a\nb\n". Items must be
    /// non-empty and free of line breaks to come back unchanged. A null list leaves the stored one
    /// as it is.
    /// </summary>
    public static void SetStringList(string key, IEnumerable<string>? list)
    {
        if (list is not null)
        {
            SetString(key, string.Concat(list.Select(item => item + ListSeparator)));
        }
    }

    /// <summary>
    /// One character for each flag: "101" reads as true, false, true, and a missing key as an empty
    /// list.
    /// </summary>
    public static List<bool> GetBoolList(string key) => [.. GetString(key).Select(digit => digit != False[0])];

    public static void SetBoolList(string key, IEnumerable<bool> values) =>
        SetString(key, string.Concat(values.Select(Digit)));

    public static long GetInt64(string key, long defaultValue = 0)
    {
        var (low, high) = SplitLong(defaultValue);
        // The cast to uint stops a negative low half from filling the high half with ones:
        // 4294967295 is stored as low -1 and high 0, and would otherwise read as -1.
        return ((long)GetInt(key + HighSuffix, high) << HalfBits) | (uint)GetInt(key + LowSuffix, low);
    }

    public static void SetInt64(string key, long value)
    {
        var (low, high) = SplitLong(value);
        SetInt(key + LowSuffix, low);
        SetInt(key + HighSuffix, high);
    }

    /// <summary>
    /// The low half keeps the bottom 32 bits, whatever sign that gives: 4294967301 splits into 5
    /// and 1.
    /// </summary>
    public static (int Low, int High) SplitLong(long input) => ((int)input, (int)(input >> HalfBits));

    /// <summary>
    /// The binary form carries the kind of the date, local or UTC, along with its ticks.
    /// </summary>
    public static DateTime GetDateTime(string key, DateTime defaultDateTime = default) =>
        DateTime.FromBinary(GetInt64(key, defaultDateTime.ToBinary()));

    public static void SetDateTime(string key, DateTime value) => SetInt64(key, value.ToBinary());

    public static void DeleteKey(string key) => Preferences.Delete(key);

    public static void Clear() => Preferences.Clear();

    private static string Digit(bool value) => value ? True : False;
}
