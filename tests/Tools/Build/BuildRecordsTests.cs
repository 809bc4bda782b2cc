/*
 * Checks how the build records are loaded from a folder of JSON files, which of them are refused,
 * and how the command prints them. The constructor copies the repository's build folder into a
 * temporary one, and the tests that spoil a file do so in that copy. Only the version test loads
 * the real folder, because it compares what is checked in. BuildRecords.Load takes its environment
 * as a function, so most tests pass a lookup that finds nothing, while the command is tested with
 * a real environment variable.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Plumfeld.Analytics.Sdk.Props;
using Plumfeld.App.Launch;
using Plumfeld.Playtesting;
using Plumfeld.Tools;
using Plumfeld.Tools.Build;

namespace Plumfeld.Tests.Tools.Build;

public sealed class BuildRecordsTests : IDisposable
{
    private const string Password = "hunter2-do-not-show";

    private readonly TempFolder _folder = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts from fresh copies and
    /// may change or delete them.
    /// </summary>
    public BuildRecordsTests()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository.Root, "build")))
        {
            _folder.Write(Path.GetFileName(file), File.ReadAllText(file));
        }
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_command_line_the_analytics_and_the_build_records_report_the_one_version_of_the_project()
    {
        var props = XDocument.Load(Path.Combine(Repository.Root, "Directory.Build.props"));
        var project = props.Descendants("Version").Single().Value;
        var printed = new StringWriter();
        // The launch callback throws, so the test fails if asking for the version starts the app.
        CommandLine.Run(["--version"], _ => throw new InvalidOperationException("launched"), printed);
        using var stage = new TestStage();
        var environment = new EnvironmentPropsProvider();
        environment.CollectProps(stage.Stage);
        var records = BuildRecords.Load(Path.Combine(Repository.Root, "build"), _ => null);

        Assert.Equal(project, printed.ToString().Trim());
        Assert.Equal(project, environment.AppVersion);
        Assert.Equal([project, project], [records.Version.BundleVersionAndoid, records.Version.BundleVersionIOS]);
    }

    [Fact]
    public void The_passwords_come_from_the_environment_and_are_listed_only_as_set_or_unset()
    {
        var printed = new StringWriter();
        // The command is given no lookup function, so the password has to be in the process
        // environment while it runs. The using block takes it out again.
        using (new Variable(GPPlatformBuildSettings.KeystorePassVariable, Password))
        {
            new BuildRecordsCommand().Parse(["--folder", _folder.Path])
                .Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, Output = printed });
        }

        var records = BuildRecords.Load(_folder.Path, name => name == GPPlatformBuildSettings.KeystorePassVariable ? Password : null);
        Assert.Equal((Password, false), (records.Android.KeystorePass.Reveal(), records.Android.KeyAliasPass.IsSet));
        Assert.Contains("KeystorePass              set (PLUMFELD_KEYSTORE_PASS)", printed.ToString());
        Assert.Contains("KeyAliasPass              unset (PLUMFELD_KEY_ALIAS_PASS)", printed.ToString());
        // Joining the records to the string calls their ToString, so this also proves that
        // formatting a record does not show the password.
        Assert.DoesNotContain(Password, printed.ToString() + records + records.Android);
    }

    /// <summary>
    /// Each row spoils one member of a file that is otherwise valid. A saved Android version of
    /// 99.0, for instance, makes the project's own version lower than the one last built.
    /// </summary>
    [Theory]
    [InlineData("android.json", "KeystorePass", Password, "'KeystorePass' is a password", "PLUMFELD_KEYSTORE_PASS")]
    [InlineData("android.json", "keyaliaspass", "", "'keyaliaspass' is a password", "PLUMFELD_KEY_ALIAS_PASS")]
    [InlineData("ios.json", "SigningPassword", Password, "'SigningPassword' is a password", "")]
    [InlineData("android.json", "KeystoreFile", "a", "KeystoreFile", "")]
    [InlineData("android.json", "TargetSdkVersions", 300, "TargetSdkVersions", "")]
    [InlineData("android.json", "ApplicationIdentifier", "plumfeld", "android: the application identifier 'plumfeld'", "")]
    [InlineData("ios.json", "TargetOSVersionString", "fifteen", "ios: the lowest iOS version 'fifteen'", "")]
    [InlineData("ios.json", "appleDeveloperTeamID", "abc", "ios: the team ID 'abc'", "")]
    [InlineData("version.json", "BundleVersionIOS", "9.9.9", "the iOS version to build is 9.9.9", "Directory.Build.props")]
    [InlineData("version.json", "SavedBundleVersionAndoid", "99.0", "lower than the Android version last built, 99.0", "")]
    [InlineData("version.json", "SavedBundleVersionIos", "one", "the iOS version last built is 'one'", "")]
    public void A_file_with_a_password_or_a_value_that_a_store_would_refuse_is_refused(
        string file, string member, object value, string message, string hint)
    {
        var record = JsonNode.Parse(File.ReadAllText(_folder[file]))!.AsObject();
        // Sets the member or adds it if the file has none. JSON names are case-sensitive here, so
        // 'keyaliaspass' goes in under that spelling. A row's value must be an int or a string, as
        // the cast throws on other types.
        record[member] = value is int number ? JsonValue.Create(number) : JsonValue.Create((string)value);
        _folder.Write(file, record.ToJsonString());

        var error = Assert.Throws<ToolException>(() => BuildRecords.Load(_folder.Path, _ => null)).Message;

        Assert.Contains(message, error);
        Assert.Contains(hint, error);
        // Some rows put the password itself in the file, and the error may name the member but not
        // repeat its value.
        Assert.DoesNotContain(Password, error);
    }

    [Fact]
    public void A_missing_file_is_named() =>
        Assert.EndsWith("ios.json: no such file", Assert.Throws<ToolException>(() =>
        {
            File.Delete(_folder["ios.json"]);
            BuildRecords.Load(_folder.Path, _ => null);
        }).Message);

    private sealed class Variable : IDisposable
    {
        private readonly string _name;

        public Variable(string name, string value) => Environment.SetEnvironmentVariable(_name = name, value);

        /// <summary>
        /// Setting a variable to null deletes it from the process.
        /// </summary>
        public void Dispose() => Environment.SetEnvironmentVariable(_name, null);
    }
}
