using System.Security.Cryptography;
using System.Text;
using Plumfeld.Analytics.Sdk.Core.Utils;
using Plumfeld.Engine;

namespace Plumfeld.Analytics.Sdk.Props;

/// <summary>
/// The install's identifier, kept in a file so that it survives a wipe of the preferences, and the device identifier
/// derived from it. Nothing is read from the hardware, and a computer has no advertising identifier.
/// </summary>
public sealed class DeviceIdsPropsProvider
{
    public const string StoragePrefix = "DP_IDS";
    public const string kIdfa = "IDFA";
    public const string kIdfm = "IDFM";

    private const int IdentifierBytes = 16;

    public string? Idfa { get; private set; }
    public string? Idfv { get; private set; }
    public string? Idfm { get; private set; }

    public static string GetStorageKey(string key) => $"{StoragePrefix}/{key}";

    /// <summary>Starts a new identifier when the file is missing, or cannot be read and is set aside. A folder that
    /// takes no file leaves the new one in memory for the run, and the next start tries again.</summary>
    /// <param name="isStrict">Would forbid a lookup of the advertising identifier: a computer has none to look up.</param>
    public void CollectProps(bool isStrict)
    {
        CollectIdfm();
        Idfv = Derive(Idfm!);
        CollectIdfa();
    }

    /// <summary>An identifier that an earlier install stored, if any. No lookup is made, strict or not.</summary>
    public string GetIdfa()
    {
        if (string.IsNullOrEmpty(Idfa))
        {
            CollectIdfa();
        }

        return Idfa ?? "";
    }

    private void CollectIdfm()
    {
        Idfm = Read(GetStorageKey(kIdfm));
        if (string.IsNullOrEmpty(Idfm))
        {
            Idfm = Stage.Current.Host.NewIdentifier().ToString("D");
            FileStorage.SetValue(GetStorageKey(kIdfm), Idfm);
        }
    }

    private void CollectIdfa()
    {
        Idfa = Read(GetStorageKey(kIdfa));
    }

    private static string? Read(string key)
    {
        try
        {
            return FileStorage.GetValue(key);
        }
        catch (InvalidDataException exception)
        {
            FileStorage.SetAside(key, exception.Message);
            return null;
        }
    }

    // Stable for the install, and tells nothing of it: a hash of the install's identifier in a GUID's form.
    private static string Derive(string idfm) =>
        new Guid(SHA256.HashData(Encoding.UTF8.GetBytes("idfv/" + idfm)).AsSpan(0, IdentifierBytes)).ToString("D");
}
