/*
 * Turns the program's arguments into LaunchOptions for the launch function, whose result becomes
 * the exit code. Run builds the command and its options, and Invoke parses the arguments and runs
 * the action they select. Each option factory makes a new object, and a value is read back through
 * the same object that was added to the command.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using SkiaSharp;

namespace Plumfeld.App.Launch;

/// <summary>The options of <c>plumfeld</c>.</summary>
public static class CommandLine
{
    public const int BadUsage = 2;

    private const int ShortestSide = 200;
    private const int LongestSide = 8192;

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet. The default would give
    /// an empty string then, and the save would land in a path relative to the working folder.
    /// </summary>
    private static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        PlumfeldApp.Name);

    /// <param name="output">Where the help and the version go; the console unless given.</param>
    public static int Run(string[] args, Func<LaunchOptions, int> launch, TextWriter? output = null)
    {
        var window = WindowOption("Open a window of this size instead of filling the screen.");
        var data = DataOption();
        var settings = SettingsOption();
        var debugPanel = new Option<bool>("--debug-panel") { Description = "Show the developers' options panel." };

        var command = new RootCommand("A puppy, books and games for children aged two to seven.")
        {
            window, data, settings, debugPanel,
        };
        command.SetAction(given => launch(new LaunchOptions(
            given.GetValue(data) ?? UsualDataFolder,
            given.GetValue(window),
            given.GetValue(settings),
            given.GetValue(debugPanel))));
        // RootCommand brings its own version option, so its action is replaced here instead of a
        // second option being added.
        foreach (var version in command.Options.OfType<VersionOption>())
        {
            version.Action = new VersionLine();
        }

        return Invoke(command, args, output);
    }

    /// <summary>Runs a command, or says in one line what is wrong with its arguments.</summary>
    public static int Invoke(RootCommand command, string[] args, TextWriter? output = null)
    {
        var parsed = command.Parse(args);
        // The library's own error action would print the whole help as well. Here only the first
        // error is shown, on standard error; help, version and launch take the branch below.
        if (parsed is not { Action: ParseErrorAction, Errors: [var error, ..] })
        {
            return parsed.Invoke(new InvocationConfiguration { Output = output ?? Console.Out });
        }

        Console.Error.WriteLine($"{command.Name}: {error.Message} See --help.");
        return BadUsage;
    }

    public static Option<string?> DataOption() =>
        new("--data") { HelpName = "DIR", Description = "Keep the save in this folder." };

    public static Option<string?> SettingsOption() =>
        new("--settings") { HelpName = "FILE", Description = "Read this JSON file over the shipped settings." };

    public static Option<SKSizeI?> WindowOption(string description) =>
        new("--window") { HelpName = "WxH", Description = description, CustomParser = ParseSize };

    private static SKSizeI? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // The text must split into exactly two parts: 1280x800 passes, while 1280x800x2 gives
        // three parts and 1280X800 only one. Sides of exactly 200 and 8192 are accepted.
        if (text.Split('x') is [var width, var height] && Side(width) is { } across && Side(height) is { } down)
        {
            return new SKSizeI(across, down);
        }

        // The added error makes the parse fail, so the null returned below is not taken for a
        // missing option, which would mean full screen.
        argument.AddError(
            $"--window needs a size such as 1280x800, with sides of {ShortestSide} to {LongestSide}, not '{text}'.");
        return null;

        static int? Side(string text) =>
            int.TryParse(text, out var side) && side is >= ShortestSide and <= LongestSide ? side : null;
    }
}
