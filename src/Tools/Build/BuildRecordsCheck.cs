/*
 * Goes through loaded build records and yields one sentence for each fault; an empty sequence
 * means that none was found. The versions come first, then what both platforms share, then what
 * belongs to Android or iOS alone. Faults changes nothing and runs only as far as its caller
 * reads; BuildRecords.Load reads it to the end and throws if it yields anything.
 */
using System.Text.RegularExpressions;
using Plumfeld.Data;

namespace Plumfeld.Tools.Build;

/// <summary>What a store would refuse in the build records, found before anyone tries to build.</summary>
internal static partial class BuildRecordsCheck
{
    public static IEnumerable<string> Faults(BuildRecords records)
    {
        var (version, android, ios) = (records.Version, records.Android, records.Ios);
        foreach (var (platform, toBuild, built) in new[]
        {
            ("Android", version.BundleVersionAndoid, version.SavedBundleVersionAndoid),
            ("iOS", version.BundleVersionIOS, version.SavedBundleVersionIos),
        })
        {
            // The branches form one chain, so a platform gets at most one version fault. A file
            // that leaves out the version to build passes, because the property defaults to
            // AppVersion.Current.
            if (toBuild != AppVersion.Current)
            {
                yield return $"the {platform} version to build is {toBuild}, but the app's version is "
                    + $"{AppVersion.Current}: leave it out, or change Version in Directory.Build.props";
            }
            else if (!Version.TryParse(built, out var last))
            {
                yield return $"the {platform} version last built is '{built}', not a version such as 1.0.0";
            }
            else if (Version.Parse(AppVersion.Current) < last)
            {
                // Versions compare number by number: 1.10.0 is above 1.9.0, though as text it
                // would sort below. An equal version passes, so the last build can be repeated.
                yield return $"the app's version {AppVersion.Current} is lower than the {platform} version last "
                    + $"built, {built}, and the store would refuse it";
            }
        }

        // The element type is written out because the two settings are different records that meet
        // only in their base.
        foreach (var (platform, settings) in new (string, IPlatformBuildSettings)[] { ("android", android), ("ios", ios) })
        {
            if (settings.CompanyName == "" || settings.ProductName == "")
            {
                yield return $"{platform}: name the company and the product";
            }

            if (!ReverseDomain().IsMatch(settings.ApplicationIdentifier))
            {
                yield return $"{platform}: the application identifier '{settings.ApplicationIdentifier}' is not "
                    + "of the form com.example.app";
            }
        }

        if (android.KeystoreName == "" || android.KeyAliasName == "")
        {
            yield return "android: name the keystore and the key's alias";
        }

        // Zero is what the property holds when the file does not give it.
        if (android.TargetSdkVersions == 0)
        {
            yield return "android: give the target SDK level";
        }

        if (android.FilePrefix.IndexOfAny(['/', '\\']) >= 0)
        {
            yield return $"android: the file prefix '{android.FilePrefix}' is a name, not a path";
        }

        if (!OsVersion().IsMatch(ios.TargetOSVersionString))
        {
            yield return $"ios: the lowest iOS version '{ios.TargetOSVersionString}' is not of the form 15.0";
        }

        if (ios.appleDeveloperTeamID != "" && !TeamId().IsMatch(ios.appleDeveloperTeamID))
        {
            yield return $"ios: the team ID '{ios.appleDeveloperTeamID}' is not ten capital letters and digits";
        }
    }

    /// <summary>
    /// Takes two parts or more, each beginning with a letter: com.example.app passes, app and
    /// com.2go do not. The closing \z, unlike $, also refuses a trailing line break.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+\z")]
    private static partial Regex ReverseDomain();

    /// <summary>
    /// 15.0 and 15.0.1 match; a bare 15 does not.
    /// </summary>
    [GeneratedRegex(@"^[0-9]+\.[0-9]+(\.[0-9]+)?\z")]
    private static partial Regex OsVersion();

    [GeneratedRegex(@"^[A-Z0-9]{10}\z")]
    private static partial Regex TeamId();
}
