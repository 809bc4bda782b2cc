using Plumfeld.Core.Storage;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Analytics.Sdk.Core.Utils;

/// <summary>The maker SDK's corner of the preferences. An absent value reads as 0, false or empty.</summary>
public static class Storage
{
    public static bool Exists(string key) => PlayerPrefsWrapper.Exists(StorageUtils.GetKey(key));

    public static bool GetBool(string key) => GetInt(key) != 0;

    public static void SetBoot(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static int GetInt(string key) => PlayerPrefsWrapper.GetInt(StorageUtils.GetKey(key));

    public static void SetInt(string key, int value) => PlayerPrefsWrapper.SetInt(StorageUtils.GetKey(key), value);

    public static float GetFloat(string key) => PlayerPrefsWrapper.GetFloat(StorageUtils.GetKey(key));

    public static void SetFloat(string key, float value) => PlayerPrefsWrapper.SetFloat(StorageUtils.GetKey(key), value);

    public static string GetString(string key) => PlayerPrefsWrapper.GetString(StorageUtils.GetKey(key));

    public static void SetString(string key, string value) =>
        PlayerPrefsWrapper.SetString(StorageUtils.GetKey(key), value);

    /// <summary>
    /// Keeps a value that cannot be read under a key of its own, so that the owner can start afresh without losing it.
    /// </summary>
    /// <returns>The key it was moved to.</returns>
    public static string SetAside(string key, string reason)
    {
        var aside = $"{key}.unreadable-{Stage.Current.Host.Clock.UtcNow:yyyyMMddTHHmmssfff}";
        SetString(aside, GetString(key));
        PlayerPrefsWrapper.DeleteKey(StorageUtils.GetKey(key));
        Log.Warning($"The stored {StorageUtils.GetKey(key)} cannot be read ({reason}); it is kept as {aside}.");
        return aside;
    }
}
