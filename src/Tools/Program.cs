/*
 * Builds the command tree, runs the subcommand that the arguments name and returns its exit code.
 */
using System.CommandLine;
using Plumfeld.Tools;
using Plumfeld.Tools.Build;
using Plumfeld.Tools.Films;
using Plumfeld.Tools.Hidden;
using Plumfeld.Tools.Import;
using Plumfeld.Tools.Letters;
using Plumfeld.Tools.Narration;
using Plumfeld.Tools.Screens;
using Plumfeld.Tools.Sounds;
using Plumfeld.Tools.Voice;

var tools = new RootCommand("Makes and edits Plumfeld's content.")
{
    new ImportCommand(),
    new SoundsCommand(),
    new NarrateCommand(),
    new FilmsCommand(),
    new LettersCommand(),
    new HiddenCommand(),
    new VoiceCommand(),
    new BuildRecordsCommand(),
    new ScreenCommand(),
};

// The library's own handler is off so that exceptions reach this catch: expected failures become
// one line on the error stream and exit code 1, while other types go through unhandled.
try
{
    return tools.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is ToolException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
