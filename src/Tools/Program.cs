using System.CommandLine;
using Plumfeld.Tools;
using Plumfeld.Tools.Import;
using Plumfeld.Tools.Sounds;

var tools = new RootCommand("Makes and edits Plumfeld's content.")
{
    new ImportCommand(),
    new SoundsCommand(),
};

try
{
    return tools.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is ToolException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
