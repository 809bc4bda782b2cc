using Plumfeld.Core.Storage;

namespace Plumfeld.Analytics.Sdk;

/// <summary>The hub's own corner of the preferences. An absent value reads as 0, false or empty.</summary>
public static class Storage
{
    public const string StoragePrefix = "@QV_ANALYTICS";

    public static string GetKey(string name) => $"{StoragePrefix}/{name}";

    public static int GetInt(string name) => PlayerPrefsWrapper.GetInt(GetKey(name));

    public static void SetInt(string name, int value) => PlayerPrefsWrapper.SetInt(GetKey(name), value);

    public static string GetString(string name) => PlayerPrefsWrapper.GetString(GetKey(name));

    public static void SetString(string name, string value) => PlayerPrefsWrapper.SetString(GetKey(name), value);

    public static bool GetBool(string name) => GetInt(name) != 0;

    public static void SetBoot(string name, bool value) => SetInt(name, value ? 1 : 0);

    public static float GetFloat(string name) => PlayerPrefsWrapper.GetFloat(GetKey(name));

    public static void SetFloat(string name, float value) => PlayerPrefsWrapper.SetFloat(GetKey(name), value);
}
