namespace Plumfeld.Analytics.Sdk.Core.Utils;

/// <summary>Names the maker SDK's keys, so that they never mix with the app's own.</summary>
public static class StorageUtils
{
    public const string StoragePrefix = "@VENDRAL_SDK";

    public static string GetKey(string key) => $"{StoragePrefix}/{key}";
}
