/*
 * Loads three JSON files into one checked set of records and lists that set as text. Load reads
 * the versions first, since both platform records are handed that same version object, then adds
 * the two Android passwords from the environment lookup and runs BuildRecordsCheck over the whole.
 * Read turns away a file with a password-like member before deserializing it. A missing file, bad
 * JSON, a password or a fault ends in a ToolException, so a caller gets records that passed the
 * checks or none.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Plumfeld.Data;

namespace Plumfeld.Tools.Build;

/// <summary>
/// The records of the store builds, from a folder of the project: <c>version.json</c>, <c>android.json</c> and
/// <c>ios.json</c>. The versions to build are the app's own; the passwords come from the environment.
/// </summary>
public sealed record BuildRecords(AppVersionData Version, GPPlatformBuildSettings Android, IOSPlatformBuildSettings Ios)
{
    public const string VersionFile = "version.json";
    public const string AndroidFile = "android.json";
    public const string IosFile = "ios.json";

    // The names of members that hold passwords: whatever their value, such a member does not belong in a file.
    private static readonly string[] SecretNames = ["pass", "password", "secret", "token"];

    /// <exception cref="ToolException">A file is missing, unreadable or holds a password, or a record is not sound.</exception>
    public static BuildRecords Load(string folder, Func<string, string?> environment)
    {
        var version = Read(folder, VersionFile, BuildJson.Default.AppVersionData);
        // The copy fills in what android.json does not supply: the serializer ignores these
        // members, which would otherwise keep their defaults, two unset secrets and a fresh
        // AppVersionData. A variable that is not set does not stop the load; the secret lists as
        // unset, and its Reveal throws.
        var android = Read(folder, AndroidFile, BuildJson.Default.GPPlatformBuildSettings) with
        {
            AppVersionData = version,
            KeyAliasPass = Secret.From(GPPlatformBuildSettings.KeyAliasPassVariable, environment),
            KeystorePass = Secret.From(GPPlatformBuildSettings.KeystorePassVariable, environment),
        };
        var ios = Read(folder, IosFile, BuildJson.Default.IOSPlatformBuildSettings) with { AppVersionData = version };

        var records = new BuildRecords(version, android, ios);
        // Faults is lazy; ToList runs it to its end, so that one exception tells of every fault
        // found, joined by semicolons, and not just of the first.
        var faults = BuildRecordsCheck.Faults(records).ToList();
        return faults.Count == 0 ? records : throw new ToolException($"{folder}: {string.Join("; ", faults)}");
    }

    private static T Read<T>(string folder, string name, JsonTypeInfo<T> shape)
    {
        var file = Path.Combine(folder, name);
        if (!File.Exists(file))
        {
            throw new ToolException($"{file}: no such file");
        }

        try
        {
            var text = File.ReadAllText(file);
            // Must come before the deserializing, so that a password is answered with the variable
            // to set and not with whatever the serializer makes of the member.
            RefuseSecrets(file, text);
            // A file that holds just null deserializes to null and is refused here; an array or a
            // number fails inside the serializer with a JsonException.
            return JsonSerializer.Deserialize(text, shape) ?? throw new ToolException($"{file}: expected an object");
        }
        catch (JsonException error)
        {
            // The reader's message names the place, never the text that stands there.
            throw new ToolException($"{file}: {error.Message}");
        }
    }

    private static void RefuseSecrets(string file, string text)
    {
        using var document = JsonDocument.Parse(text);
        // EnumerateObject throws on a root that is not an object, so such a file is passed over
        // here and left for Deserialize in Read to report.
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        foreach (var member in document.RootElement.EnumerateObject())
        {
            // Looks at the end of the name in any case: KeystorePass and storePassword are
            // refused, while KeyAliasName is not.
            if (SecretNames.Any(secret => member.Name.EndsWith(secret, StringComparison.OrdinalIgnoreCase)))
            {
                throw new ToolException($"{file}: '{member.Name}' is a password, which is never kept in a file; "
                    + $"remove it and set {VariableFor(member.Name)} instead");
            }
        }
    }

    /// <summary>
    /// Ignores case as the search in RefuseSecrets does, so a member written keystorepass still
    /// gets the right variable. Names other than these two get the general phrase.
    /// </summary>
    private static string VariableFor(string member) =>
        member.Equals(nameof(GPPlatformBuildSettings.KeyAliasPass), StringComparison.OrdinalIgnoreCase)
            ? GPPlatformBuildSettings.KeyAliasPassVariable
            : member.Equals(nameof(GPPlatformBuildSettings.KeystorePass), StringComparison.OrdinalIgnoreCase)
                ? GPPlatformBuildSettings.KeystorePassVariable
                : "a variable of the environment";

    /// <summary>The records field by field, in their order, with the passwords shown only as set or unset.</summary>
    public IEnumerable<string> Lines()
    {
        // The listing is spelled out by hand: a property added to one of the records stays out of
        // it until it gets a line here.
        yield return $"version (the app's own, {AppVersion.Current})";
        yield return Field(nameof(Version.BundleVersionAndoid), Version.BundleVersionAndoid);
        yield return Field(nameof(Version.BundleVersionIOS), Version.BundleVersionIOS);
        yield return Field(nameof(Version.SavedBundleVersionAndoid), Version.SavedBundleVersionAndoid);
        yield return Field(nameof(Version.SavedBundleVersionIos), Version.SavedBundleVersionIos);
        yield return "android";
        foreach (var line in Platform(Android))
        {
            yield return line;
        }

        yield return Field(nameof(Android.KeystoreName), Android.KeystoreName);
        yield return Field(nameof(Android.KeyAliasPass), Android.KeyAliasPass);
        yield return Field(nameof(Android.KeyAliasName), Android.KeyAliasName);
        yield return Field(nameof(Android.KeystorePass), Android.KeystorePass);
        yield return Field(nameof(Android.UseAPKExpansionFiles), Android.UseAPKExpansionFiles);
        yield return Field(nameof(Android.DebugMenuEnabled), Android.DebugMenuEnabled);
        yield return Field(nameof(Android.TargetSdkVersions), Android.TargetSdkVersions);
        yield return Field(nameof(Android.FilePrefix), Android.FilePrefix);
        yield return "ios";
        foreach (var line in Platform(Ios))
        {
            yield return line;
        }

        yield return Field(nameof(Ios.TargetOSVersionString), Ios.TargetOSVersionString);
        yield return Field(nameof(Ios.appleDeveloperTeamID), Ios.appleDeveloperTeamID);
        yield return Field(nameof(Ios.DebugMenuEnabled), Ios.DebugMenuEnabled);
    }

    private static IEnumerable<string> Platform(IPlatformBuildSettings settings) =>
    [
        Field(nameof(settings.CompanyName), settings.CompanyName),
        Field(nameof(settings.ProductName), settings.ProductName),
        Field(nameof(settings.ApplicationIdentifier), settings.ApplicationIdentifier),
    ];

    /// <summary>
    /// Indents by two and pads the name to 26, so the 24 letters of SavedBundleVersionAndoid leave
    /// two blanks before the value; a name of 26 or more would touch it. Bools are put in lower
    /// case, as JSON writes them, and empty text becomes (none). A Secret arrives here as an object
    /// and prints through its own ToString, without its value.
    /// </summary>
    private static string Field(string name, object value) =>
        $"  {name,-26}{(value is bool truth ? truth ? "true" : "false" : value.ToString() is { Length: > 0 } text ? text : "(none)")}";
}
