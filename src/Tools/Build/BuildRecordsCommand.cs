/*
 * Takes a folder from the command line, has BuildRecords load and check what is in it, and writes
 * the resulting lines to the invocation's output. Loading ends before the first line is written,
 * so records with a fault give no partial listing; the ToolException then leaves the action.
 */
using System.CommandLine;

namespace Plumfeld.Tools.Build;

/// <summary><c>plumfeld-tools build-records</c>: loads, checks and lists the records of the store builds.</summary>
public sealed class BuildRecordsCommand : Command
{
    /// <summary>
    /// The default is a relative path, so it is looked up from the working directory.
    /// </summary>
    private readonly Option<string> _folder = new("--folder")
    {
        Description = "The folder of the build records.",
        HelpName = "DIR",
        DefaultValueFactory = _ => "build",
    };

    public BuildRecordsCommand()
        : base("build-records", "Check and list the records of the Android and iOS store builds. "
            + "The store builds themselves cannot be made here: these tools have no mobile toolchain. "
            + $"The passwords come from {GPPlatformBuildSettings.KeystorePassVariable} and "
            + $"{GPPlatformBuildSettings.KeyAliasPassVariable}, never from a file.")
    {
        Add(_folder);
        SetAction(result =>
        {
            var records = BuildRecords.Load(result.GetRequiredValue(_folder), Environment.GetEnvironmentVariable);
            foreach (var line in records.Lines())
            {
                result.InvocationConfiguration.Output.WriteLine(line);
            }
        });
    }
}
