/*
 * Wires the content option to a SoundLibrary, which calls back for each stale source. Each
 * callback has a Studio of its own, disposed when the callback ends, so one source's scratch files
 * are gone before the next is rendered.
 */
using System.CommandLine;

namespace Plumfeld.Tools.Sounds;

/// <summary><c>plumfeld-tools sounds</c>: renders the scores, recipes and cue sheets that changed.</summary>
public sealed class SoundsCommand : Command
{
    private readonly ContentOption _content = new();

    public SoundsCommand() : base("sounds", "Render the scores, recipes and cue sheets that changed to Ogg.")
    {
        Add(_content);
        SetAction(result => Run(result.GetRequiredValue(_content), result.InvocationConfiguration.Output));
    }

    private static void Run(string content, TextWriter output)
    {
        var library = new SoundLibrary(content);
        library.Update((source, ogg) =>
        {
            using var studio = new Studio(source, new Pieces(content));
            studio.RenderTo(ogg);
            output.WriteLine($"Made {ogg}");
        });
        // Reached only if no render threw, as an exception leaves Run at once.
        output.WriteLine("All sounds are up to date.");
    }
}
